/*
 * Builds four long guns and a scope from a small set of shared helpers. Stock, Receiver, ForeEnd
 * and Barrel each fill a part and return it, so a gun can chain its own details onto the common
 * shape. The constants fix the muzzle for all barrels, the usual bore height, and the breech of
 * the two hinged guns. On those two, the barrels hang under the hinge part and swing with it. Each
 * method ends with Finished, after which its builder must not be added to.
 */
using static Velmora.Art.WeaponParts;

namespace Velmora.Art;

/// <summary>The four hunting guns, which share their grip, stock and muzzle points, and the scope that fits them all.</summary>
public sealed class Shotguns : IRecipe
{
    const float BoreHeight = 0.132f;
    const float MuzzleZ = 0.85f;
    const float BreechZ = 0.2f;
    const string Hinge = "ReloadHinge";

    /// <summary>
    /// The point about which the barrels tip: at the front end of the receiver and well below the
    /// bore, so the breech end lifts clear as the muzzle drops.
    /// </summary>
    static Vector3 HingePin => new(0, 0.058f, BreechZ);

    public void Offer(Catalogue catalogue)
    {
        catalogue.Model("RuralArmory/TekKirma", SingleBarrel);
        catalogue.Model("RuralArmory/SuperPoze", OverAndUnder);
        catalogue.Model("RuralArmory/Otomatik8", Automatic);
        catalogue.Model("RuralArmory/Pompali8", PumpAction);
        catalogue.Model("RuralArmory/Durbun", Scope);
    }

    static ModelNode SingleBarrel()
    {
        var model = new ModelBuilder("TekKirma");
        Stock(model, Palette.Oak, Palette.Iron)
            .Add(
                Body([new(-0.23f, 0.005f, 0.135f, 0.072f), new(-0.185f, 0.015f, 0.122f, 0.068f)]),
                Wood,
                Palette.DoorBlue
            );
        // The receiver is 0.086 wide and the pin 0.094, so the brass shows 0.004 on each side.
        var action = Receiver(model, Palette.Iron, BreechZ).Add(Pin(HingePin, 0.015f, 0.094f, 8), Metal, Palette.Brass);
        action.Add(
            Solid.SideSlab(
                [
                    new(0.005f, 0.14f),
                    new(0.05f, 0.16f),
                    new(0.03f, 0.205f),
                    new(-0.025f, 0.222f),
                    new(-0.03f, 0.207f),
                    new(0.002f, 0.185f),
                ],
                0.022f,
                0.004f
            ),
            Metal,
            Palette.Steel
        );

        // The fore-end is the hinge part itself, and the barrel below names it as parent, so
        // turning this one node carries both. It starts 0.01 ahead of the receiver, which leaves a
        // visible seam.
        ForeEnd(model.Part(Hinge, HingePin), BreechZ + 0.01f, 0.49f, Palette.Oak)
            .Add(Body([new(0.43f, 0.04f, 0.172f, 0.088f), new(0.455f, 0.043f, 0.171f, 0.086f)]), Metal, Palette.Copper);
        Barrel(model.Part("Barrel", parent: Hinge), BoreHeight, BreechZ, 0.031f);
        return Finished(model);
    }

    static ModelNode OverAndUnder()
    {
        var model = new ModelBuilder("SuperPoze");
        EyeBead(Stock(model, Palette.Walnut, Palette.TeaRed), new(0, 0.058f, -0.37f), 0.027f, 0.078f);
        var action = Receiver(model, Palette.Steel, BreechZ)
            .Add(Pin(HingePin, 0.014f, 0.094f, 8), Metal, Palette.Brass);
        action.Add(
            Solid.SideSlab(Outline.Oval(0.115f, 0.06f, 10), 0.093f, 0.003f).At(0, 0.115f, 0.11f),
            Metal,
            Palette.Brass
        );
        action.Add(
            Solid.Beam(new(0, 0.186f, 0.07f), new(0.012f, 0.166f, -0.005f), 0.018f, 0.014f, 0.004f),
            Metal,
            Gunmetal
        );

        ForeEnd(model.Part(Hinge, HingePin), BreechZ + 0.01f, 0.5f, Palette.Walnut);
        var barrels = model.Part("Barrels", parent: Hinge);
        // The two bores are 0.054 apart, twice the radius of 0.027, so the plain stretches of the
        // barrels just touch. The lower one has no bead, because at 0.096 + 0.027 + 0.009 = 0.132
        // it would sit inside the upper barrel.
        Barrel(barrels, BoreHeight + 0.018f, BreechZ, 0.027f);
        Barrel(barrels, BoreHeight - 0.036f, BreechZ, 0.027f, hasBead: false);
        // The band encloses both barrels: their plain stretches reach from 0.069 to 0.177 in
        // height, and it reaches from 0.064 to 0.182.
        barrels.Add(
            Body([new(0.72f, 0.064f, 0.182f, 0.062f), new(0.745f, 0.064f, 0.182f, 0.062f)], 4),
            Metal,
            Palette.Brass
        );
        return Finished(model);
    }

    static ModelNode Automatic()
    {
        var model = new ModelBuilder("Otomatik8");
        var olive = Color.Hex(0x66793F);
        Stock(model, olive, Palette.Soot);
        var action = Receiver(model, Gunmetal, 0.27f);
        // The handle is off centre and isn't mirrored, so it stands out on the right only. Its
        // inner end, at 0.038, is sunk in the receiver's side at 0.043.
        EjectionPort(action).Add(Pin(new(0.058f, 0.14f, 0.19f), 0.011f, 0.04f), Metal, Palette.Steel);
        // The magazine's upper edge, at 0.06, goes 0.02 into the receiver, whose underside is at
        // 0.04, so no gap opens where it curves forward.
        action.Add(
            Solid.SideSlab(
                [
                    new(0.115f, 0.06f),
                    new(0.215f, 0.06f),
                    new(0.235f, -0.03f),
                    new(0.27f, -0.1f),
                    new(0.175f, -0.135f),
                    new(0.135f, -0.045f),
                ],
                0.056f,
                0.008f
            ),
            Metal,
            Palette.Iron
        );
        action.Add(
            Solid.Beam(new(0, -0.138f, 0.17f), new(0, -0.1f, 0.277f), 0.064f, 0.02f, 0.005f),
            Wood,
            Palette.Pumpkin
        );

        var guard = ForeEnd(model.Part("ForeEnd"), 0.27f, 0.6f, olive);
        for (var i = 0; i < 4; i++)
            guard.Add(Solid.Box(0.087f, 0.014f, 0.04f).At(0, 0.095f, 0.335f + 0.06f * i), Wood, Palette.Soot);
        var barrel = Barrel(model.Part("Barrel"), BoreHeight, 0.27f, 0.028f);
        barrel
            .Add(Band(0.037f, 0.765f, 0.845f).At(0, BoreHeight, 0), Metal, Palette.Iron)
            .Add(Band(0.02f, 0.59f, 0.65f, 8).At(0, 0.082f, 0), Metal, Palette.Pumpkin);
        return Finished(model);
    }

    static ModelNode PumpAction()
    {
        var model = new ModelBuilder("Pompali8");
        var stock = Stock(model, Palette.Leather, Palette.Soot);
        for (var i = 0; i < 3; i++)
        {
            // The shells stand 0.04 from the centre, about at the surface of the stock, so they
            // are partly sunk into it. Steps of 0.042 leave a small gap between shells 0.034
            // thick, and mirroring makes three on each side.
            var place = new Vector3(0.04f, 0.015f, -0.41f + 0.042f * i);
            stock.Add(Solid.Cylinder(0.017f, 0.075f, sides: 6).At(place).BothSides(), Wood, Palette.TeaRed);
            // A cylinder is placed by its base, so the brass begins exactly where the red case of
            // 0.075 ends.
            stock.Add(
                Solid.Cylinder(0.018f, 0.022f, sides: 6).At(place + Vector3.Up * 0.075f).BothSides(),
                Metal,
                Palette.Brass
            );
        }
        EjectionPort(Receiver(model, Gunmetal, 0.225f));

        var barrel = Barrel(model.Part("Barrel"), BoreHeight, 0.225f, 0.028f);
        barrel.Add(Band(0.022f, 0.22f, 0.76f, 8).At(0, 0.076f, 0), Metal, Palette.Iron);
        barrel.Add(
            Body([new(0.69f, 0.048f, 0.165f, 0.064f), new(0.72f, 0.048f, 0.165f, 0.064f)], 4),
            Metal,
            Palette.Steel
        );
        // The slide is a part of its own, with its pivot on the axis of the magazine tube, so it
        // can move along the tube while the barrel stays still.
        model
            .Part("PumpSlide", new(0, 0.076f, 0.43f))
            .Add(Wrapping(0.046f, 0.325f, 0.56f, 7).At(0, 0.072f, 0), Wood, Grained(Palette.PaleWood));
        return Finished(model);
    }

    static ModelNode Scope()
    {
        const float Axis = 0.062f;
        var model = new ModelBuilder("Durbun");
        var body = model.Part("Tube");
        // Both names write to the same part. What goes through tube is measured from the optical
        // axis, and what goes through body from the foot of the mount at zero.
        var tube = body.At(new(0, Axis, 0));
        tube.Add(
            Turned(
                [
                    new(0.032f, -0.15f),
                    new(0.034f, -0.095f),
                    new(0.022f, -0.07f),
                    new(0.022f, 0.07f),
                    new(0.044f, 0.125f),
                    new(0.046f, 0.18f),
                ],
                12
            ),
            Metal,
            Gunmetal
        );
        tube.Add(Band(0.05f, 0.165f, 0.19f, 12) + Band(0.037f, -0.16f, -0.14f, 12), Metal, Palette.Brass);
        // The front lens bulges from the rim at 0.19 to 0.2, and a disc closes the eyepiece at
        // -0.16. Both share one bright colour, so they read as glass without a finish of their
        // own.
        tube.Add(
            Turned([new(0.039f, 0.19f), new(0.025f, 0.197f), new(0, 0.2f)], 12) + Bore(0, -0.16f, 0.027f),
            Metal,
            Color.Hex(0x5CC8F0)
        );
        tube.Add(
            Solid.Cylinder(0.016f, 0.046f, 0.003f, 8) + Pin(new(0.02f, 0, 0), 0.014f, 0.044f, 8),
            Metal,
            Palette.TeaRed
        );
        // Each post spans 0.005 to 0.045 in height. It starts inside the base, whose top is at
        // 0.014, and ends inside the ring, whose lowest point is at 0.034.
        foreach (var z in new[] { -0.045f, 0.045f })
            body.Add(
                Band(0.028f, z - 0.01f, z + 0.01f).At(0, Axis, 0) + Solid.Box(0.024f, 0.04f, 0.018f).At(0, 0.025f, z),
                Metal,
                Palette.Steel
            );
        body.Add(Solid.Box(0.04f, 0.016f, 0.14f, 0.004f).At(0, 0.006f, 0), Metal, Palette.Iron);
        return Finished(model);
    }

    static MeshBuilder Stock(ModelBuilder model, Color wood, Color pad)
    {
        // Each section is given as its place along Z, its bottom, its top and its width. The first
        // runs from -0.045 to 0.155 in height and is 0.072 wide. The dip to 0.108 between -0.17
        // and -0.1 is the wrist behind the grip.
        Vector4[] butt =
        [
            new(-0.455f, -0.045f, 0.155f, 0.072f),
            new(-0.36f, -0.028f, 0.15f, 0.076f),
            new(-0.24f, 0.008f, 0.138f, 0.066f),
            new(-0.17f, 0.024f, 0.108f, 0.058f),
            new(-0.1f, 0.02f, 0.108f, 0.058f),
            new(0.02f, 0.045f, 0.15f, 0.07f),
        ];
        var grip = Solid.Sweep(
            Spline.Through([new Vector3(0, 0.085f, -0.015f), new(0, 0.015f, -0.06f), new(0, -0.06f, -0.085f)], 2),
            t => Outline.Oval(0.052f + 0.006f * t, 0.066f + 0.01f * t, 8)
        );
        model.Part("Grip").Add(grip, Wood, Grained(wood.Shaded(0.9f)));
        // The stock is returned and not the grip, so whatever a gun adds lands on the stock. The
        // pad overlaps the butt by 0.003 and is slightly taller and wider, which gives it a lip.
        return model
            .Part("Stock")
            .Add(Body(butt), Wood, Grained(wood))
            .Add(
                Body([
                    new(-0.485f, -0.042f, 0.152f, 0.066f),
                    new(-0.477f, -0.05f, 0.16f, 0.078f),
                    new(-0.452f, -0.05f, 0.16f, 0.078f),
                ]),
                Wood,
                pad
            );
    }

    static MeshBuilder Receiver(ModelBuilder model, Color steel, float frontZ)
    {
        // The side view runs from the origin to frontZ, which must lie beyond 0.06 to keep the
        // outline in order. A gun has to start its barrel at the same frontZ, or a gap opens
        // between the two.
        Vector2[] side = [new(0, 0.04f), new(frontZ, 0.04f), new(frontZ, 0.186f), new(0.06f, 0.186f), new(0, 0.15f)];
        var guard = Spline.Through(
            [new Vector3(0, 0.045f, 0.1f), new(0, -0.008f, 0.085f), new(0, -0.022f, 0.03f), new(0, 0, -0.04f)],
            2
        );
        return model
            .Part("Action")
            .Add(Solid.SideSlab(side, 0.086f, 0.014f), Metal, steel)
            .Add(Solid.Tube(guard, 0.008f, 5), Metal, steel)
            .Add(
                Solid.Tube([new(0, 0.045f, 0.035f), new(0, 0.015f, 0.03f), new(0, -0.003f, 0.045f)], 0.007f, 5),
                Metal,
                Palette.Brass
            );
    }

    /// <summary>
    /// One box goes right through the receiver and is 0.003 wider, so a thin plate shows on both
    /// sides.
    /// </summary>
    static MeshBuilder EjectionPort(MeshBuilder action) =>
        action.Add(Solid.Box(0.089f, 0.04f, 0.11f, 0.004f).At(0, 0.135f, 0.15f), Metal, Palette.Steel);

    /// <summary>
    /// The underside rises from 0.034 in the middle to 0.075 at the front, which makes the rounded
    /// tip. The last two sections are 0.025 apart, so the fore-end must be longer than 0.05 or the
    /// sections fall out of order.
    /// </summary>
    static MeshBuilder ForeEnd(MeshBuilder part, float fromZ, float toZ, Color wood) =>
        part.Add(
            Body([
                new(fromZ, 0.04f, 0.13f, 0.08f),
                new((fromZ + toZ) / 2, 0.034f, 0.13f, 0.088f),
                new(toZ - 0.025f, 0.048f, 0.13f, 0.078f),
                new(toZ, 0.075f, 0.125f, 0.06f),
            ]),
            Wood,
            Grained(wood, 1)
        );

    static MeshBuilder Barrel(MeshBuilder part, float y, float fromZ, float radius, bool hasBead = true)
    {
        // The breech is 18 percent thicker than the tube and slims down within 0.11. The next
        // point is fixed at 0.62, so fromZ must stay below 0.51 for the profile to run forward.
        Vector2[] profile =
        [
            new(1.18f * radius, fromZ),
            new(1.15f * radius, fromZ + 0.08f),
            new(radius, fromZ + 0.11f),
            new(radius, 0.62f),
            new(0.97f * radius, MuzzleZ - 0.04f),
        ];
        part.Add(Turned(profile).At(0, y, 0), Metal, Gunmetal);
        part.Add(Band(1.12f * radius, MuzzleZ - 0.04f, MuzzleZ).At(0, y, 0), Metal, Palette.Steel.Shaded(0.8f))
            .Add(Bore(y, MuzzleZ, 0.75f * radius), Wood, Palette.Soot);
        // The bead's centre is 0.009 above the tube and its radius is 0.011, so it is sunk into
        // the metal and doesn't float. The part is returned either way, so callers can go on
        // adding to it.
        return hasBead
            ? part.Add(Solid.Ball(0.011f, 6).At(0, y + radius + 0.009f, MuzzleZ - 0.025f), Metal, Palette.Brass)
            : part;
    }
}

/*
 * Builds four weapon props from simple solids and registers their builder methods with the
 * catalogue. Rifle and Launcher gather named parts in a ModelBuilder, set a Muzzle marker, and end
 * in Finished, which builds the model, bakes the joint shade and adds the far version, so parts
 * must be in place before it. Bullet and Rocket are one mesh each, put straight into a node
 * without those steps. In the coordinates x runs across, y up and z towards the muzzle.
 * Neighbouring solids overlap on purpose-chosen numbers, so a changed radius or end usually means
 * changing its neighbour too.
 */
using static Velmora.Art.WeaponParts;

namespace Velmora.Art;

/// <summary>The workshop's rifle and launcher, and what they shoot.</summary>
public sealed class WorkshopGuns : IRecipe
{
    static Color ArmyGreen => Color.Hex(0x5F7A45);

    public void Offer(Catalogue catalogue)
    {
        // The methods themselves are handed over, not finished models; each call builds from
        // scratch and shares no state, so the order here does not matter to them.
        catalogue.Model("Props/Rifle", Rifle);
        catalogue.Model("Props/Launcher", Launcher);
        catalogue.Model("Props/Bullet", Bullet);
        catalogue.Model("Props/Rocket", Rocket);
    }

    static ModelNode Rifle()
    {
        var model = new ModelBuilder("Rifle");
        var wood = Grained(Color.Hex(0xB8622E));
        model
            .Part("Stock")
            .Add(
                Body([
                    new(-0.475f, 0.07f, 0.255f, 0.066f),
                    new(-0.33f, 0.085f, 0.238f, 0.068f),
                    new(-0.16f, 0.1f, 0.2f, 0.06f),
                ]),
                Wood,
                wood
            )
            .Add(
                Body([new(-0.495f, 0.068f, 0.257f, 0.066f), new(-0.472f, 0.065f, 0.26f, 0.072f)]),
                Metal,
                Palette.Iron
            );

        Action(model.Part("Action"), wood);
        Barrel(model, wood);
        Magazine(model);
        // The predicate is false only for the node named in Magazine, so the magazine alone does
        // not count as a blocker for the shade. The two strings must stay equal, or every node
        // blocks.
        return Finished(model, JointShade with { Blocks = node => node.Name != "RifleMagazine" });
    }

    static void Action(MeshBuilder action, Func<Vector3, Color> wood)
    {
        action.Add(Solid.Box(0.084f, 0.13f, 0.34f, 0.012f).At(0, 0.125f, 0), Metal, Gunmetal);
        action.Add(
            Band(0.04f, -0.15f, 0.15f).At(0, 0.19f, 0) + Solid.Box(0.04f, 0.04f, 0.06f, 0.006f).At(0, 0.232f, 0.15f),
            Metal,
            Palette.Iron
        );
        // The pin is centred on x 0.06 and 0.05 long, so it spans 0.035 to 0.085 and sticks out on
        // the +x side only.
        action.Add(
            Pin(new(0.06f, 0.175f, 0.08f), 0.011f, 0.05f)
                + Solid.Box(0.09f, 0.018f, 0.12f, 0.003f).At(0, 0.135f, -0.06f),
            Metal,
            Palette.Steel
        );
        action.Add(
            Solid.Sweep(
                [new(0, 0.075f, -0.04f), new(0.003f, -0.036f, -0.071f), new(0.003f, -0.115f, -0.1f)],
                t => Outline.Oval(0.054f, 0.066f + 0.012f * t, 8, 2.6f)
            ),
            Wood,
            wood
        );
        action.Add(
            Solid.Tube(
                Spline.Through([new Vector3(0, 0.065f, 0.055f), new(0, 0.005f, 0.045f), new(0, -0.005f, -0.04f)], 3),
                0.007f,
                5
            ),
            Metal,
            Gunmetal
        );
        action.Add(Solid.Rod(new(0, 0.065f, 0), new(0, 0.018f, 0.012f), 0.007f, 5), Metal, Palette.Brass);
    }

    static void Barrel(ModelBuilder model, Func<Vector3, Color> wood)
    {
        // Barrel, muzzle ring, bore and marker all take this height, which keeps the marker in the
        // middle of the visible mouth.
        const float BoreHeight = 0.173f;
        var front = model.Part("Barrel");
        front.Add(
            Body([new(0.17f, 0.098f, 0.18f, 0.088f), new(0.28f, 0.1f, 0.18f, 0.098f), new(0.42f, 0.12f, 0.18f, 0.078f)])
                + Band(0.032f, 0.2f, 0.41f).At(0, 0.212f, 0),
            Wood,
            wood
        );
        // The upper tube starts inside the wooden band, which ends at z 0.41, and bends down to y
        // 0.18, below the barrel's top at 0.173 + 0.021 = 0.194, so neither end shows.
        front.Add(
            Band(0.021f, 0.4f, 0.72f).At(0, BoreHeight, 0)
                + Solid.Tube([new(0, 0.217f, 0.4f), new(0, 0.217f, 0.52f), new(0, 0.18f, 0.57f)], 0.016f),
            Metal,
            Gunmetal
        );
        front.Add(
            Band(0.029f, 0.695f, 0.754f).At(0, BoreHeight, 0)
                + Solid.SideSlab(
                    [new(0.63f, 0.18f), new(0.685f, 0.18f), new(0.675f, 0.262f), new(0.657f, 0.262f)],
                    0.02f,
                    0.004f
                ),
            Metal,
            Palette.Iron
        );
        // Bore reaches from 2 mm behind the given z to 1 mm beyond it, so the dark disc stands
        // just clear of the ring's end at 0.754. Its radius of 0.017 leaves a rim of the 0.029
        // ring visible.
        front.Add(Bore(BoreHeight, 0.754f, 0.017f), Wood, Palette.Soot);
        model.Marker("Muzzle", new(0, BoreHeight, 0.754f));
    }

    static void Magazine(ModelBuilder model)
    {
        var top = new Vector3(0, 0.07f, 0.115f);
        var curve = Spline.Through(
            [top, top + new Vector3(0, -0.11f, 0.028f), top + new Vector3(0, -0.205f, 0.095f)],
            3
        );
        model
            .Part("RifleMagazine", top)
            .Add(Solid.Sweep(curve, _ => Outline.Chamfered(0.058f, 0.1f, 0.01f)), Metal, Palette.Iron)
            .Add(Solid.Sweep(curve[1..], _ => Outline.Rectangle(0.066f, 0.02f)), Metal, Gunmetal)
            .Add(
                Solid.Beam(curve[^1], curve[^1] + (curve[^1] - curve[^2]).Normalized * 0.016f, 0.068f, 0.112f, 0.005f),
                Metal,
                Gunmetal
            );
    }

    static ModelNode Launcher()
    {
        const float BoreHeight = 0.139f;
        var model = new ModelBuilder("Launcher");
        var axis = new Vector3(0, BoreHeight, 0);
        var rear = model.Part("Breech");
        // Solids added after At(axis) count y from the bore's axis, hence Bore's height of 0. The
        // green band ends at z 0.1 and the Tube part's begins at 0.09, which hides the seam
        // between the parts.
        rear.At(axis)
            .Add(
                Turned([new(0.115f, -0.56f), new(0.112f, -0.53f), new(0.066f, -0.41f), new(0.066f, -0.38f)], 14),
                Metal,
                Palette.Iron
            )
            .Add(Bore(0, -0.561f, 0.1f), Wood, Palette.Soot)
            .Add(Band(0.074f, -0.4f, 0.1f, 14), Wood, ArmyGreen)
            .Add(Band(0.082f, -0.33f, -0.08f, 14), Wood, Grained(Palette.Oak))
            .Add(Band(0.086f, -0.345f, -0.32f, 14) + Band(0.086f, -0.09f, -0.065f, 14), Metal, Palette.Brass);
        rear.Add(Solid.Box(0.085f, 0.035f, 0.17f, 0.014f).At(0, 0.06f, -0.267f), Wood, Palette.Leather);

        var middle = model.Part("Grips");
        // Heights here count from the model's origin. The tube's underside is at 0.139 - 0.074 =
        // 0.065, so grips that start at 0.075 and 0.08 are rooted inside it.
        middle.Add(
            Solid.Beam(new(0, 0.075f, 0.045f), new(0.004f, -0.135f, 0), 0.05f, 0.064f, 0.014f)
                + Solid.Beam(new(-0.025f, 0.08f, 0.351f), new(-0.076f, -0.085f, 0.351f), 0.058f, 0.05f, 0.014f),
            Wood,
            Grained(Palette.Walnut)
        );
        middle.Add(
            Solid.Tube(
                Spline.Through([new Vector3(0, 0.07f, 0.14f), new(0, 0, 0.125f), new(0, -0.015f, 0.05f)], 3),
                0.008f,
                5
            ),
            Metal,
            Gunmetal
        );
        middle.Add(Solid.Rod(new(0, 0.07f, 0.085f), new(0, 0.015f, 0.095f), 0.008f, 5), Metal, Palette.TeaRed);
        middle.Add(
            Solid.Hoop(0.036f, 0.012f, 12, 4).Turned(90, 0, 0).At(-0.05f, 0.27f, 0.3f)
                + Solid.Rod(new(-0.03f, 0.19f, 0.3f), new(-0.05f, 0.272f, 0.3f), 0.006f, 5),
            Metal,
            Palette.Brass
        );

        var front = model.Part("Tube").At(axis).Add(Band(0.074f, 0.09f, 0.68f, 14), Wood, ArmyGreen);
        // Four stripes of 0.03 run from z 0.53 to 0.65, where the muzzle's flare begins. Their
        // radius of 0.076 lifts them 2 mm off the tube, so the surfaces do not coincide.
        for (var i = 0; i < 4; i++)
            front.Add(
                Turned([new(0.076f, 0.53f + 0.03f * i), new(0.076f, 0.56f + 0.03f * i)], 14),
                Wood,
                i % 2 == 0 ? Palette.Saffron : Palette.Soot
            );
        front
            .Add(
                Turned([new(0.078f, 0.65f), new(0.098f, 0.7f), new(0.098f, 0.748f), new(0.09f, 0.756f)], 14),
                Metal,
                Palette.Iron
            )
            .Add(Bore(0, 0.756f, 0.07f), Wood, Palette.Soot);
        // The bead is a pin right through the tube: half of 0.152 is 0.076 against a radius of
        // 0.074, so it shows by 2 mm on both sides.
        EyeBead(front, new(0, 0, 0.2f), 0.03f, 0.152f);
        model.Marker("Muzzle", axis.WithZ(0.756f));
        return Finished(model);
    }

    static ModelNode Bullet()
    {
        // The profile closes to radius 0 at the nose and lies around z 0, from -0.028 to 0.034, so
        // the node's origin is inside the slug.
        var slug = Turned([new(0.011f, -0.028f), new(0.013f, 0.002f), new(0.009f, 0.02f), new(0, 0.034f)], 6).Smooth();
        return new ModelNode("Bullet") { Mesh = new MeshBuilder().Add(slug, Finishes.Metal, Palette.Brass).Build() };
    }

    static ModelNode Rocket()
    {
        // The green body stops at z 0.04 and the red nose starts at 0.06; the white collar, from
        // 0.035 to 0.06, bridges that gap and must move with them.
        var mesh = new MeshBuilder()
            .Add(
                Turned([
                    new(0.022f, -0.19f),
                    new(0.018f, -0.16f),
                    new(0.02f, -0.07f),
                    new(0.044f, -0.025f),
                    new(0.044f, 0.04f),
                ]),
                Finishes.Gloss,
                ArmyGreen
            )
            .Add(Band(0.046f, 0.035f, 0.06f), Finishes.Gloss, Palette.Whitewash)
            .Add(
                Turned([new(0.044f, 0.06f), new(0.037f, 0.1f), new(0.02f, 0.14f), new(0, 0.165f)]),
                Finishes.Gloss,
                Palette.TeaRed
            );
        var fin = Solid.SideSlab(
            [new(-0.1f, 0.015f), new(-0.16f, 0.058f), new(-0.2f, 0.058f), new(-0.18f, 0.015f)],
            0.006f
        );
        // One fin, drawn upright as (z, y) points, is turned about z to 45, 135, 225 and 315
        // degrees. Its inner edge at 0.015 is buried in the body, which is about 0.02 thick in
        // radius there.
        for (var i = 0; i < 4; i++)
            mesh.Add(fin.Turned(0, 0, 45 + 90 * i), Finishes.Gloss, Palette.TeaRed);
        return new ModelNode("Rocket") { Mesh = mesh.Build() };
    }
}

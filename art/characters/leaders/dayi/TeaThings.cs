/*
 * Models the props of a tea break as separate node trees and hangs them on a character's root,
 * each at its own place and switched off. AddTo runs the builders one by one and hides what they
 * return. The burner and the kettle agree on one rest height, and Brew is shared by the tea in the
 * glass and the stream. Moving parts and points of contact get child nodes of their own, such as
 * the stool's hinges, the flame, the spout and the tea.
 */
namespace Velmora.Art;

/// <summary>What the Dayı brings out for a tea break: stool, gas stove, double kettle and tulip glass. All start hidden.</summary>
static class TeaThings
{
    /// <summary>
    /// Height of the kettle's base above the stove's own origin. The prongs, the BurnerRest node
    /// and the kettle's starting place all derive from it, so change it here only.
    /// </summary>
    const float KettleRestY = 0.285f;

    static readonly Occlusion Contacts = new(0.06f);
    static readonly MaterialData Brew = new("Çay")
    {
        Color = Color.Hex(0x9C2806),
        Emission = Color.Hex(0x581400),
        Smoothness = 0.8f,
    };
    static readonly MaterialData Glass = new("Cam")
    {
        Color = new(0.9f, 0.96f, 1, 0.16f),
        Transparent = true,
        TwoSided = true,
        Smoothness = 0.9f,
    };
    static readonly MaterialData Fire = new("Alev") { Color = Color.Hex(0x2A60FF), Emission = Color.Hex(0x4FA8FF) };

    public static void AddTo(ModelNode root)
    {
        Hide(Stool(), new(-0.033f, 0.35f, -0.179f));
        Hide(Burner(), new(0.46f, 0.004f, 0.254f));
        // Shares x and z with the burner, so the kettle starts centred over the stove.
        Hide(Kettle(), new(0.46f, KettleRestY, 0.254f));
        Hide(Cup(), new(-0.209f, 0.707f, 0.3f));

        // The game draws the poured stream itself; this drop only brings the material.
        Hide(new ModelNode("Stream") { Mesh = new MeshBuilder().Add(Solid.Ball(0.005f, 4), Brew).Build() }, default);

        void Hide(ModelNode thing, Vector3 position)
        {
            // The position is set even though the thing is hidden, so switching it on is enough to
            // show it in place.
            thing.Position = position;
            thing.Active = false;
            root.Add(thing);
        }
    }

    static ModelNode Stool()
    {
        var model = new ModelBuilder("Stool");
        // One strip of the seat. Strips are 0.046 wide and set 0.05 apart, which leaves gaps of
        // 0.004.
        Solid weave = Solid.Box(0.33f, 0.04f, 0.046f, 0.012f);
        MeshBuilder seat = model
            .Part("StoolSeat")
            .Add(Solid.Box(0.04f, 0.042f, 0.32f, 0.01f).At(0.17f, -0.02f, 0).BothSides(), Finishes.Matte, Palette.Oak);
        // Five strips lie from z -0.1 to 0.1. Even i gives straw and odd i red; in C# -1 % 2 is
        // -1, not 1, so the test compares with 0 to work for negative i as well.
        for (int i = -2; i <= 2; i++)
            seat.Add(weave.At(0, -0.012f, i * 0.05f), Finishes.Matte, i % 2 == 0 ? Palette.Straw : Palette.TeaRed);
        // A leg leans out from x 0.135 to 0.16. At the crossbar's height of -0.21 it has reached
        // about 0.151, so a bar that ends at 0.15 runs into both legs.
        Solid legs =
            Solid.Beam(new(0.135f, 0, 0), new(0.16f, -0.328f, 0), 0.036f, 0.036f, 0.008f).BothSides()
            + Solid.Rod(new(-0.15f, -0.21f, 0), new(0.15f, -0.21f, 0), 0.012f, 6);
        // The legs are shifted by the same offset that their hinge gets, so keep the two in step.
        // They reach 0.354 below the stool's origin, which with the stool at 0.35 brings them to
        // about y 0.
        foreach ((string hinge, float z) in ((string, float)[])[("RearHinge", -0.11f), ("FrontHinge", 0.11f)])
            model.Part(hinge, new(0, -0.026f, z)).Add(legs.At(0, -0.026f, z), Finishes.Matte, Palette.Oak);
        return model.Build();
    }

    static ModelNode Burner()
    {
        Vector2[] tank =
        [
            new(0.1f, 0.025f),
            new(0.122f, 0.055f),
            new(0.124f, 0.13f),
            new(0.1f, 0.175f),
            new(0.03f, 0.195f),
        ];
        // One bent prong, drawn in the plane z = 0. It rises outside the tank and then runs
        // inwards from 0.112 to 0.055, passing under the rim of the kettle's base at radius 0.088.
        Solid prong = Solid.Tube(
            [
                new(0.085f, 0.18f, 0),
                new(0.115f, 0.24f, 0),
                new(0.112f, KettleRestY - 0.006f, 0),
                new(0.055f, KettleRestY - 0.006f, 0),
            ],
            0.007f,
            5
        );
        MeshBuilder stove = new MeshBuilder()
            .Add(Solid.Lathe(tank, 14), Finishes.Gloss, Palette.DoorBlue)
            .Add(Solid.Cylinder(0.108f, 0.03f, 0.004f, 14), Finishes.Gloss, Palette.Iron)
            .Add(
                Solid.Lathe([new(0.016f, 0.19f), new(0.016f, 0.225f), new(0.05f, 0.232f), new(0.05f, 0.244f)], 8),
                Finishes.Gloss,
                Palette.Brass
            )
            .Add(Solid.Rod(new(0, 0.21f, 0.01f), new(0, 0.21f, 0.07f), 0.014f, 6), Finishes.Gloss, Palette.TeaRed);
        // Starts empty so that the loop can add to it. The flames stay out of the stove's mesh
        // because they need their own node, to be lit separately.
        Solid flames = new([], []);
        // The prongs stand at 45, 135, 225 and 315 degrees, which keeps them clear of the red knob
        // along +z.
        for (int i = 0; i < 4; i++)
            stove.Add(prong.Turned(0, 45 + 90 * i, 0), Finishes.Gloss, Palette.Iron);
        // The order of the turns matters: each flame is tilted about its own foot, pushed out to
        // 0.048, just inside the brass head's 0.05, and only then swung round the ring in steps of
        // 45 degrees.
        for (int i = 0; i < 8; i++)
            flames += Solid
                .Lathe([new(0.006f, 0), new(0.014f, 0.015f), new(0, 0.05f)], 4)
                .Turned(24, 0, 0)
                .At(0, 0, 0.048f)
                .Turned(0, 45 * i, 0);

        var burner = new ModelNode("Burner") { Mesh = Contacts.Bake(stove.Build()) };
        burner.Add("BurnerRest", new(0, KettleRestY, 0));
        // The flame is switched off on its own account, so showing the burner does not light it.
        burner.Add("Flame", new(0, 0.24f, 0), new MeshBuilder().Add(flames, Fire).Build()).Active = false;
        return burner;
    }

    static ModelNode Kettle()
    {
        // Used both as the end of the spout's curve and as the place of the Spout node, so that
        // the node stays on the tip when the shape changes.
        var spoutTip = new Vector3(-0.225f, 0.14f, 0);
        Vector2[] boiler =
        [
            new(0.088f, 0),
            new(0.102f, 0.02f),
            new(0.098f, 0.08f),
            new(0.07f, 0.135f),
            new(0.074f, 0.146f),
        ];
        // Begins at y 0.146, where the boiler's profile ends, and is narrower there (0.055 against
        // 0.074), so the pot sits in the boiler's neck.
        Vector2[] pot =
        [
            new(0.055f, 0.146f),
            new(0.074f, 0.17f),
            new(0.068f, 0.205f),
            new(0.046f, 0.235f),
            new(0.02f, 0.252f),
        ];
        Solid spout = Solid.Tube(
            Spline.Through(
                [new Vector3(-0.085f, 0.045f, 0), new(-0.145f, 0.07f, 0), new(-0.18f, 0.13f, 0), spoutTip],
                2
            ),
            Spline.Of(0.026f, 0.016f, 0.009f),
            6
        );
        Solid handle = Solid.Tube(
            Spline.Through(
                [
                    new Vector3(0.07f, 0.13f, 0),
                    new(0.135f, 0.15f, 0),
                    new(0.152f, 0.085f, 0),
                    new(0.14f, 0.02f, 0),
                    new(0.095f, 0.025f, 0),
                ],
                2
            ),
            0.013f,
            6
        );
        // The small pot reuses the boiler's spout and handle at 0.55 of their size, lifted by
        // about 0.15. Editing either curve changes both vessels; only the lower spout has a node.
        MeshData mesh = new MeshBuilder()
            .Add(Solid.Lathe(boiler, 14) + spout, Finishes.Metal, Palette.Copper)
            .Add(Solid.Lathe(pot, 12) + spout.Scaled(0.55f).At(0, 0.15f, 0), Finishes.Gloss, Palette.Whitewash)
            .Add(Solid.Cylinder(0.075f, 0.012f, sides: 12).At(0, 0.176f, 0), Finishes.Gloss, Palette.EvilEyeBlue)
            .Add(
                handle + handle.Scaled(0.55f).At(0.012f, 0.155f, 0) + Solid.Ball(0.014f, 6).At(0, 0.26f, 0),
                Finishes.Gloss,
                Palette.Soot
            )
            .Build();
        var kettle = new ModelNode("Kettle") { Mesh = Contacts.Bake(mesh) };
        kettle.Add("Spout", spoutTip);
        return kettle;
    }

    static ModelNode Cup()
    {
        // Height of the tea's underside in the glass. The tea's profile starts at 0 from there, so
        // squashing its node in y lowers the surface and leaves the bottom in place.
        const float Bottom = -0.07f;
        Vector2[] tulip = Spline.Through(
            [new Vector2(0.028f, -0.078f), new(0.04f, -0.044f), new(0.033f, 0.012f), new(0.045f, 0.072f)],
            2
        );

        // Squashed as the glass empties, so no wider anywhere above its belly than the glass's waist.
        Vector2[] tea =
        [
            new(0.028f, 0),
            new(0.037f, 0.024f),
            new(0.035f, 0.05f),
            new(0.031f, 0.082f),
            new(0.033f, 0.126f),
        ];
        // The filter drops faces that look almost straight up, which would include a flat lid
        // across the rim. The full tea tops out at -0.07 + 0.126 = 0.056, under the rim at 0.072.
        MeshData glass = new MeshBuilder()
            .Add(Solid.Lathe(tulip).Where((_, normal) => normal.Y < 0.9f), Glass)
            .Add(Solid.Hoop(0.045f, 0.006f, 12, 4).At(0, 0.072f, 0), Finishes.Metal, Palette.Brass)
            .Build();
        var cup = new ModelNode("Cup") { Mesh = glass };
        cup.Add("Tea", new(0, Bottom, 0), new MeshBuilder().Add(Solid.Lathe(tea), Brew).Build());
        return cup;
    }
}

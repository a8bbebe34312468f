namespace Velmora.Art;

/// <summary>The two-handled circular saw that Kunduz carries in the workshop, skinned to joints of its own.</summary>
static class KunduzSaw
{
    const float BladeRadius = 0.2f;
    const int Teeth = 14;

    static readonly Vector3 Axle = new(-0.085f, 0.85f, 0.68f);

    // Leaning, so that the blade shows from in front as well as from the side.
    static readonly Quaternion Lean = Rotation.AboutForward(-32);

    /// <summary>Returns the joint that carries the whole saw, lying where it is held at rest.</summary>
    public static Joint AddTo(Figure figure)
    {
        Joint saw = figure.Root.Add("Saw", Kunduz.RightGrip);
        Vector3 trigger = Kunduz.RightGrip + new Vector3(0, 0.075f, 0.03f);
        figure.Add(
            "RodinSaw",
            [
                .. Piece.Of(Housing(), saw),
                .. Piece.Of(Blade(), Hinge(saw, "SawBlade", Axle, Lean)),
                .. Piece.Of(Guard(), Hinge(saw, "SawGuard", Axle, Lean)),
                .. Piece.Of(Trigger(trigger), Hinge(saw, "SawTrigger", trigger, Quaternion.Identity)),
            ]
        );
        return saw;
    }

    static Joint Hinge(Joint saw, string name, Vector3 pivot, Quaternion lean)
    {
        saw.Add($"{name}Axis", pivot + lean * Vector3.Right * 0.1f);
        return saw.Add(name, pivot);
    }

    static MeshData Housing()
    {
        Vector2[] motor = [new(0.05f, 0), new(0.085f, 0.02f), new(0.085f, 0.15f), new(0.062f, 0.19f)];
        var mesh = new MeshBuilder()
            .Add(Solid.Box(0.2f, 0.17f, 0.24f, 0.035f).At(-0.085f, 0.86f, 0.45f), Finishes.Gloss, Palette.DoorBlue)
            .Add(Handle(Kunduz.LeftGrip) + Handle(Kunduz.RightGrip), Finishes.Gloss, Palette.Soot);
        mesh.At(Axle, Lean)
            .Add(Solid.Lathe(motor, 10).Pointing(Vector3.Left).At(-0.025f, 0, -0.05f), Finishes.Gloss, Palette.DoorBlue)
            .Add(
                Solid.Cylinder(0.088f, 0.03f, sides: 10).Pointing(Vector3.Left).At(-0.13f, 0, -0.05f),
                Finishes.Gloss,
                Palette.Soot
            )
            .Add(Cowl(70, 215, BladeRadius + 0.03f, 0.06f), Finishes.Gloss, Palette.Saffron);
        return new Occlusion(0.1f).Bake(mesh.Build());
    }

    static Solid Handle(Vector3 grip)
    {
        Vector3 rise = Vector3.Up * 0.085f;
        Vector3 body = new(-0.085f, 0.86f, 0.45f);
        Vector3 inward = (body - grip).Flat.Normalized * 0.05f;
        return Solid.Tube(
            [
                body + rise * 0.6f,
                grip + rise * 1.15f + inward,
                grip + rise * 0.8f,
                grip - rise * 0.8f,
                grip - rise * 1.15f + inward,
                body - rise * 0.6f,
            ],
            0.02f,
            6
        );
    }

    static MeshData Blade()
    {
        Vector2[] rim = [.. Enumerable.Range(0, Teeth).SelectMany(i => new[] { OnRim(i - 0.1f, 1), OnRim(i, 0.82f) })];
        var mesh = new MeshBuilder();
        mesh.At(Axle, Lean)
            .Add(Solid.SideSlab(rim, 0.01f), Finishes.Metal, Palette.Steel)
            .Add(Solid.Rod(Vector3.Left * 0.02f, Vector3.Right * 0.042f, 0.034f, 6), Finishes.Metal, Palette.Iron);
        return mesh.Build();

        static Vector2 OnRim(float tooth, float reach) =>
            new Vector2(Scalar.CosDegrees(360 * tooth / Teeth), Scalar.SinDegrees(360 * tooth / Teeth))
            * BladeRadius
            * reach;
    }

    // Opening turns it from under the blade back into the upper cowl.
    static MeshData Guard() =>
        new MeshBuilder()
            .At(Axle, Lean)
            .Add(Cowl(205, 295, BladeRadius + 0.012f, 0.036f), Finishes.Gloss, Palette.TeaRed)
            .Build();

    static MeshData Trigger(Vector3 pivot) =>
        new MeshBuilder()
            .Add(
                Solid.Beam(pivot, pivot + new Vector3(0, -0.05f, 0.015f), 0.018f, 0.018f),
                Finishes.Gloss,
                Palette.TeaRed
            )
            .Build();

    static Solid Cowl(float fromDegrees, float toDegrees, float radius, float thickness) =>
        Solid.SideSlab([.. Outline.Arc(default, radius, fromDegrees, toDegrees, 7), Vector2.Zero], thickness, 0.008f);
}

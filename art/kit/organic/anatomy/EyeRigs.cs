namespace Velmora.Art;

/// <summary>The ways in which the game's faces expect an eye to move.</summary>
public static class EyeRigs
{
    const float LookDegrees = 24;

    static readonly Lid Shut = new(-22);

    /// <summary>Parts of an eye, with a blend shape for each of the four ways to look.</summary>
    public static FigureMesh AddLooking(this Figure figure, string mesh, Func<Vector2, Piece[]> looking) =>
        figure
            .Add(mesh, looking(default))
            .Shape("LookLeft", looking(new(-LookDegrees, 0)))
            .Shape("LookRight", looking(new(LookDegrees, 0)))
            .Shape("LookUp", looking(new(0, LookDegrees)))
            .Shape("LookDown", looking(new(0, -LookDegrees)));

    /// <summary>Both lids as the mesh "Eyelid.L" or "Eyelid.R", whose one shape "Blink" shuts them.</summary>
    public static void AddBlinkingLids(this Figure figure, Eye eye, int side, Lid upper, Lid lower)
    {
        // The shape carries the edge along a chord; the lid stands out so far that the chord clears the ball.
        Eye bulging = eye with
        {
            LidBulge = 1 / Scalar.CosDegrees(MathF.Min(upper.Edge - Shut.Edge, 70) / 2),
        };
        figure
            .Add($"Eyelid.{Sides.Letter(side)}", bulging.UpperLid(upper), eye.LowerLid(lower))
            .Shape("Blink", bulging.UpperLid(Shut), eye.LowerLid(Shut with { Edge = Shut.Edge + 1 }));
    }

    /// <summary>A roster character's eye: blinking lids, and a ball that the joint "Eye.L" or "Eye.R" turns.</summary>
    public static void AddTurningEye(this Figure figure, Joint head, Eye eye, int side, Lid upper, Lid lower)
    {
        string letter = Sides.Letter(side);
        figure.Add($"Eyeball.{letter}", (eye with { Binding = head.Add($"Eye.{letter}", eye.Centre) }).Ball());
        figure.AddBlinkingLids(eye, side, upper, lower);
    }
}

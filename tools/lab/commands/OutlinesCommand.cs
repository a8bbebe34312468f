using System.Globalization;
using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>
/// Fits each kind of fighter's outline to its skinned model, standing and crouched, and prints the rows of the table
/// that the game reads.
/// </summary>
/// <remarks>
/// The outline is an upright capsule ahead of the controller, no wider than it, that covers what the model puts in
/// front of it: every vertex well ahead of the controller's middle and beyond its front, where two controllers meet,
/// lies, seen from in front, within the outline, and no farther forward than the outline's front there plus
/// <see cref="Slack"/>. Two fighters whose outlines touch then overlap by at most twice that.
/// </remarks>
sealed class OutlinesCommand : ICommand
{
    // Half of the finger's width that two bodies may sink into each other, in metres.
    const float Slack = 0.008f;

    // What sticks out less than this share of the radius ahead, or out of the flanks, only ever meets another's flank.
    const float AheadShare = 0.5f;
    const float FlankShare = 0.7f;
    const float LeastRadius = 0.12f;
    const float RadiusStep = 0.005f;


    public string Name => "outlines";

    public string Usage =>
        "outlines              Prints each fighter's outline, standing and crouched, fitted to its model.";

    public bool Run(CommandLine line)
    {
        using var game = ScriptedGame.Start(ArmedFigure.AddGround);
        var cast = CastMember
            .Leaders.Concat(CastMember.Roster.Where(member => Resources.Model(member.ModelPath) is not null))
            .ToArray();
        foreach (var member in cast)
        {
            var figure = new ArmedFigure(member);
            var standing = Fit(figure, member, ApartBenchmark.Standing);
            var crouched = Fit(figure, member, ApartBenchmark.Crouched);
            Console.WriteLine($"[\"{member.Name}\"] = new({Row(standing)}, {Row(crouched)}),");
            figure.Root.SceneObject.Discard();
            game.Step();
        }
        return true;
    }

    static string Row(FighterBodies.Outline outline) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"new({outline.Ahead:0.000}f, {outline.Low:0.000}f, {outline.High:0.000}f, {outline.Radius:0.000}f)"
        );

    static FighterBodies.Outline Fit(ArmedFigure figure, CastMember member, ApartBenchmark.Stance stance)
    {
        float scale = member.Scale;
        float radius = figure.Capsule.Radius;
        float height = FighterBodies.PostureHeight(
            member.Human,
            FighterBodies.Height(member.Human),
            radius,
            stance.Duck,
            stance.Crawl
        );
        float slack = Slack / scale;
        var standOut = ApartBenchmark
            .Shape(figure, stance)
            .Select(point => point / scale)
            .Where(point => point.Z > AheadShare * radius && MathF.Abs(point.X) < FlankShare * radius)
            .Where(point => !Holds(point, 0, float.MinValue, float.MaxValue, radius, slack))
            .ToArray();
        if (Environment.GetEnvironmentVariable("OUTLINE_PROFILE") is not null)
        {
            var all = ApartBenchmark.Shape(figure, stance).Select(point => point / scale).ToArray();
            Console.WriteLine($"{member.Name} {stance.Name} r={radius} h={height}");
            foreach (var band in all.GroupBy(point => (int)MathF.Floor(point.Y / 0.1f)).OrderBy(g => g.Key))
            {
                var front = band.MaxBy(point => point.Z);
                Console.WriteLine(
                    $"  y {band.Key * 0.1f:0.0}: front z {front.Z:0.000} at x {front.X:0.000}; stand-out {band.Count(point => standOut.Contains(point))}"
                );
            }
        }
        if (standOut.Length == 0)
            return FighterBodies.Outline.Within(radius, height);

        float low = standOut.Min(point => point.Y);
        float high = standOut.Max(point => point.Y);
        float widest = standOut.Max(point => MathF.Abs(point.X));
        var best = (Cost: float.MaxValue, Outline: default(FighterBodies.Outline));
        for (float size = MathF.Max(LeastRadius, widest + RadiusStep); size <= radius; size += RadiusStep)
        {
            float ahead = standOut.Max(point => point.Z - slack - MathF.Sqrt(size * size - point.X * point.X));
            float cost = ahead + size;
            if (cost < best.Cost)
                best = (cost, new FighterBodies.Outline(ahead, low, high, size));
        }
        return best.Outline;
    }

    /// <summary>Whether an upright capsule reaches as far forward as the point, less the slack, where the point is.</summary>
    static bool Holds(Vector3 point, float ahead, float low, float high, float radius, float slack)
    {
        float below = MathF.Max(0, MathF.Max(low - point.Y, point.Y - high));
        float across = point.X * point.X + below * below;
        return across <= radius * radius && point.Z <= ahead + MathF.Sqrt(radius * radius - across) + slack;
    }
}

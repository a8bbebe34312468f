using System.Globalization;
using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>
/// Fits each kind of fighter's outline to its skinned model, standing and crouched, and the head end of its lying
/// capsule, and prints the rows of the table that the game reads.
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
    const float RimShare = 0.6f;
    const float LeastRadius = 0.12f;

    // How far an outline may reach below the feet, where it would meet a fighter on the stair below; the toes, which it
    // would need to reach so far down for, stay within a finger of the controller.
    const float BelowFeet = 0.06f;
    const float FeetHeight = 0.1f;
    const float RadiusStep = 0.005f;

    public string Name => "outlines";

    public string Usage =>
        "outlines              Prints each fighter's outline, standing, crouched and lying, fitted to its model.";

    public bool Run(CommandLine line)
    {
        using var game = ScriptedGame.Start(ArmedFigure.AddGround);
        var cast = CastMember
            .Leaders.Concat(CastMember.Roster.Where(member => Resources.Model(member.ModelPath) is not null))
            .ToArray();
        foreach (var member in cast)
        {
            var figure = new ArmedFigure(member);
            var standing = Fit(figure, member, PressedBodies.Standing);
            var crouched = Fit(figure, member, PressedBodies.Crouched);
            float lying = FitLying(figure, member);
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"[\"{member.Name}\"] = new({Row(standing)}, {Row(crouched)}, LyingAhead: {lying:0.000}f),"
                )
            );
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

    static FighterBodies.Outline Fit(ArmedFigure figure, CastMember member, PressedBodies.Stance stance)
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
        var standOut = PressedBodies
            .Shape(figure, stance)
            .Select(point => point / scale)
            .Where(point =>
                point.Y > FeetHeight && point.Z > AheadShare * radius && MathF.Abs(point.X) < FlankShare * radius
            )
            .Where(point => !Holds(point, 0, float.MinValue, float.MaxValue, radius, slack))
            .ToArray();
        if (standOut.Length == 0)
            return FighterBodies.Outline.Within(radius, height);

        float low = standOut.Min(point => point.Y);
        float high = standOut.Max(point => point.Y);
        float widest = standOut.Max(point => MathF.Abs(point.X));
        var best = (Cost: float.MaxValue, Outline: FighterBodies.Outline.Within(radius, height));
        for (float size = MathF.Max(LeastRadius, widest + RadiusStep); size <= radius; size += RadiusStep)
        {
            float bottom = MathF.Max(low, size - BelowFeet);
            float top = MathF.Max(bottom, high);
            if (standOut.Any(point => Across(point, bottom, top) > size * size))
                continue;
            float ahead = standOut.Max(point => point.Z - slack - MathF.Sqrt(size * size - Across(point, bottom, top)));
            float cost = ahead + size;
            if (cost < best.Cost)
                best = (cost, new FighterBodies.Outline(ahead, bottom, top, size));
        }
        return best.Outline;
    }

    /// <summary>How far ahead of the feet the lying capsule must reach to hold the crawling body's head.</summary>
    /// <remarks>
    /// Its side's radius and height stay. Seen from in front, its round end stands back toward its top and bottom; across,
    /// it is held flat, as two heads meet at their middles. What lies above, below or beside it meets the upright capsule.
    /// </remarks>
    static float FitLying(ArmedFigure figure, CastMember member)
    {
        var shape = FighterBodies.SideLying(member.Human);
        float slack = Slack / member.Scale;
        float middle = shape.Above + shape.Radius;
        float ahead = shape.Ahead;
        foreach (var point in PressedBodies.Shape(figure, PressedBodies.Crawling))
        {
            var local = point / member.Scale;
            float above = local.Y - middle;
            bool facing = MathF.Abs(local.X) < FlankShare * shape.Radius && MathF.Abs(above) < RimShare * shape.Radius;
            if (local.Z > 0 && facing)
            {
                float endAt = shape.Radius - MathF.Sqrt(shape.Radius * shape.Radius - above * above);
                ahead = MathF.Max(ahead, local.Z - slack + endAt);
            }
        }
        return ahead;
    }

    /// <summary>Whether an upright capsule reaches as far forward as the point, less the slack, where the point is.</summary>
    static bool Holds(Vector3 point, float ahead, float low, float high, float radius, float slack)
    {
        float across = Across(point, low, high);
        return across <= radius * radius && point.Z <= ahead + MathF.Sqrt(radius * radius - across) + slack;
    }

    /// <summary>The square of a point's distance, seen from in front, from an upright axis between two heights.</summary>
    static float Across(Vector3 point, float low, float high)
    {
        float beyond = MathF.Max(0, MathF.Max(low - point.Y, point.Y - high));
        return point.X * point.X + beyond * beyond;
    }
}

using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>Two fighters' controllers walked into each other, and how far their skinned models sink in.</summary>
/// <remarks>
/// One controller is walked into the other along x until it is blocked. The overlap is how far back along that line
/// the first body would have to go to clear the second: the largest difference, over cells of the plane across the
/// line, between the first body's farthest skinned vertex and the second's nearest.
/// </remarks>
public static class PressedBodies
{
    public const float Towards = 90;
    public const float Back = 270;
    const float Cell = 0.02f;
    const int SettlingFrames = 60;
    const float PressFrom = 3;
    const float PressHeight = 0.1f;

    public readonly record struct Stance(string Name, float Duck, float Crawl);

    public static readonly Stance Standing = new("standing", 0, 0);
    public static readonly Stance Crouched = new("crouched", 1, 0);
    public static readonly Stance Crawling = new("crawling", 1, 1);

    // A figure with the stance it takes and its skinned shape in that stance.
    public readonly record struct Body(ArmedFigure Figure, CastMember Member, Stance Stance, Vector3[] Shape);

    /// <summary>The skinned body in a settled stance, in world units about its feet, facing forward.</summary>
    public static Vector3[] Shape(ArmedFigure figure, Stance stance)
    {
        figure.Root.Place(Vector3.Zero, Quaternion.Identity);
        var act = new Act(ArmoryTool.Fists) { Duck = stance.Duck, Crawl = stance.Crawl };
        for (int i = 0; i < SettlingFrames; i++)
            figure.Step(act);

        List<Vector3> points = [];
        var baked = new Mesh("Ölçülen beden");
        foreach (var renderer in figure.Root.SceneObject.FindAllBelow<Renderer>())
        {
            if (!renderer.Enabled || !renderer.SceneObject.IsActiveInScene)
                continue;
            Vector3[] local;
            if (renderer is SkinnedMeshRenderer { Mesh: not null } skinned)
            {
                skinned.Bake(baked);
                local = baked.Positions;
            }
            else if (renderer is MeshRenderer { Mesh: { } mesh })
                local = mesh.Positions;
            else
                continue;
            foreach (var point in local)
                points.Add(renderer.Transform.ToWorldPoint(point));
        }
        baked.Destroy();
        return [.. points];
    }

    /// <summary>How far apart the two figures' feet stand once one has walked into the other.</summary>
    /// <remarks>A crawler's own capsule stands in its middle, so the one who walks into a crawler is the other.</remarks>
    public static float Contact(Body first, Body second, Quaternion firstTurn, Quaternion secondTurn)
    {
        FitCapsule(first.Figure, first.Member, first.Stance);
        FitCapsule(second.Figure, second.Member, second.Stance);
        first.Figure.Root.Place(new Vector3(-PressFrom, PressHeight, 0), firstTurn);
        second.Figure.Root.Place(new Vector3(0, PressHeight, 0), secondTurn);
        if (first.Stance.Crawl > 0 && second.Stance.Crawl == 0)
        {
            first.Figure.Root.Position = new Vector3(0, PressHeight, 0);
            second.Figure.Root.Position = new Vector3(PressFrom, PressHeight, 0);
            second.Figure.Capsule.Move(Vector3.Left * PressFrom);
            return second.Figure.Root.Position.X;
        }
        first.Figure.Capsule.Move(Vector3.Right * Crawl(first, second, PressFrom));
        return -first.Figure.Root.Position.X;
    }

    // As far as a crawler's head lets it go toward the other's lying body, as the fighter's own crawl probe finds it.
    static float Crawl(Body first, Body second, float length)
    {
        if (first.Stance.Crawl == 0 || !second.Figure.LyingBody.Enabled)
            return length;
        var root = first.Figure.Root;
        float lead =
            Vector3.Dot(Vector3.Right, root.Forward) >= 0
                ? WorkshopArmoryFighter.HeadAhead
                : -WorkshopArmoryFighter.FeetBehind;
        var probe =
            root.Position
            + Vector3.Up * WorkshopArmoryFighter.CrawlProbeHeight
            + root.Forward * (lead * first.Stance.Crawl);
        float free = FighterBodies.FreeTravel(
            probe,
            WorkshopArmoryFighter.CrawlProbeRadius,
            Vector3.Right,
            length,
            second.Figure.LyingBody
        );
        return MathF.Min(length, MathF.Max(0, free - WorkshopArmoryFighter.CrawlWallGap));
    }

    static void FitCapsule(ArmedFigure figure, CastMember member, Stance stance)
    {
        float height = FighterBodies.PostureHeight(
            member.Human,
            FighterBodies.Height(member.Human),
            figure.Capsule.Radius,
            stance.Duck,
            stance.Crawl
        );
        figure.Capsule.Height = height;
        figure.Capsule.Center = Vector3.Up * (height / 2);
        figure.LyingBody.Enabled = stance.Crawl >= 0.6f;
        var outline = FighterBodies.OutlineFor(
            member.Human,
            member.IsLeader ? null : member.Name,
            figure.Capsule.Radius,
            height,
            stance.Duck,
            stance.Crawl
        );
        FighterBodies.FitOutline(figure.Outline, outline);
    }

    /// <summary>How far the first body sinks into the second, face to face; less than zero by the gap between them.</summary>
    public static float Facing(Body first, Body second) => Overlap(first, second, [Towards], [Back]);

    /// <summary>The deepest that the bodies sink into each other, turned each of the ways given, in degrees.</summary>
    public static float Overlap(Body first, Body second, float[] firstTurns, float[] secondTurns)
    {
        float worst = float.NegativeInfinity;
        foreach (float a in firstTurns)
        {
            foreach (float b in secondTurns)
            {
                var (firstTurn, secondTurn) = (Rotation.AboutUp(a), Rotation.AboutUp(b));
                float apart = Contact(first, second, firstTurn, secondTurn);
                var farthest = Reach(first.Shape, firstTurn, -apart, 1);
                var nearest = Reach(second.Shape, secondTurn, 0, -1);
                foreach (var (cell, x) in farthest)
                {
                    if (nearest.TryGetValue(cell, out float near))
                        worst = MathF.Max(worst, x + near);
                }
            }
        }
        return worst;
    }

    // For each cell across the line, the farthest point along x (sign 1) or the negated nearest (sign -1).
    static Dictionary<(int, int), float> Reach(Vector3[] points, Quaternion turn, float offset, float sign)
    {
        var reach = new Dictionary<(int, int), float>();
        foreach (var point in points)
        {
            var placed = turn * point;
            var cell = ((int)MathF.Floor(placed.Y / Cell), (int)MathF.Floor(placed.Z / Cell));
            float x = sign * (placed.X + offset);
            if (!reach.TryGetValue(cell, out float best) || x > best)
                reach[cell] = x;
        }
        return reach;
    }
}

using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>
/// How far two fighters' models sink into each other when their controllers are pressed together, for every pair of
/// kinds, standing, crouched and crawling.
/// </summary>
/// <remarks>
/// One controller is walked into the other along x until it is blocked. The overlap is how far back along that line
/// the first body would have to go to clear the second: the largest difference, over cells of the plane across the
/// line, between the first body's farthest skinned vertex and the second's nearest. "Facing" is the two face to face;
/// "any" is the worst of each turned four ways, so that arms at the sides and tails count too.
/// </remarks>
sealed class ApartBenchmark : IBenchmark
{
    const float Allowed = 0.02f;
    const float Cell = 0.02f;
    const int SettlingFrames = 60;
    const float PressFrom = 3;
    const float PressHeight = 0.1f;
    const float Towards = 90;
    const float Back = 270;
    static readonly float[] Headings = [0, Towards, 180, Back];

    public readonly record struct Stance(string Name, float Duck, float Crawl);

    public static readonly Stance Standing = new("standing", 0, 0);
    public static readonly Stance Crouched = new("crouched", 1, 0);
    public static readonly Stance Crawling = new("crawling", 1, 1);

    // The first body's stance, then the second's.
    static readonly (Stance First, Stance Second)[] Meetings =
    [
        (Standing, Standing),
        (Crouched, Standing),
        (Crouched, Crouched),
        (Crawling, Standing),
        (Crawling, Crawling),
    ];

    // A figure with the stance it takes and its skinned shape in that stance.
    public readonly record struct Body(ArmedFigure Figure, CastMember Member, Stance Stance, Vector3[] Shape);

    // Deepest is how far the bodies sink into each other, or less than zero by the gap between them where they do not.
    readonly record struct PairOverlap(string Meeting, string Pair, float Deepest, float Any)
    {
        public float Facing => MathF.Max(0, Deepest);
        public float Gap => MathF.Max(0, -Deepest);
    }

    public string Name => "apart";

    public void Run(Bench bench)
    {
        bench.Start(ArmedFigure.AddGround);
        var cast = CastMember
            .Leaders.Concat(CastMember.Roster.Where(member => Resources.Model(member.ModelPath) is not null))
            .ToArray();
        var pairs = Measure(cast);
        foreach (var pair in pairs)
            bench.Report($"apart.{pair.Meeting}.{pair.Pair}_cm", pair.Facing * 100);
        foreach (var group in pairs.GroupBy(pair => pair.Meeting))
        {
            bench.Report($"apart_{group.Key}_facing_worst_cm", group.Max(pair => pair.Facing) * 100);
            bench.Report($"apart_{group.Key}_facing_over_2cm", group.Count(pair => pair.Facing > Allowed));
            bench.Report($"apart_{group.Key}_any_worst_cm", group.Max(pair => pair.Any) * 100);
            bench.Report($"apart_{group.Key}_facing_gap_median_cm", Median(group.Select(pair => pair.Gap)) * 100);
            bench.Report($"apart_{group.Key}_facing_gap_widest_cm", group.Max(pair => pair.Gap) * 100);
        }
    }

    static List<PairOverlap> Measure(CastMember[] cast)
    {
        var stances = new[] { Standing, Crouched, Crawling };
        var figures = cast.Select(member => new ArmedFigure(member)).ToArray();
        var twins = cast.Select(member => new ArmedFigure(member)).ToArray();
        var shapes = new Dictionary<(int, Stance), Vector3[]>();
        for (int i = 0; i < figures.Length; i++)
        {
            foreach (var stance in stances)
                shapes[(i, stance)] = Shape(figures[i], stance);
            Park(figures[i], i);
            Park(twins[i], i + cast.Length);
        }

        List<PairOverlap> pairs = [];
        foreach (var (first, second) in Meetings)
        {
            for (int a = 0; a < cast.Length; a++)
            {
                for (int b = first == second ? a : 0; b < cast.Length; b++)
                {
                    var one = new Body(figures[a], cast[a], first, shapes[(a, first)]);
                    var other = new Body(twins[b], cast[b], second, shapes[(b, second)]);
                    pairs.Add(
                        new(
                            $"{first.Name}_{second.Name}",
                            $"{cast[a].Slug}.{cast[b].Slug}",
                            Overlap(one, other, [Towards], [Back]),
                            MathF.Max(0, Overlap(one, other, Headings, Headings))
                        )
                    );
                    Park(figures[a], a);
                    Park(twins[b], b + cast.Length);
                }
            }
        }
        return pairs;
    }

    static void Park(ArmedFigure figure, int index) => figure.Root.Position = new Vector3(10 * index, 0, 60);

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

    static float Median(IEnumerable<float> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
    }

    static float Overlap(Body first, Body second, float[] firstTurns, float[] secondTurns)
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

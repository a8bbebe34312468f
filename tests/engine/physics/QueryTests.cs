/*
 * Checks casts, overlaps and closest points against scenes whose answers can be worked out by
 * hand. The tests that run once per shape share TwoMetresAcross, which makes every shape present
 * the same near point, so one set of numbers serves for all. Others compare a query with a simpler
 * one, or repeat it after colliders were moved, switched or copied, to show that no outdated
 * placement is used. Nothing here steps the game: a query must see each change at once.
 */
namespace Velmora.Tests;

public sealed class QueryTests : PhysicsYard
{
    public static TheoryData<string> Shapes => ["box", "sphere", "capsule", "hull", "controller"];

    [Theory, MemberData(nameof(Shapes))]
    public void Casts_meet_a_scaled_shape_from_outside_and_only_multi_hit_sweeps_see_it_from_inside(string shape)
    {
        var collider = TwoMetresAcross(shape, new(0, 0, 5));
        var hits = new CastHit[4];

        // The direction is 3 long, yet the distance comes back as 4 metres, so its length must not
        // scale the result.
        Assert.True(Physics.Raycast(default, new(0, 0, 3), 10, out var hit));
        AssertHit(hit, distance: 4);
        Assert.True(Physics.SphereCast(default, 0.25f, Vector3.Forward, 10, out hit));
        AssertHit(hit, distance: 3.75f);
        Assert.Equal(1, Physics.CapsuleCastAll(Vector3.Down, Vector3.Up, 0.25f, Vector3.Forward, 10, hits));
        Assert.Equal(3.75f, hits[0].Distance, 0.002f);
        // The size is given as half extents: the box's front starts 0.5 ahead of its centre, which
        // therefore travels 4 - 0.5 = 3.5.
        Assert.Equal(1, Physics.BoxCastAll(default, new(0.5f), Quaternion.Identity, Vector3.Forward, 10, hits));
        Assert.Equal(3.5f, hits[0].Distance, 0.002f);
        Assert.Equal(4, hits[0].Point.Z, 0.002f);
        AssertNear(Vector3.Back, hits[0].Normal, 0.02f);
        Assert.False(Physics.Linecast(default, new(0, 0, 3.99f)));
        Assert.Equal(0, Physics.BoxCastAll(default, new(0.5f), Quaternion.Identity, Vector3.Forward, 3.4f, hits));

        var inside = new Vector3(0.1f, 0.2f, 4.5f);
        // This point is about 0.55 from the centre, so it lies inside each of the shapes, and
        // single-hit casts must not report the shape they start in.
        Assert.False(Physics.Raycast(inside, Vector3.Forward, 10, out _));
        Assert.False(Physics.SphereCast(inside, 0.25f, Vector3.Forward, 10, out _));
        // The multi-hit sweep does report it, at distance 0 and with a normal straight against the
        // sweep, since there is no surface point to take one from.
        Assert.Equal(1, Physics.SphereCastAll(inside, 0.25f, Vector3.Right, 10, hits));
        Assert.Equal((0, Vector3.Left), (hits[0].Distance, hits[0].Normal));
        Assert.Equal(inside, collider.ClosestPoint(inside));
        AssertNear(new(0, 0, 4), collider.ClosestPoint(default));

        void AssertHit(CastHit found, float distance)
        {
            Assert.Same(collider, found.Collider);
            Assert.Equal(shape == "controller", found.IsController);
            Assert.Equal(distance, found.Distance, 0.002f);
            AssertNear(new(0, 0, 4), found.Point);
            AssertNear(Vector3.Back, found.Normal);
        }
    }

    [Theory, MemberData(nameof(Shapes))]
    public void Overlaps_go_by_the_shapes_themselves(string shape)
    {
        TwoMetresAcross(shape, new(0, 0, 5));
        foreach (var (gap, touches) in new[] { (0.02f, false), (-0.02f, true) })
        {
            // The sphere's front is at 3.5 - gap + 0.5 = 4 - gap: 2 cm short of the shape, or 2 cm
            // into it.
            Assert.Equal(touches, Physics.TouchesSphere(new(0, 0, 3.5f - gap), 0.5f));
            Assert.Equal(touches, Physics.TouchesCapsule(new(-9, 0, 3.5f - gap), new(3, 0, 3.5f - gap), 0.5f));
            // Turned by 45 degrees, a box with half extents of 1 points a corner at the shape, √2
            // ahead of its centre.
            Assert.Equal(
                touches,
                Physics.TouchesBox(new(0, 0, 4 - MathF.Sqrt(2) - gap), Vector3.One, Rotation.AboutUp(45))
            );
        }
    }

    [Fact]
    public void A_mesh_is_one_collider_without_leaking_seams_and_is_open_from_behind()
    {
        var sheet = Sheet();
        sheet.Transform.Place(new(83.3f, 1.7f, -61.9f), Rotation.Euler(11, 37, 5));
        var random = new Random(1);
        var hits = new CastHit[4];
        for (int i = 0; i < 2000; i++)
        {
            // A whole number for x puts the point on a line where squares meet, so a ray aimed at
            // it would slip through any crack, or count twice if both sides answered.
            var seam = sheet.Transform.ToWorldPoint(new(random.Next(-8, 8), 0, random.NextSingle() * 8));
            var eye = seam + new Vector3(random.NextSingle() * 8, 9, random.NextSingle() * 8);
            Assert.Equal(1, Physics.RaycastAll(eye, seam - eye, 30, hits));
            // The start is the eye mirrored through the seam, so this line meets the same point
            // from the back, where the mesh must let it pass.
            Assert.False(Physics.Linecast(2 * seam - eye, eye));
        }

        var (middle, up) = (sheet.Transform.Position, sheet.Transform.Up);
        Assert.Equal(1, Physics.OverlapSphere(middle, 3, new Collider[4]));
        Assert.False(Physics.SphereCast(middle - up, 0.2f, up, 3, out _));
        Assert.True(Physics.SphereCast(middle + up, 0.2f, -up, 3, out var hit));
        AssertNear(up, hit.Normal);
    }

    [Fact]
    public void Many_meshes_filed_at_once_are_each_where_their_own_and_their_parents_places_put_them()
    {
        // Enough at once to be measured side by side, each under a parent of its own that is placed after it.
        var sheets = new List<MeshCollider>();
        for (int i = 0; i < 48; i++)
        {
            var parent = new SceneObject("Parent");
            var sheet = Sheet(1);
            sheet.Transform.SetParent(parent.Transform, keepWorldPose: false);
            sheet.Transform.LocalPosition = new(0, i % 3, 0);
            // The parent is placed only after the sheet hangs on it, so the sheet's world pose has
            // to be worked out through the parent when the first query comes.
            parent.Transform.Place(new(4 * i, 0.5f * i, -7), Rotation.Euler(0, 13 * i, 0));
            sheets.Add(sheet);
        }

        foreach (int round in (int[])[0, 1])
        {
            for (int i = 0; i < sheets.Count; i++)
            {
                var middle = sheets[i].Transform.Position;
                // Sheets are 2 m wide and 4 m apart, so even when turned they do not overlap, and
                // the sheet found can only be the one under the ray.
                Assert.True(Physics.Raycast(middle + Vector3.Up * 0.7f, Vector3.Down, 1, out var hit));
                Assert.Same(sheets[i], hit.Collider);
                Assert.Equal(0.7f, hit.Distance, 0.002f);
            }
            // A few moved later are measured anew one by one, and nothing of the first measure is left over.
            foreach (var sheet in sheets.Where((_, i) => i % 16 == 5))
                sheet.Transform.Parent!.Position += new Vector3(0, 0.25f, 0);
        }
    }

    [Fact]
    public void A_mesh_that_cannot_be_measured_among_many_fails_the_first_search_as_it_would_alone()
    {
        var sheets = new List<MeshCollider>();
        for (int i = 0; i < 40; i++)
        {
            var sheet = Sheet(1);
            sheet.Transform.Position = new(4 * i, 0, 0);
            sheets.Add(sheet);
        }
        // A corner beyond the mesh's points.
        sheets[20].Mesh!.Triangles = [0, 1, 99];

        // The ray goes down onto the first sheet, far from the broken one at x = 80, so the error
        // shows that the first search measures them all. Assert.Throws wants this very type: an
        // exception that wraps it, as parallel work may throw, would fail the test.
        Assert.Throws<IndexOutOfRangeException>(() => Physics.Raycast(Vector3.Up, Vector3.Down, 2, out _));
    }

    [Fact]
    public void A_full_buffer_holds_the_nearest_hits_in_order()
    {
        // The boxes are made out of order and there are more than the buffer holds, so neither the
        // order of making nor the first three found would pass.
        foreach (int z in (int[])[8, 2, 12, 6, 10, 4])
            Box(new(0, 0, z), Vector3.One);
        var hits = new CastHit[3];

        Assert.Equal(3, Physics.RaycastAll(default, Vector3.Forward, 50, hits));
        Assert.Equal([1.5f, 3.5f, 5.5f], hits.Select(hit => hit.Distance));
    }

    [Fact]
    public void Parallel_rays_cast_together_find_what_each_finds_alone_in_the_same_order()
    {
        // Sheets and boxes level with each other, so that many hits tie, under steps, a ball and a walker.
        var sheet = Sheet(4);
        sheet.Transform.Place(new(0.3f, 0, -0.2f), Rotation.Euler(0, 17, 0));
        Sheet(3).Transform.Position = new(0.5f, 0, 0.5f);
        for (int i = 0; i < 12; i++)
            Box(new(i % 4 - 1.5f, -0.25f + 0.05f * (i / 4), i / 4 - 1), new(1, 0.5f, 1));
        At(new(0.4f, 0.3f, 0.1f)).Add<SphereCollider>();
        Walker(new(-0.7f, 0, 0.6f));

        var random = new Random(5);
        Vector3 Near() => new(4 * random.NextSingle() - 2, random.NextSingle(), 4 * random.NextSingle() - 2);
        // Each ray owns an equal share of this buffer: the first ray slots 0 to 3, the second 4 to
        // 7, with its number of hits in counts.
        var together = new CastHit[8];
        var alone = new CastHit[4];
        Span<int> counts = stackalloc int[2];
        for (int i = 0; i < 500; i++)
        {
            var first = Near();
            Vector3[] origins = [first, first + (Near() - first) * 0.3f];
            // Mostly straight down, as feet cast, and otherwise slanted and of any length, which must not matter.
            var down =
                i % 3 == 0
                    ? Vector3.Down
                    : new Vector3(random.NextSingle() - 0.5f, -1, random.NextSingle() - 0.5f)
                        * (0.3f + 2 * random.NextSingle());
            Physics.RaycastAll(origins, down, 1.2f, together, counts);
            for (int ray = 0; ray < 2; ray++)
            {
                int count = Physics.RaycastAll(origins[ray], down, 1.2f, alone);
                // Hits are compared whole and by position, so even those that tie in distance must
                // come in the same order.
                Assert.Equal(alone[..count], together.AsSpan(4 * ray, counts[ray]).ToArray());
            }
        }
    }

    [Fact]
    public void Queries_follow_every_change_of_a_collider()
    {
        var parent = At(default);
        var box = At(new(0, 0, 5), parent.Transform).Add<BoxCollider>();
        (Action Change, bool Seen)[] changes =
        [
            (() => parent.Layer = Physics.UnseenLayer, true),
            (() => box.SceneObject.Layer = Physics.UnseenLayer, false),
            (() => box.SceneObject.Layer = 0, true),
            (() => box.IsTrigger = true, false),
            (() => box.IsTrigger = false, true),
            (() => parent.Transform.Position = new(3, 0, 0), false),
            (() => box.Size = new(7, 1, 1), true),
            (() => parent.Active = false, false),
            (() => parent.Active = true, true),
            (() => parent.Copy().Transform.Position += Vector3.Up * 5, true),
            (() => box.Enabled = false, false),
        ];
        // The changes build on each other and must run in this order. Moving the parent to x = 3
        // takes the box off the line, for instance, and widening it to 7 brings it back, from -0.5
        // to 6.5.
        foreach (var (change, seen) in changes)
        {
            change();
            Assert.Equal(seen, Physics.Linecast(default, new(0, 0, 10)));
        }
        Assert.True(Physics.Linecast(new(0, 5, 0), new(0, 5, 10)));
    }

    [Fact]
    public void A_ray_can_be_limited_to_one_collider()
    {
        Box(new(0, 0, 2), Vector3.One);
        var far = Box(new(0, 0, 6), Vector3.One);

        // The nearer box lies in the way but is not asked, so the distance is that of the far
        // box's face, 6 - 0.5.
        Assert.True(far.Raycast(new Ray(default, Vector3.Forward), 10, out var hit));
        Assert.Equal(5.5f, hit.Distance);
    }

    /// <summary>
    /// The scale of 2 turns shapes one metre across into ones of two, so with the centre at z = 5
    /// the near point is at 4 for each of them.
    /// </summary>
    static Collider TwoMetresAcross(string shape, Vector3 center)
    {
        var made = At(center);
        made.Transform.LocalScale = new Vector3(2);
        Vector3[] corners = [.. Enumerable.Range(0, 8).Select(Bounds.Around(default, Vector3.One).Corner)];
        // The hull gets only the cube's eight corners and no triangles, so its faces must come
        // from the convex shape around them. Any name not listed also ends up here.
        return shape switch
        {
            "box" => made.Add<BoxCollider>(),
            "sphere" => made.Add<SphereCollider>(),
            "capsule" => made.Add<CapsuleCollider>(),
            "controller" => made.Add<CharacterController>(),
            _ => made.Add<MeshCollider>(hull => (hull.Mesh, hull.Convex) = (new Mesh("Cube", corners, []), true)),
        };
    }
}

/*
 * Bakes small levels into navigation data and checks sampling, path finding and storage against
 * them. Levels are built from box colliders with Put, baked by NavigationBaker, and have to be
 * added to Navigation before a query can find them. The village test goes furthest: it stores and
 * reloads the data, then walks a character along the paths with WalkTo.
 */
using Velmora.Lab;

namespace Velmora.Tests;

public sealed class NavigationTests : PhysicsYard
{
    /// <summary>
    /// Reused by each query of a test; FindPath replaces its status and corners, even when it
    /// fails.
    /// </summary>
    readonly NavigationPath path = new();

    [Fact]
    public void Sampling_gives_the_nearest_point_of_the_surface_within_a_sphere()
    {
        var data = BakeYard();
        Assert.False(Navigation.Sample(default, 5, out _));
        Navigation.Add(data);

        // The point is 0.5 above the floor, so a radius of 0.51 reaches it and one of 0.49 does
        // not.
        Assert.True(Navigation.Sample(new(-3.37f, 0.5f, 1.23f), 0.51f, out var below));
        AssertNear(new(-3.37f, 0, 1.23f), below);
        Assert.False(Navigation.Sample(new(-3.37f, 0.5f, 1.23f), 0.49f, out _));
        Assert.True(Navigation.Sample(new(-0.1f, 0, 0.77f), 1, out var besideFence));
        // The surface ends about half a metre from the fence, which leaves room for the body of a
        // walker.
        AssertNear(new(-0.5f, 0, 0.77f), besideFence, 0.11f);
        Assert.True(Navigation.Sample(new(6, 2, 6), 3, out var onBlock));
        AssertNear(new(6, 2.5f, 6), onBlock);

        Navigation.Remove(data);
        Assert.False(Navigation.Sample(below, 5, out _));
    }

    [Fact]
    public void A_path_turns_only_for_obstacles_and_says_how_far_it_gets()
    {
        Navigation.Add(BakeYard());

        // The fence reaches from z = -3 to 3 and this line crosses x = 0 at z = -6.75, so start
        // and goal are the only corners.
        Assert.True(Navigation.FindPath(new(-9, 0, -9), new(9, 0.3f, -4.5f), path));
        Assert.Equal(2, path.Corners.Length);
        AssertNear(new(9, 0, -4.5f), path.Corners[1]);

        Assert.True(Navigation.FindPath(new(-3, 0, -1), new(3, 0, -1), path));
        // The shortest detour goes 3 across and 2.35 along on each side, passing the end of the
        // fence at a distance of 0.35. That makes about 7.62 in all.
        Assert.InRange(path.Length, 2 * MathF.Sqrt(9 + 2.35f * 2.35f), 8.3f);

        Assert.False(Navigation.FindPath(new(-3, 0, 0), new(5, 2.5f, 6), path));
        Assert.Equal(PathStatus.Partial, path.Status);
        // The block begins at x = 4, and the path stops half a metre short of it.
        AssertNear(new(3.5f, 0, 6), path.Corners[^1], 0.15f);

        Assert.False(Navigation.FindPath(new(-3, 0, 0), new(30, 0, 0), path));
        Assert.Equal((PathStatus.Invalid, 0), (path.Status, path.Corners.Length));
    }

    [Theory]
    [InlineData(1.2f, 1.9f, true)]
    [InlineData(0.75f, 1.9f, false)]
    [InlineData(1.2f, 1.6f, false)]
    public void A_door_at_any_angle_lets_a_path_through_only_if_a_fighter_fits(float width, float height, bool fits)
    {
        for (int yaw = 0; yaw <= 45; yaw += 5)
        {
            var level = At(default);
            // The wall shifts a little with each angle, so the door does not keep the same
            // position while it turns.
            var wall = At(new(yaw * 0.013f, 0, 0), level.Transform).Transform;
            Put(level.Transform, new(0, -0.5f, 0), new(8, 1, 8));
            // Half the door plus half of the 10 m block puts the inner edge at -width / 2. The
            // wall extends past the corners of the floor at any of these angles, so the door is
            // the sole way through.
            Put(wall, new(-5 - width / 2, 2, 0), new(10, 4, 0.3f));
            Put(wall, new(5 + width / 2, 2, 0), new(10, 4, 0.3f));
            Put(wall, new(0, height + 1, 0), new(2, 2, 0.3f));
            wall.Rotation = Rotation.AboutUp(yaw);
            var data = NavigationBaker.Bake(level);

            Navigation.Add(data);
            Assert.Equal(fits, Navigation.FindPath(new(0, 0, -3), new(0, 0, 3), path));
            // Without this, the next angle could find a path over the surface of the last one.
            Navigation.Remove(data);
        }
    }

    [Fact]
    public void A_character_can_walk_every_path_of_a_stored_village_into_rooms_and_onto_roofs()
    {
        var village = new BlockVillage(80, 60, stones: 60);
        // Writing and reading the data first means that the walk tests the stored form too.
        Navigation.Add(NavigationData.Read(new MemoryStream(Stored(NavigationBaker.Bake(village.Root)))));
        Vector3[] goals =
        [
            .. village.Roofs,
            .. village.Rooms,
            .. Enumerable.Range(0, 150).Select(_ => village.AnyPoint()),
        ];
        var walker = Walker(village.Rooms[0]);
        int walked = 0;
        foreach (var goal in goals)
        {
            // The walker goes on from where the last path left it. Goals without a complete path
            // are skipped, and the count below allows for at most 8 of them.
            if (!Navigation.FindPath(walker.Transform.Position, goal, path))
                continue;
            foreach (var corner in path.Corners)
                WalkTo(walker, corner);
            walked++;
        }

        Assert.InRange(walked, goals.Length - 8, goals.Length);
        // By now the path has been used many times, so another search must manage without
        // allocating.
        Assert.Equal(0, BytesAllocatedBy(() => Navigation.FindPath(village.Rooms[0], village.Roofs[^1], path)));
        Assert.Equal(PathStatus.Complete, path.Status);
    }

    [Fact]
    public void A_damaged_file_is_refused()
    {
        byte[] file = Stored(BakeYard());
        byte[] altered = [.. file];
        // Flips a single bit in the middle, which leaves the length and the beginning intact, so
        // the reader has to check the contents as well.
        altered[file.Length / 2] ^= 0x10;

        Assert.All(
            [
                [],
                file[..(file.Length / 2)],
                altered,
                "no navigation"u8.ToArray(),
            ],
            (byte[] bytes) => Assert.Throws<InvalidDataException>(() => NavigationData.Read(new MemoryStream(bytes)))
        );
    }

    /// <summary>A square of 20 m with a thin fence down its middle and a block too high to climb.</summary>
    static NavigationData BakeYard()
    {
        var level = At(default);
        // A box 1 high centred at -0.5 puts the top of the floor at height 0.
        Put(level.Transform, new(0, -0.5f, 0), new(20, 1, 20));
        Put(level.Transform, new(0, 0.5f, 0), new(0.02f, 1, 6));
        Put(level.Transform, new(6, 1.25f, 6), new(4, 2.5f, 4));
        return NavigationBaker.Bake(level);
    }

    /// <summary>
    /// The position goes into the collider's centre, relative to the parent, so turning a parent
    /// swings its blocks round together.
    /// </summary>
    static void Put(Transform parent, Vector3 center, Vector3 size) =>
        new SceneObject("Block", parent).Add<BoxCollider>(box => (box.Center, box.Size) = (center, size));

    static byte[] Stored(NavigationData data)
    {
        using var stream = new MemoryStream();
        data.Write(stream);
        return stream.ToArray();
    }

    /// <summary>Steers as the bots do, which go on from a corner once they are within 18 cm of it.</summary>
    static void WalkTo(CharacterController walker, Vector3 corner)
    {
        const float Speed = 4;
        // Allows one second plus half as much again as the straight walk takes: for 8 m, 1 + 1.5 *
        // 8 / 4 = 4 s.
        float patience = 1 + 1.5f * Vector3.Distance(walker.Transform.Position, corner) / Speed;
        for (float time = 0; time < patience; time += Frame)
        {
            var offset = corner - walker.Transform.Position;
            // Height is checked apart from the flat distance, so standing right below a corner on
            // a roof does not count as reaching it.
            if (offset.Flat.Length() < 0.18f && MathF.Abs(offset.Y) < 0.46f)
                return;
            // The steady downward speed of 1.6 keeps the walker on the ground as it goes down
            // slopes and steps.
            walker.Move((offset.Flat.Normalized * Speed).WithY(-1.6f) * Frame);
        }
        Assert.Fail($"It is stuck at {walker.Transform.Position} on its way to {corner}.");
    }
}

/*
 * Drives a character controller through small scenes of boxes, sheets and other walkers and checks
 * where it ends up. Most tests go through Walk, which makes equal moves with a steady downward
 * push and reports whether each one touched ground. Walk does not step the game, so tests that
 * need bodies to fall or destroyed objects to be dropped also call Play. Expected positions are
 * sums of the shared walker's sizes: radius 0.38, height 1.7, and a skin of about 0.03 kept from
 * what its capsule touches.
 */
using Velmora.Lab;

namespace Velmora.Tests;

public sealed class CharacterControllerTests : PhysicsYard
{
    /// <summary>
    /// Metres per second. Walk puts this in place of the vertical speed, about 0.027 m per move at
    /// 60 a second, so that ground contact can be reported.
    /// </summary>
    const float GroundPush = -1.6f;

    [Theory]
    [InlineData(0.31f, 0.32f, true)]
    [InlineData(0.34f, 0.32f, false)]
    [InlineData(0.2f, 0, false)]
    public void Climbs_a_ledge_only_within_its_step_height(float ledge, float stepHeight, bool climbs)
    {
        Slab();
        Box(new(0, ledge / 2, 11), new(90, ledge, 20));
        // The slow walker covers about 0.0035 m per move and the fast one 0.27 m; both must judge
        // the ledge alike.
        foreach (var (speed, dt) in new[] { (0.5f, 1 / 144f), (6f, 1 / 22f) })
        {
            // The walkers get lanes at x = 1 and x = 12, since the first still stands there when
            // the second starts.
            var walker = Walker(new(speed * 2, 0, 0));
            walker.StepHeight = stepHeight;
            Walk(walker, new(0, 0, speed), 3 / speed, dt);
            Assert.Equal(climbs, walker.Transform.Position.Z > 1);
            Assert.Equal(climbs ? ledge : 0, walker.Transform.Position.Y - walker.SkinWidth, 0.003f);
        }
    }

    [Theory]
    [InlineData(1.2f, 144)]
    [InlineData(3f, 60)]
    [InlineData(6.5f, 22)]
    public void Keeps_its_pace_and_its_footing_up_and_down_stairs(float speed, int rate)
    {
        Sheet();
        // Step n has its top at 0.2 n and its front at 1 + 0.28 n. The tenth therefore starts at z
        // = 3.8, is 2 m high and serves as the landing.
        for (int step = 1; step <= 10; step++)
            Box(new(0, step * 0.1f, 6 + step * 0.28f), new(3, step * 0.2f, 10));
        var walker = Walker(default);

        Assert.True(Walk(walker, new(0, 0, speed), 6 / speed, 1f / rate));
        Assert.InRange(walker.Transform.Position.Z, 5.3f, 6.3f);
        Assert.Equal(2.03f, walker.Transform.Position.Y, 0.003f);
        // On the way down, too, each move must end with contact below, so the walker may not sail
        // off the edges.
        Assert.True(Walk(walker, new(0, 0, -speed), 7 / speed, 1f / rate));
        Assert.Equal(0.03f, walker.Transform.Position.Y, 0.003f);
    }

    [Theory]
    [InlineData(40, true)]
    [InlineData(52, false)]
    public void Walks_and_stands_on_a_slope_only_within_its_limit(float degrees, bool walkable)
    {
        Slab();
        // The sheet cuts the slab's top at z = 1 and rises beyond it; the nearer half lies hidden
        // below the slab.
        Sheet().Transform.Place(new(0, 0, 1), Rotation.AboutRight(-degrees));
        var walker = Walker(default);

        Assert.True(Walk(walker, new(0, 0, 4), 1));
        var reached = walker.Transform.Position;
        Assert.Equal(walkable, reached.Y > 0.1f);
        Walk(walker, Vector3.Zero, 2);
        AssertNear(reached, walker.Transform.Position);
        Assert.True(Walk(walker, new(0, 0, -6), 1));
    }

    [Fact]
    public void Slides_along_walls_stops_under_ceilings_and_falls_off_edges()
    {
        Box(new(0, -0.5f, 0), new(10, 1, 10));
        // The near face is at z = 1. The layer hides the wall from queries, yet it must still stop
        // the walker.
        Box(new(0, 1, 1.5f), new(20, 2, 1)).SceneObject.Layer = Physics.UnseenLayer;
        Box(new(0, 2.5f, 0), new(2, 1, 2));
        var walker = Walker(default);

        Assert.Equal(Blocked.Above, walker.Move(Vector3.Up));
        Assert.Equal(0.27f, walker.Transform.Position.Y, 0.003f);
        Assert.Equal(Blocked.Sides | Blocked.Below, walker.Move(new(3, -1, 3)));
        // The wall holds z at 1 - 0.38 - 0.03 = 0.59, while the 3 m along it are covered in full.
        AssertNear(new(3, 0.03f, 0.59f), walker.Transform.Position, 0.004f);
        Walk(walker, new(3, 0, 0), 1.5f);
        Assert.False(walker.IsGrounded);
    }

    [Fact]
    public void Wedged_between_steep_slopes_it_counts_as_grounded()
    {
        Sheet().Transform.Rotation = Rotation.AboutRight(65);
        Sheet().Transform.Rotation = Rotation.AboutRight(-65);
        var walker = Walker(new(0, 2, 0.3f));

        Walk(walker, Vector3.Zero, 2);
        Assert.True(walker.IsGrounded);
        // The round foot touches both sides with its centre (0.38 + 0.03) / cos 65° = 0.97 above
        // the crease, so the feet are at 0.59.
        Assert.InRange(walker.Transform.Position.Y, 0.5f, 0.7f);
    }

    [Fact]
    public void Blocks_other_walkers_at_its_scaled_size_unless_ignored_or_disabled()
    {
        Slab();
        var other = Walker(new(0, 0, 2));
        other.Transform.LocalScale = new Vector3(0.77f);
        var walker = Walker(default);

        Walk(walker, new(0, 0, 3), 1);
        Assert.Equal(2 - 0.38f * 1.77f - 0.03f, walker.Transform.Position.Z, 0.003f);

        Physics.Ignore(walker, other);
        other.Enabled = false;
        // A disabled controller does not move: the centre found below, 2 + 1 = 3, comes from the
        // transform alone.
        Assert.Equal(Blocked.None, other.Move(Vector3.One));
        other.Transform.Position += new Vector3(0, 0, 1);
        Assert.Equal(3, other.Bounds.Center.Z, 0.001f);
        Assert.False(Physics.TouchesSphere(other.Bounds.Center, 0.1f));

        other.Enabled = true;
        // Ignoring outlasts being disabled and enabled again, so the walker goes from 1.3 to about
        // 4.3, through the other at 3.
        Walk(walker, new(0, 0, 3), 1);
        Assert.True(walker.Transform.Position.Z > 4);
    }

    // Walkers 0.38 wide, 3 m apart, with outlines of 0.3 whose middles are 0.5 ahead at head height.
    [Theory]
    [InlineData(false, false, 3 - 0.38f - 0.38f - 0.03f)]
    [InlineData(true, false, 3 - 0.8f - 0.38f)]
    [InlineData(false, true, 3 - 0.8f - 0.38f - 0.03f)]
    [InlineData(true, true, 3 - 0.8f - 0.8f)]
    public void Outlines_keep_other_walkers_off_their_ends(bool walkerOutlined, bool otherOutlined, float stop)
    {
        Slab();
        var other = Walker(new(0, 0, 3));
        other.Transform.Rotation = Rotation.AboutUp(180);
        var walker = Walker(default);
        if (otherOutlined)
            Outline(other);
        if (walkerOutlined)
            Outline(walker);

        Walk(walker, new(0, 0, 3), 1);
        // The skin is kept only where the walker's own capsule touches. With its outline in front
        // it stops flush at 1.82, but against the other's outline it stops at 1.79.
        Assert.Equal(stop, walker.Transform.Position.Z, 0.005f);
    }

    [Fact]
    public void An_outline_is_met_by_no_wall_query_or_ignored_walker()
    {
        Slab();
        Box(new(0, 1, 2.5f), new(4, 2, 1));
        var walker = Walker(default);
        var outline = Outline(walker);

        Walk(walker, new(0, 0, 3), 1);
        Assert.Equal(2 - 0.38f - 0.03f, walker.Transform.Position.Z, 0.005f);
        walker.Transform.Position = new Vector3(5, 0.035f, 0);
        // This is 0.7 ahead of the walker, inside the outline's span of 0.2 to 0.8 but outside the
        // capsule's 0.38, so only the outline could be hit here.
        var beyondCapsule = outline.Transform.ToWorldPoint(outline.Center + new Vector3(0, 0, 0.2f));
        Assert.False(Physics.Raycast(beyondCapsule + Vector3.Left, Vector3.Right, 2, out _));
        Assert.False(Physics.TouchesSphere(beyondCapsule, 0.05f));

        var other = Walker(new(5, 0, 1.2f));
        Physics.Ignore(walker, other);
        Walk(walker, new(0, 0, 1), 0.5f);
        // Were the two not ignored, the outline would stop the walker at 1.2 - 0.38 - 0.8 = 0.02.
        Assert.Equal(0.5f, walker.Transform.Position.Z, 0.01f);
    }

    [Fact]
    public void A_figure_stops_walkers_alone_and_queries_and_falling_bodies_pass_through_it()
    {
        Slab();
        var figure = At(new(0, 1, 2))
            .Add<CapsuleCollider>(capsule =>
            {
                (capsule.Radius, capsule.Height) = (0.3f, 1.6f);
                capsule.ForCharacters = true;
            });
        var walker = Walker(default);
        var falling = At(new(0, 3, 2)).Add<SphereCollider>(sphere => sphere.Radius = 0.2f).SceneObject.Add<RigidBody>();

        Walk(walker, new(0, 0, 3), 1);
        Assert.Equal(2 - 0.3f - 0.38f - 0.03f, walker.Transform.Position.Z, 0.005f);
        Assert.False(Physics.Raycast(new(-2, 1, 2), Vector3.Right, 4, out _));
        Assert.False(Physics.TouchesSphere(figure.Transform.Position, 0.1f));
        Play(2);
        Assert.Equal(0.2f, falling.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void Outlines_that_overlap_draw_apart_level_and_a_little_at_a_time()
    {
        Slab();
        var thinWall = Box(new(0, 1, -0.5f), new(4, 2, 0.05f));
        var other = Walker(new(0, 0, 1));
        var walker = Walker(default);
        Outline(walker);

        walker.Move(Vector3.Zero);
        // The outline reaches 0.8 and the other's near side is at 0.62, so they overlap by 0.18. A
        // single move undoes only about 0.04 of that.
        Assert.InRange(walker.Transform.Position.Z, -0.045f, -0.035f);
        for (int i = 0; i < 30; i++)
            walker.Move(Vector3.Down * 0.01f);
        // The wall's front is at -0.475, so the capsule can back off only to -0.065, although some
        // overlap is left.
        Assert.InRange(walker.Transform.Position.Z, -0.5f + 0.025f + 0.38f + 0.03f - 0.002f, 0);
        Assert.Equal(0.03f, walker.Transform.Position.Y, 0.003f);

        thinWall.Enabled = false;
        for (int i = 0; i < 30; i++)
            walker.Move(Vector3.Down * 0.01f);
        Assert.Equal(1 - 0.38f - 0.8f, walker.Transform.Position.Z, 0.005f);
        Assert.Equal(1, other.Transform.Position.Z, 0.001f);
    }

    [Fact]
    public void A_group_and_those_it_ignores_pass_through_each_other_until_one_is_gone()
    {
        Slab();
        var (near, far) = (Box(new(0, 1, 2), new(10, 2, 0.3f)), Box(new(0, 1, 4), new(10, 2, 0.3f)));
        var walker = Walker(default);
        var stranger = Walker(new(1.5f, 0, 0));
        // The first list's members ignore each other as well as the second list; the stranger is
        // in neither and stays blocked.
        Physics.IgnoreAmong([near, far], [walker]);

        Walk(walker, new(0, 0, 3), 2);
        Walk(stranger, new(0, 0, 3), 2);
        Assert.True(walker.Transform.Position.Z > 5);
        Assert.InRange(stranger.Transform.Position.Z, 1, 2 - 0.15f - 0.38f);
        Assert.True(near.Ignores(far) && far.Ignores(near) && near.Ignores(walker) && walker.Ignores(far));
        Assert.False(near.Ignores(stranger) || stranger.Ignores(near));

        near.SceneObject.Destroy();
        Play(Frame);
        Assert.False(walker.Ignores(near));
        Assert.True(walker.Ignores(far));
        walker.SceneObject.Destroy();
        Play(Frame);
        Assert.False(far.Ignores(walker));
    }

    // A group used again may take in a member that it lacked before, as a ragdoll's tail that had no hull last time.
    [Fact]
    public void A_group_given_again_takes_in_a_newcomer_and_trades_whom_it_ignores()
    {
        Slab();
        var (near, far) = (Box(new(0, 1, 2), new(10, 2, 0.3f)), Box(new(0, 1, 4), new(10, 2, 0.3f)));
        var newcomer = Box(new(0, 1, 6), new(10, 2, 0.3f));
        var walker = Walker(default);
        var stranger = Walker(new(1.5f, 0, 0));
        Physics.IgnoreAmong([near, far], [walker]);
        // This replaces whom the group ignores outside itself, so the walker, not named again, is
        // blocked once more.
        Physics.IgnoreAmong([near, far, newcomer], [stranger]);

        Walk(walker, new(0, 0, 3), 2);
        Walk(stranger, new(0, 0, 3), 3);
        Assert.InRange(walker.Transform.Position.Z, 1, 2 - 0.15f - 0.38f);
        Assert.True(stranger.Transform.Position.Z > 7);
        Assert.True(newcomer.Ignores(near) && near.Ignores(newcomer) && newcomer.Ignores(stranger));
        Assert.False(near.Ignores(walker) || walker.Ignores(far) || walker.Ignores(newcomer));
    }

    [Fact]
    public void Walking_into_others_outlines_allocates_nothing()
    {
        Slab();
        var other = Walker(new(0, 0, 1));
        other.Transform.Rotation = Rotation.AboutUp(180);
        Outline(other);
        var walker = Walker(default);
        Outline(walker);

        Assert.Equal(0, BytesAllocatedBy(() => walker.Move(new Vector3(0.01f, -0.02f, 0.05f))));
    }

    [Fact]
    public void Put_into_a_wall_or_the_ground_it_comes_out()
    {
        Sheet();
        Box(new(0, 1, 1), new(9, 4, 2));
        var walker = Walker(new(0.3f, -0.15f, 0.1f));

        Walk(walker, Vector3.Zero, 0.1f);
        // The wall's face is at z = 0, so the walker comes out at -(0.38 + 0.03) = -0.41.
        AssertNear(new(0.3f, 0.03f, -0.41f), walker.Transform.Position, 0.05f);
    }

    [Fact]
    public void Running_and_jumping_about_a_village_it_never_enters_anything()
    {
        var village = new BlockVillage(40, 40, stones: 120);
        var walker = Walker(village.Rooms[0] + Vector3.Up * 0.5f);
        var random = new Random(3);
        var found = new Collider[4];
        var (velocity, fall) = (Vector3.Zero, 0f);
        for (int i = 0; i < 60_000; i++)
        {
            float dt = 1f / random.Next(22, 145);
            var homeward = (village.Rooms[0] - walker.Transform.Position).Flat * 0.4f;
            if (i % 40 == 0)
                velocity = Rotation.AboutUp(random.Next(360)) * Vector3.Forward * random.Next(8) + homeward;
            // In the air gravity adds up. On the ground it is the usual push or, in about one move
            // of 90, a jump that rises some 0.94 m.
            fall = !walker.IsGrounded ? fall - 9.81f * dt : (random.Next(90) == 0 ? 4.3f : GroundPush);
            walker.Move(velocity.WithY(fall) * dt);

            var feet = walker.Transform.Position;
            // This is the walker's own capsule without its skin, with end centres at 0.38 and 1.7
            // - 0.38, so the one collider found has to be itself.
            Assert.Equal(1, Physics.OverlapCapsule(feet + Vector3.Up * 0.38f, feet + Vector3.Up * 1.32f, 0.38f, found));
            Assert.True(fall > -10, $"It hangs or falls for ever at {feet}.");
        }
    }

    /// <summary>
    /// The sphere is a child of the walker and turns with it, reaching 0.5 + 0.3 = 0.8 ahead. At
    /// height 1.2 it faces the straight part of other capsules, between 0.38 and 1.32, so level
    /// distances are plain sums.
    /// </summary>
    static SphereCollider Outline(CharacterController walker)
    {
        var outline = new SceneObject("Outline", walker.Transform).Add<SphereCollider>(sphere =>
            (sphere.Center, sphere.Radius) = (new(0, 1.2f, 0.5f), 0.3f)
        );
        walker.AddOutline(outline);
        return outline;
    }

    /// <summary>True if it was on the ground all the way.</summary>
    static bool Walk(CharacterController walker, Vector3 velocity, float seconds, float dt = Frame)
    {
        bool grounded = true;
        // The number of moves is rounded, so the distance can be slightly off. Losing the ground
        // does not end the walk; it only makes the result false.
        for (int i = 0; i < MathF.Round(seconds / dt); i++)
            grounded &= walker.Move(velocity.WithY(GroundPush) * dt).HasFlag(Blocked.Below);
        return grounded;
    }
}

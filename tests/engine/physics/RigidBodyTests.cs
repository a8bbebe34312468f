/*
 * Drops, pushes and joins rigid bodies and checks where they come to rest, how fast they move and
 * whether they fall asleep. Bodies move only while Play or Host.Step advances the game, so each
 * test sets its scene, plays some seconds and then reads the result. Landings are heard through
 * Ear, a component put on the body's own object. DropChain builds a whole jointed chain and
 * returns its final positions, so that two separate games can be compared.
 */
namespace Velmora.Tests;

public sealed class RigidBodyTests : PhysicsYard
{
    [Theory]
    [InlineData(24)]
    [InlineData(144)]
    public void Falls_and_is_damped_alike_at_any_frame_rate_and_moves_in_every_frame(int rate)
    {
        var falling = Body(default, Vector3.One);
        var damped = Body(new(5, 0, 0), Vector3.One);
        (damped.LinearDamping, damped.Velocity) = (1.7f, new(4, 0, 0));

        Play(1, 1f / rate);
        Assert.Equal(-9.81f, falling.Velocity.Y, 0.35f);
        // Damping of 1.7 leaves e^-1.7 of the speed after one second, 4 * 0.183 = 0.73, however
        // many frames that second had.
        Assert.Equal(4 * MathF.Exp(-1.7f), damped.Velocity.X, 0.03f);
        for (int i = 0; i < 10; i++)
        {
            float before = falling.Transform.Position.Y;
            Host.Step(1f / rate);
            // The distance moved in this one frame must match the speed. A frame in which the body
            // stood still would be off by more than 9, and the tolerance covers the 0.41 that
            // gravity adds in a frame at 24 a second.
            Assert.Equal(falling.Velocity.Y, (falling.Transform.Position.Y - before) * rate, 0.6f);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_landing_is_reported_once_with_the_speed_before_it_and_the_body_sleeps_on_the_ground(bool onMesh)
    {
        Collider ground = onMesh ? Sheet() : Slab();
        var body = Body(new(0, 1.25f, 0), new(0.5f));
        var ear = body.SceneObject.Add<Ear>();

        Play(3);
        var (other, speed, contact) = Assert.Single(ear.Heard);
        Assert.Same(ground, other);
        // The cube's underside starts at 1.25 - 0.25 = 1, so it lands after falling one metre, at
        // about 4.43.
        Assert.Equal(MathF.Sqrt(2 * 9.81f), speed, 0.3f);
        AssertNear(Vector3.Up, contact.Normal, 0.01f);
        Assert.Equal(0, contact.Point.Y, 0.01f);
        Assert.True(body.IsAsleep);
        AssertNear(new(0, 0.25f, 0), body.Transform.Position, 0.02f);
    }

    // The solver keeps the body of one that is put away, for when it comes back.
    [Fact]
    public void A_body_put_away_and_brought_back_elsewhere_falls_lands_and_sleeps_as_a_new_one_does()
    {
        Slab();
        var body = Body(new(0, 1.25f, 0), new(0.5f));
        var ear = body.SceneObject.Add<Ear>();
        Play(3);
        body.SceneObject.Active = false;
        Play(0.5f);
        body.Transform.Position = new(2, 1.25f, 0);
        body.SceneObject.Active = true;

        Play(3);
        // One landing from each drop: putting the body away and bringing it back must add none.
        // The equal speed shows that it started again from rest.
        Assert.Equal(2, ear.Heard.Count);
        Assert.Equal(MathF.Sqrt(2 * 9.81f), ear.Heard[1].Speed, 0.3f);
        Assert.True(body.IsAsleep);
        AssertNear(new(2, 0.25f, 0), body.Transform.Position, 0.02f);
    }

    [Fact]
    public void Splinters_do_not_pass_through_a_mesh()
    {
        // Splinters may drift 2 m/s * 4 s = 8 m sideways, so the sheet has to be wider than usual
        // to stay under them.
        Sheet(halfSide: 30);
        var random = new Random(2);
        List<RigidBody> splinters = [];
        for (int i = 0; i < 100; i++)
        {
            var splinter = Body(new(i % 10, 1, i / 10), new(0.014f, 0.014f, i % 2 == 0 ? 0.014f : 0.2f));
            splinter.Mass = 0.02f;
            // At up to 24 m/s a splinter covers 0.4 m in a frame, many times its 14 mm, so it
            // could be above the mesh in one frame and below it in the next.
            splinter.Velocity = new(random.Next(-2, 3), -random.Next(25), random.Next(-2, 3));
            splinter.AngularVelocity = new(random.Next(6), random.Next(6), random.Next(6));
            splinters.Add(splinter);
        }

        Play(4);
        // The upper bound also means that the long ones lie down, as one standing on its end would
        // have its centre at 0.1.
        Assert.All(splinters, splinter => Assert.InRange(splinter.Transform.Position.Y, 0, 0.03f));
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0)]
    public void A_tumbling_hull_comes_to_lie_on_its_broad_side_even_if_it_is_flat(float thickness)
    {
        Sheet();
        var slab = Bounds.Around(new(0.3f, 0, 0), new(0.9f, thickness, 0.6f));
        // With a thickness of 0 the eight corners fall together in pairs, which leaves a hull of
        // four points without volume.
        var mesh = new Mesh("Slab", [.. Enumerable.Range(0, 8).Select(slab.Corner)], []);
        var thing = At(new(0.4f, 1, 0.3f));
        thing.Add<MeshCollider>(hull => (hull.Mesh, hull.Convex) = (mesh, true));
        var body = thing.Add<RigidBody>(made => made.AngularVelocity = new(1.1f, 0.4f, 1.3f));

        Play(4);
        Assert.True(body.IsAsleep);
        // Only the broad side gives this height; on its other sides the slab's centre would be at
        // 0.3 or 0.45.
        Assert.Equal(thickness / 2, body.CenterOfMass.Y, 0.01f);
    }

    [Fact]
    public void Child_colliders_under_a_scaled_parent_form_one_body_that_turns_about_its_centre_of_mass()
    {
        var parent = At(default).Transform;
        parent.LocalScale = new Vector3(0.5f);
        var body = At(default, parent).Add<RigidBody>(made => made.Mass = 2);
        At(new(1, 0, 0), body.Transform).Add<BoxCollider>();
        var far = At(new(3, 0, 0), body.Transform).Add<BoxCollider>();
        AssertNear(new(2, 0, 0), body.CenterOfMass, 0.01f);
        Assert.Same(body, far.Body);

        // Two cubes of 1 kg and half a metre, each a metre from the middle.
        body.ApplyImpulse(new(0, 0, 1), new(3, 0, 0));
        // The push acts 1 m from the centre of mass, a turning impulse of 1. Each cube resists
        // with 0.25 / 6 about itself and 1 for its distance, so the rate is 1 / 2.083 = 0.48,
        // negative by the direction of the turn.
        AssertNear(new(0, -1 / (2 * (1 + 0.25f / 6)), 0), body.AngularVelocity, 0.01f);
        Play(0.5f);
        // The body moves by its own velocity, 1 / 2 kg = 0.5 m/s, and must not be carried along
        // when its parent is moved.
        parent.Position = new(50, 0, 0);
        Play(0.5f);
        AssertNear(new(2, 0, 0.5f), body.CenterOfMass.Flat, 0.02f);
    }

    [Fact]
    public void A_stack_stands_and_wakes_when_its_support_goes()
    {
        Slab();
        var support = Box(new(0, 0.5f, 0), Vector3.One);
        var (lower, upper) = (Body(new(0, 1.3f, 0), new(0.5f)), Body(new(0.1f, 1.9f, 0), new(0.5f)));
        Play(2);
        Assert.True(upper.IsAsleep);
        Assert.Equal(1.75f, upper.Transform.Position.Y, 0.03f);

        // Both bodies sleep by now, so taking the support away has to wake them; otherwise they
        // would hang in the air.
        support.SceneObject.Active = false;
        Play(2);
        Assert.Equal(0.75f, upper.Transform.Position.Y, 0.03f);
        lower.SceneObject.Destroy();
        Play(2);
        Assert.Equal(0.25f, upper.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void A_kinematic_body_stays_where_it_is_put_and_an_ignored_collider_does_not_hold_a_body()
    {
        Slab();
        var shelf = Box(new(4, 1, 0), new(2, 0.2f, 2));
        var body = Body(new(0, 5, 0), new(0.5f));
        Play(0.3f);
        // The body is already falling at about 3 m/s, and that speed must not carry it on while it
        // is kinematic.
        body.IsKinematic = true;
        body.Transform.Position = new(4, 2, 0);
        Play(1);
        AssertNear(new(4, 2, 0), body.Transform.Position);

        body.IsKinematic = false;
        Play(2);
        Assert.Equal(1.35f, body.Transform.Position.Y, 0.02f);
        // The body is at rest on the shelf, whose top is at 1.1, so ignoring the shelf must take
        // effect on a contact that already exists.
        Physics.Ignore(shelf, body.SceneObject.Get<Collider>()!);
        Play(2);
        Assert.Equal(0.25f, body.Transform.Position.Y, 0.02f);
    }

    [Theory]
    [InlineData(0, 0, 1, 60)]
    [InlineData(0, 0, -1, -15)]
    [InlineData(1, 0, 0, 25)]
    public void A_limb_sinks_to_its_joints_limit_measured_from_the_pose_at_creation(
        float x,
        float y,
        float z,
        float degrees
    )
    {
        var trunk = Body(default, new(0.2f));
        trunk.IsKinematic = true;
        trunk.Transform.Rotation = Rotation.Euler(20, 70, 10);
        var limb = Body(default, new(0.2f));
        // The collider sits 0.4 m from the limb's own origin, where the joint holds it, so gravity
        // swings it down like a pendulum.
        limb.SceneObject.Get<BoxCollider>()!.Center = new Vector3(x, y, z) * 0.4f;
        limb.AngularDamping = 2;
        // The trunk is already turned while the limb is not, and this pose counts as zero for the
        // limits. Measured from matching rotations instead, the expected angles would be off by
        // the trunk's turn.
        limb.SceneObject.Add<LimitedJoint>(joint =>
            (joint.Connected, joint.Low, joint.High, joint.Side, joint.Twist) = (trunk, -15, 60, 5, 25)
        );
        limb.Transform.Rotation = Rotation.AboutRight(8 * z);

        Play(4);
        // A limb pointing along z sinks about the right axis, to High at 60 or Low at -15; one
        // pointing along x sinks about the forward axis, to Twist at 25.
        var expected = x == 0 ? Rotation.AboutRight(degrees) : Rotation.AboutForward(-degrees);
        Assert.InRange(Vectors.Angle(expected * new Vector3(x, y, z), limb.CenterOfMass), 0, 3);
        AssertNear(default, limb.Transform.Position, 0.01f);
    }

    [Fact]
    public void A_jointed_chain_falls_in_one_piece_sleeps_and_does_the_same_in_every_game()
    {
        var first = DropChain();
        using var second = new RigidBodyTests();
        // The positions are compared exactly, without a tolerance, so the second game has to
        // repeat every rounding of the first.
        Assert.Equal(first, second.DropChain());
    }

    [Fact]
    public void Stepping_bodies_and_asking_about_them_allocates_nothing()
    {
        Sheet();
        var body = Body(new(0, 0.25f, 0), new(0.5f));
        var walker = Walker(new(3, 0, 0));
        var hits = new CastHit[4];
        void Shove()
        {
            for (int i = 0; i < 120; i++)
            {
                // A second one way and a second back leave the body near its start, so that each
                // run of Shove does about the same work.
                body.Velocity = new(i < 60 ? 1 : -1, 0, 0);
                Host.Step(Frame);
                walker.Move(body.Velocity.WithY(-1.6f) * Frame);
                Physics.BoxCastAll(Vector3.Up, new(0.1f), Quaternion.Identity, Vector3.Down, 2, hits);
            }
        }

        // The solver's pools may still grow by an entry; one object a frame would be several times this.
        Shove();
        Assert.InRange(BytesAllocatedBy(Shove), 0, 1000);
    }

    static RigidBody Body(Vector3 center, Vector3 size) => Box(center, size).SceneObject.Add<RigidBody>();

    Vector3[] DropChain()
    {
        Sheet();
        List<RigidBody> links = [];
        // The chain is built inactive and switched on whole, so no link can fall before its joint
        // is there.
        var root = new SceneObject("Chain", active: false);
        for (int i = 0; i < 8; i++)
        {
            var link = At(new(0, 0.3f + i * 0.3f, 0), root.Transform);
            link.Add<CapsuleCollider>(capsule =>
                (capsule.Radius, capsule.Height, capsule.Center) = (0.1f, 0.4f, new(0, 0.15f, 0))
            );
            // Masses go 1, 9, 17 and round again, so light links have to hold heavy ones. The link
            // is listed before its joint is made, which is why the joint finds its neighbour at
            // links[^2].
            links.Add(
                link.Add<RigidBody>(body =>
                    (body.Mass, body.LinearDamping, body.AngularDamping) = (i % 3 * 8 + 1, 0.32f, 1.25f)
                )
            );
            links[i].Velocity = new(0.3f * i, 0, 0.2f * i);
            if (i > 0)
                link.Add<LimitedJoint>(joint =>
                    (joint.Connected, joint.Low, joint.High, joint.Side, joint.Twist) = (links[^2], -27, 38, 24, 27)
                );
        }
        root.Active = true;

        Play(6);
        Assert.All(links, link => Assert.True(link.IsAsleep));
        Vector3[] positions = [.. links.Select(link => link.Transform.Position)];
        // Links are made 0.3 m apart, so neighbours still at that distance show that no joint has
        // come apart.
        Assert.All(positions.Zip(positions[1..], Vector3.Distance), length => Assert.Equal(0.3f, length, 0.01f));
        Assert.All(positions, position => Assert.InRange(position.Y, 0.08f, 0.5f));
        return positions;
    }

    sealed class Ear : Component, ICollisionReceiver
    {
        public List<(Collider Other, float Speed, Contact Contact)> Heard { get; } = [];

        /// <summary>
        /// Only plain values and the first contact are kept, in the order in which the landings
        /// came.
        /// </summary>
        public void OnCollision(in Collision collision) =>
            Heard.Add((collision.Other, collision.RelativeSpeed, collision.Contacts[0]));
    }
}

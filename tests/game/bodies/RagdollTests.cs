/*
 * Throws whole figures over with WorkshopBeaverRagdoll, mostly through the yard's Fall and
 * StandUp, and checks how they land, how they get up and what they leave behind. The bodies of the
 * first fall are kept and used again, so several tests fall twice or compare object and solver
 * counts between yards. Others start a ragdoll directly, to reach its Prepare step, its starting
 * speeds or its refusal of a broken rig. The last one checks the hull builder in
 * WorkshopDroppedSaw.
 */
using Velmora.Lab;
using Velmora.Workshop;
using static Velmora.Tests.BodyYard;

namespace Velmora.Tests;

public sealed class RagdollTests
{
    // Made anew at each fall, for the posed tail's two parts.
    const int TailHulls = 2;

    // A second fall takes up the bodies of the first, which must start from the new pose with nothing of the old.
    [Theory]
    [InlineData(Leader.Dayi, 0, 16, 1)]
    [InlineData(Leader.Dayi, 150, 16, 1)]
    [InlineData(Leader.Dayi, 150, 16, 2)]
    [InlineData(Leader.Kunduz, -20, 18, 1)]
    [InlineData(Leader.Kunduz, 200, 18, 1)]
    [InlineData(Leader.Kunduz, 200, 18, 2)]
    [InlineData(Leader.OpponentKunduz, 120, 18, 1)]
    public void A_body_falls_with_the_blow_holds_together_and_comes_to_rest(
        Leader leader,
        float heading,
        int bodies,
        int falls
    )
    {
        using var yard = new BodyYard(leader);
        var view = yard.View;
        var blow = Rotation.AboutUp(heading) * Vector3.Forward;
        // The rest offsets of the bones are noted before any fall, as the measure of whether the
        // joints hold. The pelvis is left out because it travels with the body.
        var joints = view.pelvis.Tree().Skip(1).ToDictionary(bone => bone, bone => bone.LocalPosition);
        for (int fall = 1; fall < falls; fall++)
        {
            // The earlier fall goes the opposite way, and the figure is turned before the next
            // one, so anything left of the old pose or motion would spoil the result.
            yard.Body.Fall(-blow);
            yard.Game.Play(2);
            yard.Body.StandUp();
            yard.Body.Transform.Rotation = Rotation.AboutUp(90);
            yard.Game.Step(2);
        }
        yard.Body.Fall(blow);
        var parts = yard.Body.SceneObject.FindAllBelow<RigidBody>();
        Assert.Equal(bodies, parts.Length);

        yard.Game.PlayUntil(() => parts.All(part => part.IsAsleep), withinSeconds: 8);

        Assert.True(yard.Body.HasLanded);
        // The figure starts at the origin, so this is how far the head went along the blow,
        // whatever the heading.
        Assert.True(Vector3.Dot(view.head.Position, blow) > 0.4f);
        Assert.InRange(view.head.Position.Y, 0.05f, 0.55f);
        // A bone may stray 3 cm from its rest offset and the head 10 cm; more would show as a
        // stretched or torn joint.
        Assert.All(
            joints,
            joint => AssertNear(joint.Value, joint.Key.LocalPosition, within: joint.Key == view.head ? 0.1f : 0.03f)
        );
        Assert.InRange(KneeBend(view.leftThigh, view.leftShin, view.leftFoot), 0, 155);
        Assert.InRange(KneeBend(view.rightThigh, view.rightShin, view.rightFoot), 0, 155);
    }

    // The first fall makes the bodies that every later one uses again; they go with the figure.
    [Fact]
    public void Standing_up_again_restores_the_rig_and_a_fall_leaves_nothing_behind()
    {
        using var yard = new BodyYard(Leader.Kunduz);
        var host = yard.Game.Host;
        var hand = yard.Body["EquipRPalm"].Position;
        FallAndStandUp(yard, Vector3.Left);
        // Counted after the first fall, not before it, since that fall makes the bodies which are
        // then kept. The second must add nothing to them.
        var kept = (host.CountAlive<Mortal>(), HeldBySolver(yard));
        FallAndStandUp(yard, Vector3.Right);

        Assert.Equal(kept, (host.CountAlive<Mortal>(), HeldBySolver(yard)));
        // While the figure stands, its colliders must be tied to no body, or the kept ones would
        // still take part in the physics.
        Assert.DoesNotContain(yard.Body.SceneObject.FindAllBelow<Collider>(), collider => collider.Body is not null);
        AssertNear(hand, yard.Body["EquipRPalm"].Position, within: 0.001f);
        using var untouched = new BodyYard(Leader.Kunduz);
        // A yard whose figure never fell is the yardstick: once both figures are destroyed, the
        // same number of things must be left in each.
        Assert.Equal(LeftWithoutTheFigure(untouched), LeftWithoutTheFigure(yard));
    }

    [Fact]
    public void A_figure_destroyed_as_it_falls_again_takes_its_bodies_with_it()
    {
        using var yard = new BodyYard(Leader.Kunduz);
        FallAndStandUp(yard, Vector3.Left);
        // The figure is destroyed in the middle of its second fall, when the kept bodies are in
        // use, which is a different path from destroying it upright.
        yard.Body.Fall(Vector3.Right);
        yard.Game.Play(0.5f);

        using var untouched = new BodyYard(Leader.Kunduz);
        Assert.Equal(LeftWithoutTheFigure(untouched), LeftWithoutTheFigure(yard));
    }

    static (int Things, (int, int) Solver) LeftWithoutTheFigure(BodyYard yard)
    {
        // Two yards are open at once, so the one to be counted must be made current before its
        // figure is destroyed and its game stepped.
        yard.Game.Host.MakeCurrent();
        yard.Body.SceneObject.Destroy();
        yard.Game.Step();
        return (yard.Game.Host.CountAlive<Mortal>(), HeldBySolver(yard));
    }

    /// <summary>The solver's bodies, and its constraints of either size.</summary>
    static (int Bodies, int Constraints) HeldBySolver(BodyYard yard)
    {
        var solver = yard.Game.Host.Physics.Simulation.Solver;
        var held = solver.RawData;
        return (solver.RigidBodies.Count, held.Constraints.Length + held.SmallConstraints.Length);
    }

    [Fact]
    public void Bodies_made_before_the_first_fall_are_all_that_it_needs()
    {
        using var yard = new BodyYard(Leader.Kunduz);
        var ragdoll = new WorkshopBeaverRagdoll(yard.Body.Transform, yard.View.Transform);
        ragdoll.Prepare();
        // Prepare makes the bodies ahead of time but must not tie them to colliders while the
        // figure still stands.
        Assert.DoesNotContain(yard.Body.SceneObject.FindAllBelow<Collider>(), collider => collider.Body is not null);
        int made = yard.Game.Host.CountAlive<Mortal>();

        ragdoll.Start(Vector3.Forward, tool: null, (_, _) => { }, default);

        Assert.Equal(18, yard.Body.SceneObject.FindAllBelow<RigidBody>().Length);
        // Start may add only the two tail hulls, which depend on the pose at the moment of the
        // fall and so cannot be made beforehand.
        Assert.Equal(made, yard.Game.Host.CountAlive<Mortal>() - TailHulls);
    }

    static void FallAndStandUp(BodyYard yard, Vector3 direction)
    {
        yard.Body.Fall(direction);
        yard.Game.Play(1.5f);
        yard.Body.StandUp();
        // Callers count objects right after this, so two steps are played first to let the
        // standing up take full effect.
        yard.Game.Step(2);
    }

    // At a later fall the walkers are told anew to pass through the bodies of the first.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_falling_body_stops_no_one_who_walks_through_it(int falls)
    {
        using var yard = new BodyYard(Leader.Dayi);
        var walker = new SceneObject("Walker").Add<CharacterController>(capsule =>
        {
            (capsule.Radius, capsule.Height, capsule.Center) = (0.3f, 1.6f, Vector3.Up * 0.8f);
        });
        walker.Transform.Position = new Vector3(-1.5f, 0.05f, 0.5f);
        for (int fall = 1; fall < falls; fall++)
            FallAndStandUp(yard, Vector3.Back);
        yard.Body.Fall(Vector3.Forward);

        for (int frame = 0; frame < 45; frame++)
        {
            // The walker crosses the place where the body falls, from x = -1.5 to beyond 1.5, with
            // a steady downward push that holds it to the floor.
            walker.Move(new Vector3(4, -1.6f, 0) * Physics.StepSeconds);
            yard.Game.Step();
        }

        Assert.True(walker.Transform.Position.X > 1.5f, $"The walker stopped at {walker.Transform.Position}.");
    }

    [Theory]
    [InlineData(-0.2f, 0.012f, 0.013f)]
    [InlineData(1, 0.9f, 1.1f)]
    public void A_fall_starts_clear_of_the_floor_and_a_blow_from_above_neither_shoves_nor_spins(
        float height,
        float least,
        float most
    )
    {
        using var yard = new BodyYard(Leader.Dayi);
        var owner = yard.Body.Transform;
        // At -0.2 the figure starts sunk into the floor and must be lifted until its lowest
        // collider is about 12 mm clear. At 1 it is clear already and stays near that height.
        owner.Position = Vector3.Up * height;
        new WorkshopBeaverRagdoll(owner, yard.View.Transform).Start(
            Vector3.Down,
            tool: null,
            (_, _) => { },
            Vector3.Right
        );

        var colliders = owner
            .SceneObject.FindAllBelow<Collider>()
            .Where(collider => collider.Body is not null)
            .ToArray();
        Assert.InRange(colliders.Min(collider => collider.Bounds.Min.Y) + 0.0005f, least, most);
        // Speed and spin are summed so that one comparison covers both. The 1 along x is the
        // velocity handed to Start; the downward blow must add nothing sideways and no spin, and
        // every body must move alike.
        Assert.All(
            colliders,
            collider => AssertNear(new(1, -0.29f, 0), collider.Body!.Velocity + collider.Body.AngularVelocity, 0.0001f)
        );
    }

    [Theory]
    [InlineData("Forearm.L", "Gone", "Forearm.L")]
    [InlineData("Apron", "Spine", "Spine")]
    [InlineData("Pelvis", "Hips", "RodinTail")]
    public void A_rig_with_a_missing_or_doubled_bone_cannot_fall(string node, string renamed, string blamed)
    {
        using var yard = new BodyYard(Leader.Dayi);
        // Renaming serves both faults: a bone given a strange name is missing, and a node given a
        // bone's name doubles it. The message need not name the renamed node, as the third row
        // shows.
        yard.Body[node].SceneObject.Name = renamed;
        var error = Assert.Throws<InvalidOperationException>(() =>
            new WorkshopBeaverRagdoll(yard.Body.Transform, yard.View.Transform).Start(
                Vector3.Forward,
                tool: null,
                (_, _) => { },
                default
            )
        );
        Assert.Contains(blamed, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_hull_keeps_the_outermost_points_once_each_and_a_little_swollen()
    {
        var box = Bounds.Around(Vector3.Zero, new Vector3(2));
        Vector3[] corners = [.. Enumerable.Range(0, 8).Select(box.Corner)];
        // Each corner goes in twice, together with two points inside the box. Only the eight
        // corners may come out, moved 2.5 % outward from the centre.
        var hull = WorkshopDroppedSaw.MakeCollisionHull([Vector3.Zero, .. corners, new(0.5f), .. corners], "Hull");
        Assert.Equal(corners.Select(corner => corner * 1.025f).ToHashSet(), hull.Positions.ToHashSet());
        // The sets above would hide a repeated point, so the vertex count is checked as well.
        Assert.Equal((8, 6), (hull.VertexCount, hull.TriangleCount));
    }

    /// <summary>
    /// The angle between the directions of thigh and shin: 0 is a straight leg, and 180 would be
    /// one folded flat on itself.
    /// </summary>
    static float KneeBend(Transform hip, Transform knee, Transform ankle) =>
        Vectors.Angle(knee.Position - hip.Position, ankle.Position - knee.Position);
}

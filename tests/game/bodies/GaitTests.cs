/*
 * Checks the body motion of WorkshopModelView: stride, planted feet, crouch and crawl, jumps, wall
 * cover, sitting, climbing and the saw. A mannequin in a BodyYard is given a velocity and posture,
 * or the view is called directly, and bones are measured after a set time. Heights and offsets of
 * the body are often read in model space through Local, so that travel does not disturb them. The
 * last two tests cover the limits: a rig without a needed bone is refused, and random input must
 * leave the nodes finite.
 */
using Velmora.Lab;
using Velmora.Workshop;
using static Velmora.Tests.BodyYard;

namespace Velmora.Tests;

public sealed class GaitTests
{
    /// <summary>
    /// The last three lengths are scaled ones: 1.6875 is 1.25 times the 1.35 of the run, while
    /// 0.5632 and 0.6952 are 0.64 and 0.79 times the 0.88 of the walk.
    /// </summary>
    [Theory]
    [InlineData(1.3f, 0, 0, 0, 0.88f)]
    [InlineData(3.6f, 0, 0, 0, 1.35f)]
    [InlineData(5.7f, 1, 0, 0, 1.6875f)]
    [InlineData(1.2f, 0, 1, 0, 0.5632f)]
    [InlineData(0.7f, 0, 1, 1, 0.6952f)]
    public void The_stride_follows_speed_and_posture(float speed, float sprint, float duck, float crawl, float metres)
    {
        using var yard = new BodyYard(Leader.Dayi);
        (yard.Body.Velocity, yard.Body.Sprint, yard.Body.Duck, yard.Body.Crawl) = (
            Vector3.Forward * speed,
            sprint,
            duck,
            crawl
        );
        yard.Game.Play(0.1f);
        // The phase counts strides, so it is distance over stride length: 1.3 for 0.1 seconds over
        // 0.88 gives about 0.148. None of the rows completes a stride, so the phase does not wrap.
        Assert.Equal(speed * 0.1f / metres, yard.View.StridePhase, 0.002f);
    }

    [Theory]
    [InlineData(Leader.Dayi, 1.2f, 0)]
    [InlineData(Leader.Dayi, 3.6f, 0)]
    [InlineData(Leader.Dayi, 1.2f, 90)]
    [InlineData(Leader.Kunduz, 1.2f, 180)]
    [InlineData(Leader.Kunduz, 3.6f, 0)]
    public void A_foot_that_bears_the_body_stays_planted_while_the_other_swings_past(
        Leader leader,
        float speed,
        float heading
    )
    {
        using var yard = new BodyYard(leader);
        var view = yard.View;
        yard.Body.Velocity = Rotation.AboutUp(heading) * Vector3.Forward * speed;
        // The first second lets the gait settle. The test then waits for a part of the stride in
        // which only the left foot bears weight, as FootSupport confirms with (1, 0).
        yard.Game.Play(1).PlayUntil(() => view.StridePhase is > 0.18f and < 0.24f, withinSeconds: 3);
        var (left, right, start) = (view.leftFoot.Position, view.rightFoot.Position, yard.Body.Transform.Position);
        Assert.Equal(new Vector2(1, 0), view.FootSupport);

        yard.Game.PlayUntil(() => view.StridePhase > 0.38f, withinSeconds: 1);

        // The foot is compared in world space, so one that slid along with the body would fail
        // even if it looked still relative to it.
        AssertNear(left, view.leftFoot.Position, within: 0.015f);
        Assert.True(
            Vector3.Dot(view.rightFoot.Position - right, yard.Body.Velocity.Normalized)
                > 2 * Vector3.Distance(start, yard.Body.Transform.Position)
        );
    }

    [Theory]
    [InlineData(Leader.Dayi, 3.6f, 0)]
    [InlineData(Leader.Dayi, 5.7f, 1)]
    [InlineData(Leader.Kunduz, 3.6f, 0)]
    [InlineData(Leader.Kunduz, 5.7f, 1)]
    public void The_legs_are_long_enough_for_the_stride(Leader leader, float speed, float sprint)
    {
        using var yard = new BodyYard(leader);
        float standing = yard.View.pelvis.Position.Y;
        (yard.Body.Velocity, yard.Body.Sprint) = (Vector3.Forward * speed, sprint);
        yard.Game.Play(0.5f);
        // If the stride outran the legs, the pelvis would have to drop to let the feet reach. The
        // lowest point of 2 seconds must keep 85 percent of the standing height.
        Assert.InRange(yard.Record(2, () => yard.View.pelvis.Position.Y).Min(), 0.85f * standing, standing);
    }

    [Theory]
    [InlineData(Leader.Dayi, 0.405f, 0.31f, 0.26f, -0.82f)]
    [InlineData(Leader.Kunduz, 0.255f, 0.4f, 0.29f, -0.67f)]
    public void Each_rig_crouches_and_crawls_at_its_own_height(
        Leader leader,
        float crouch,
        float prone,
        float spread,
        float behind
    )
    {
        using var yard = new BodyYard(leader);
        var view = yard.View;
        yard.Body.Pinned = true;
        yard.Game.Step();
        float standing = yard.Local(view.pelvis).Y;

        yard.Body.Duck = 1;
        yard.Game.Step();
        // The drop is given in world units but read in model space, hence the division by the
        // model's scale.
        Assert.Equal(crouch / view.Transform.WorldScale.Y, standing - yard.Local(view.pelvis).Y, 0.001f);

        yard.Body.Crawl = 1;
        yard.Game.Step();
        // The left foot lies out to negative X and well behind the origin, while the head below
        // must be ahead of it: the body is stretched out along its forward axis.
        AssertNear(new(-spread, 0.169f, behind), yard.Local(view.leftFoot), within: 0.01f);
        Assert.Equal((standing - prone) / view.Transform.WorldScale.Y, standing - yard.Local(view.pelvis).Y, 0.001f);
        Assert.True(yard.Local(view.head).Z > 0.2f);
    }

    [Fact]
    public void A_jump_freezes_the_stride_tucks_the_legs_and_ends_in_a_dip()
    {
        using var yard = new BodyYard(Leader.Dayi);
        var view = yard.View;
        var (pelvis, foot) = (yard.Local(view.pelvis), yard.Local(view.leftFoot));

        yard.Body.Velocity = Vector3.Forward * 3;
        yard.Body.Jump();
        yard.Game.Play(0.15f);
        // The body has moved forward at 3 for 0.15 seconds, yet the phase is still 0, because
        // distance covered in the air does not count.
        Assert.Equal(0, view.StridePhase);
        Assert.True(yard.Local(view.leftFoot).Y > foot.Y + 0.09f);

        // Stopping before the landing leaves the dip as the only thing that moves the pelvis, so
        // it can be compared with the standing pose.
        yard.Body.Velocity = Vector3.Zero;
        yard.Game.PlayUntil(() => !yard.Body.IsAirborne, withinSeconds: 2);
        Assert.True(yard.Local(view.pelvis).Y < pelvis.Y - 0.02f);
        yard.Game.Play(0.3f);
        AssertNear(pelvis, yard.Local(view.pelvis), within: 0.001f);
    }

    [Fact]
    public void Wall_cover_eases_in_keeps_its_wall_and_can_end_at_once()
    {
        using var yard = new BodyYard(Leader.Dayi);
        yard.View.SetWallCover(Vector3.Right, weight: 1, low: false, immediately: false);
        // A zero direction must keep the wall from the first call. The pelvis still shifts to the
        // same side: about -0.036 after 0.1 seconds and the full -0.064 after 0.2.
        yard.View.SetWallCover(Vector3.Zero, weight: 1, low: false, immediately: false);
        Assert.Equal(-0.064f * 0.57f, yard.Record(0.1f, PelvisSide)[^1], 0.001f);
        Assert.Equal(-0.064f, yard.Record(0.1f, PelvisSide)[^1], 0.001f);

        // Without easing, the shift must be gone from the first frame recorded.
        yard.View.SetWallCover(Vector3.Zero, weight: 0, low: false, immediately: true);
        Assert.All(yard.Record(0.05f, PelvisSide), side => Assert.Equal(0, side, 0.001f));

        float PelvisSide() => yard.Local(yard.View.pelvis).X;
    }

    [Fact]
    public void A_seated_body_rests_on_the_chair_and_does_not_creep()
    {
        using var yard = new BodyYard(Leader.Dayi);
        (yard.Body.Pinned, yard.Body.Overlay) = (true, () => yard.View.SitAtCoffee(1));
        var heads = yard.Record(1, () => yard.View.head.Position);

        // The sitting pose is laid over the body again and again for a second. If it built on its
        // own last result, the head would drift between the first and the last reading.
        AssertNear(heads[0], heads[^1], within: 0.0001f);
        Assert.Equal(0.55f, yard.Local(yard.View.pelvis).Y, 0.001f);
        AssertNear(new(0.14f, 0.075f, 0.28f), yard.Local(yard.View.rightFoot), within: 0.001f);
    }

    [Fact]
    public void A_climber_moves_only_the_legs_that_have_a_hold_and_kneels_on_the_wall()
    {
        using var yard = new BodyYard(Leader.Dayi);
        var view = yard.View;
        var (left, hold) = (view.leftFoot.Position, new Vector3(0.17f, 0.4f, 0.25f));
        // A zero position means that this foot has no hold, so the left leg is left exactly as it
        // was.
        view.PlaceTraversalFeet(Vector3.Zero, hold, knee: default, kneel: 0, lean: 0);
        AssertNear(hold, view.rightFoot.Position, within: 0.001f);
        Assert.Equal(left, view.leftFoot.Position);

        var knee = new Vector3(0.14f, 0.5f, 0.3f);
        view.PlaceTraversalFeet(Vector3.Zero, new(0.14f, 0.5f, 0), knee, kneel: 1, lean: 1);
        // The shin bone starts at the knee, so its position shows where the knee rests.
        AssertNear(knee, view.rightShin.Position, within: 0.05f);
    }

    [Fact]
    public void The_saw_opens_its_guard_with_the_motor_and_lets_its_trigger_spring_back()
    {
        using var yard = new BodyYard(Leader.CleanFacedKunduz);
        Transform[] parts = [yard.View.sawBlade!, yard.View.sawGuard!, yard.View.sawTrigger!];
        Quaternion[] rest = [.. parts.Select(part => part.LocalRotation)];
        var axle = yard.View.sawBladeAxis!.Position - parts[0].Position;
        // The offset from blade to axis is kept in the blade's own space. Turned back into the
        // world after the spin, it stays the same only if the blade turned about that axis.
        var axleInBlade = parts[0].ToLocalVector(axle);

        yard.View.SetSawMotion(angle: 50, motor: 1, held: true, deltaTime: 1);
        Assert.Equal([50, 82, 16], Turns());
        AssertNear(axle, parts[0].ToWorldVector(axleInBlade), within: 0.0001f);

        yard.View.SetSawMotion(angle: 50, motor: 0.5f, held: false, deltaTime: 1 / 26f);
        // The blade angle is absolute, so repeating 50 does not add up to 100. The guard follows
        // the motor directly, 41 being half of 82, while the trigger, once let go, needs time and
        // is halfway back after 1/26 of a second.
        Assert.Equal([50, 41, 8], Turns());

        int[] Turns() => [.. parts.Select((part, i) => Scalar.RoundToInt(Rotation.Angle(rest[i], part.LocalRotation)))];
    }

    /// <summary>
    /// Whether a bone is needed depends on the rig: the tail tip is optional for Dayi but required
    /// for Kunduz.
    /// </summary>
    [Theory]
    [InlineData(Leader.Dayi, "rightShin", true)]
    [InlineData(Leader.Dayi, "chest", true)]
    [InlineData(Leader.Dayi, "tailTip", false)]
    [InlineData(Leader.Kunduz, "tailTip", true)]
    [InlineData(Leader.CleanFacedKunduz, "leftBrow", true)]
    public void A_rig_that_lacks_a_bone_it_needs_is_refused_by_name(Leader leader, string bone, bool needed)
    {
        using var yard = new BodyYard(leader);
        var field = typeof(WorkshopModelView).GetField(bone)!;

        // The field is cleared on a copy, and the refusal only comes with the next game step,
        // which is why Step is what has to throw.
        yard.View.SceneObject.Copy(yard.Body.Transform, model => field.SetValue(model.Get<WorkshopModelView>(), null));

        if (needed)
            Assert.Contains($"lacks its {bone}.", Assert.Throws<ScriptFailedException>(() => yard.Game.Step()).Message);
        else
            yard.Game.Step();
    }

    [Theory]
    [InlineData(Leader.Dayi)]
    [InlineData(Leader.Kunduz)]
    [InlineData(Leader.CleanFacedKunduz)]
    public void No_motion_or_hold_however_odd_breaks_a_bone(Leader leader)
    {
        using var yard = new BodyYard(leader);
        // The fixed seed repeats the same sequence on each run, so a failing round can be
        // reproduced.
        var (view, random) = (yard.View, new Random(5));
        var nodes = view.Transform.Tree();
        // The same view is used for all rounds, so odd input also meets the state left by earlier
        // odd input.
        for (int i = 0; i < 1500; i++)
        {
            var attack = WorkshopAttackMotion.Sample(Amount(), random.InDisc());
            var antic = new WorkshopAntics.Pose(Amount(), Amount(), Amount(), Amount(), random.Next(3));
            view.SetWallCover(Vector(), Amount(), Flag(), Flag());
            view.SetMotion(
                Vector(),
                Flag(),
                Vector().Y,
                Amount(),
                Amount(),
                Amount(),
                antic,
                Flag(),
                attack,
                Vector(),
                Vector(),
                Amount(),
                Amount()
            );
            view.GroundFeet(Flag());
            view.SitAtCoffee(Amount());
            // The holds are offsets from the thighs, so a zero vector puts a foot into its own
            // hip, and one of length 50 is far out of reach.
            view.PlaceTraversalFeet(
                view.leftThigh.Position + Vector(),
                view.rightThigh.Position + Vector(),
                Vector(),
                Amount(),
                Amount()
            );
            Assert.DoesNotContain(nodes, node => !node.Position.AllFinite || !node.Rotation.AllFinite);
        }

        bool Flag() => random.Next(2) == 0;
        // Half of the draws are exactly 0 and a quarter exactly 1, because the ends of the range
        // are where divisions and blends tend to fail.
        float Amount() => random.GetItems([0, 0, 1, random.NextSingle()], 1)[0];
        // Zero has no direction, and Down and Back can be parallel to an axis of the body, so
        // these are drawn as often as the far vector and the random one.
        Vector3 Vector() =>
            random.GetItems([Vector3.Zero, Vector3.Down, Vector3.Back, Vector3.Forward * 50, random.InSphere()], 1)[0];
    }
}

/*
 * Checks that WorkshopArmoryPose puts hands, barrel, fingers and spine where an act asks for them,
 * that extreme targets leave the bones finite, and that a spoilt skeleton is refused. Tests that
 * need a whole character get an ArmedFigure from Figure, pose it with Strike or Step, and compare
 * its bones with the points the pose reports. Two tests build the pose directly on a leader model
 * instead, to vary the body radius or rename a bone. The game they run in is started before the
 * test body and disposed after it.
 */
using Velmora.Lab;
using Velmora.Scenes;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class ArmPoseTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no pose or object is carried
    /// from one case to the next.
    /// </summary>
    readonly ScriptedGame game = ScriptedGame.Start(ArmedFigure.AddGround);

    public static TheoryData<string> Leaders => ["dayi", "kunduz"];

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Leaders))]
    public void Both_hands_stay_on_every_tool_through_every_act(string leader)
    {
        var figure = Figure(leader);
        // The two leaders' skeletons name their bones differently, so the second name is tried
        // when the first is not found.
        var leftWrist = figure.Root.Find("Hand.L") ?? figure.Root.Find("EquipLPalm")!;
        // One figure goes through the whole sequence, so each act also has to replace what the
        // previous tool and posture left behind.
        foreach (var act in ArmedFigure.CommonTools.SelectMany(ActsWith))
        {
            var grips = figure.Strike(act).Pose.Grips;
            var stats = ArmoryWeapon.Of(act.Tool);

            // The grip is stored in the tool's own space and has to go through the held tool's
            // transform before it can be compared with the fist in the world.
            Assert.True(
                Vector3.Distance(figure.Pose.FistPoint, figure.Held!.Transform.ToWorldPoint(stats.Grip)) < 0.04f,
                $"Right: {act}"
            );
            // This works both ways: a two-handed tool must engage the left hand, and a one-handed
            // tool must release it even if the act before had engaged it.
            Assert.Equal(stats.TwoHanded, grips.LeftActive);
            Assert.True(
                !grips.LeftActive || Vector3.Distance(leftWrist.Position, grips.LeftPoint) < 0.14f,
                $"Left: {act}"
            );
        }
    }

    [Theory]
    [MemberData(nameof(Leaders))]
    public void An_aimed_barrel_points_at_its_target(string leader)
    {
        var figure = Figure(leader);
        foreach (var target in new Vector3[] { new(0, 1.2f, 12), new(-2, 0, 4), new(3, 4, 6) })
        {
            var gun = figure.Strike(new(ArmoryTool.Pompali8) { Aim = 1, Target = target }).Held!.Transform;
            // The act's target is an offset in the figure's own frame, so it is turned by the root
            // and added to the root's position before the muzzle is subtracted.
            var toTarget =
                figure.Root.ToWorldDirection(target)
                + figure.Root.Position
                - gun.ToWorldPoint(ArmoryWeapon.Of(ArmoryTool.Pompali8).Muzzle);

            // Removing the part along the barrel leaves the sideways miss. The limit is therefore
            // 0.01 at the target itself, however far away that is, and not an angle.
            Assert.InRange(toTarget.OnPlane(gun.Forward).Length(), 0, 0.01f);
        }
    }

    [Fact]
    public void A_wide_body_holds_its_tool_farther_out()
    {
        // The body stays at the origin unturned, so the world Z of the right grip is directly its
        // distance ahead of the body.
        float GripAhead(float radius)
        {
            var body = new SceneObject("Body").Transform;
            var pose = new WorkshopArmoryPose(body, LeaderModels.Dayi(body), dayi: true, radius);
            var pin = WorkshopSignatureEquipment.CreateRollingPin(body);
            pose.Place(
                pin,
                ArmoryTool.RollingPin,
                ArmoryWeapon.Of(ArmoryTool.RollingPin),
                0,
                0,
                0,
                0,
                0,
                1,
                0,
                0,
                0,
                null,
                false,
                false,
                null,
                false
            );
            return pose.Grips.RightPoint.Z;
        }

        Assert.Equal(0.255f, GripAhead(0.1f), 0.001f);
        // A radius of 0.45 must push the grip beyond the 0.255 of a slim body, but the upper limit
        // keeps it from drifting far away.
        Assert.InRange(GripAhead(0.45f), 0.33f, 0.6f);
    }

    [Theory]
    [MemberData(nameof(Leaders))]
    public void Zero_parallel_and_unreachable_targets_leave_every_bone_finite(string leader)
    {
        var figure = Figure(leader).Strike(Act.Using(ArmoryTool.TekKirma));
        var (root, shoulder) = (figure.Root, figure.Root.Find("UpperArm.R") ?? figure.Root.Find("EquipRUpper")!);
        // These are the cases where a reach or a bend has no clear direction: a target in the
        // shoulder itself has zero length, one straight below can be parallel to a reference axis,
        // and the last is far beyond an arm's length. The positions are read once, so they do not
        // follow the arm as it moves.
        Vector3[] targets =
        [
            Vector3.Zero,
            root.Position,
            shoulder.Position,
            shoulder.Position + Vector3.Down,
            shoulder.Position + root.ToWorldDirection(new(0.68f, -0.78f, 0)), // Along the way that elbows bend.
            figure.Pose.FistPoint,
            new(1e4f),
        ];
        foreach (var target in targets)
        {
            // The targets are world points, while an act takes its target relative to the root, so
            // the root's position and turn are taken out first.
            figure.Step(new(ArmoryTool.TekKirma) { Aim = 1, Target = root.ToLocalDirection(target - root.Position) });
            Poses.AssertFinite(root);
            figure.Pose.PlaceTraversalHands(target, target, vault: true, approaching: false);
            Poses.AssertFinite(root);
            // Zero gives the fingers no direction, and Down coincides with the hand's other
            // direction, so the two cannot span an orientation. Only the third choice is an
            // ordinary one.
            foreach (var fingers in new[] { Vector3.Zero, Vector3.Down, root.Right })
            {
                var hand = new CoffeeOkeyHand(target, fingers, Vector3.Down, Weight: 1, Pinch: 1);
                figure.Pose.PlaceCoffeeHands(hand, hand);
                Poses.AssertFinite(root);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Leaders))]
    public void Bare_and_busy_hands_hold_no_grips_and_swing_free_only_where_they_may(string leader)
    {
        var figure = Figure(leader);
        var pose = figure.Strike(new(ArmoryTool.Pompali8)).Pose;
        // The left grip has to be active at the start, or the first case could pass without
        // clearing anything.
        Assert.True(pose.Grips.LeftActive);
        var table = new CoffeeOkeyHand(
            figure.Root.ToWorldPoint(new(0, 0.8f, 0.45f)),
            figure.Root.Forward,
            Vector3.Down,
            1,
            0
        );
        (string Pose, float FreeHands, Action Place)[] cases =
        [
            ("guard after the punch", 1, () => pose.PlaceFists(phase: 0.9f, aim: 0, carry: 1, sprint: 0, crawl: 0)),
            ("crawling a little", 0.75f, () => pose.PlaceFists(phase: 0, aim: 0, carry: 1, sprint: 0, crawl: 0.25f)),
            ("Okey table", 0.75f, () => pose.PlaceCoffeeHands(table, table)),
            ("crawling", 0, () => pose.PlaceFists(phase: 0, aim: 0, carry: 1, sprint: 0, crawl: 1)),
            ("ladder", 0, () => pose.PlaceTraversalHands(Vector3.Zero, Vector3.Zero, vault: false, approaching: true)),
        ];

        foreach (var (name, freeHands, place) in cases)
        {
            place();
            Assert.True(pose.Grips == default, name);
            Assert.True(MathF.Abs(freeHands - pose.FreeHandWeight) < 1e-5f, name);
        }
    }

    [Fact]
    public void An_idle_fist_is_loosely_closed_and_its_palm_on_its_mark()
    {
        var figure = Figure("dayi");
        var (knuckle, joint) = (figure.Root.Find("Middle.01.R")!, figure.Root.Find("Middle.02.R")!);
        // The rest rotations must be read before Strike, which bends these same bones.
        var (knuckleRest, jointRest) = (knuckle.LocalRotation, joint.LocalRotation);

        figure.Strike(new(ArmoryTool.Fists));

        // The expected bends are 5.32 degrees at the knuckle and 10.64 at the next joint, measured
        // from rest.
        Assert.Equal(14 * 0.38f, Rotation.Angle(knuckleRest, knuckle.LocalRotation), 0.01f);
        Assert.Equal(28 * 0.38f, Rotation.Angle(jointRest, joint.LocalRotation), 0.01f);
        Assert.InRange(figure.Pose.GripError, 0, 0.005f);
    }

    [Fact]
    public void Okey_hands_lie_palm_down_and_the_lean_for_a_tile_does_not_pile_up()
    {
        var figure = Figure("dayi").Strike(new(ArmoryTool.Fists) { Seated = true });
        var (root, waist) = (figure.Root, figure.Root.Find("Spine")!);
        // Taken after the figure is seated, so the angles below measure only the lean that
        // reaching adds.
        var upright = waist.LocalRotation;
        foreach (var (side, inward) in new[] { ("L", root.Right), ("R", -root.Right) })
        {
            Vector3 At(string bone) => root.Find($"{bone}.{side}")!.Position;
            Assert.InRange(Vectors.Angle(At("Middle.01") - At("Hand"), root.Forward), 0, 1);
            // With the fingers forward, the index knuckle lies on the inner side of the little one
            // only when the palm faces down. A palm turned up would reverse this vector.
            Assert.InRange(Vectors.Angle(At("Index.01") - At("Little.01"), inward), 0, 25);
        }

        var taking = new CoffeeOkeyHand(
            root.ToWorldPoint(new(0.1f, 0.85f, 0.5f)),
            root.Forward,
            Vector3.Down,
            1,
            Pinch: 1
        );
        figure.Pose.PlaceCoffeeHands(taking, taking);
        // The second identical call is the point of the test: if the lean were added to the
        // current rotation, the waist would end near 48 degrees instead of 24.
        figure.Pose.PlaceCoffeeHands(taking, taking);
        Assert.InRange(Rotation.Angle(upright, waist.LocalRotation), 23, 25);
        figure.Pose.ClearCoffeeLean();
        Assert.InRange(Rotation.Angle(upright, waist.LocalRotation), 0, 0.01f);
    }

    /// <summary>
    /// The first row renames a finger bone so that it is missing. The second gives another node the
    /// name Chest, so that the lookup finds two of them.
    /// </summary>
    [Theory]
    [InlineData("Little.03.L", "Stub", "Little.03.L")]
    [InlineData("Kettle", "Chest", "Chest")]
    public void A_missing_or_doubled_bone_is_an_error_that_names_it(string node, string newName, string named)
    {
        var body = new SceneObject("Body").Transform;
        var view = LeaderModels.Dayi(body);
        // The renaming has to precede the constructor, because that is where the bones are looked
        // up and the error is thrown.
        body.Find(node)!.SceneObject.Name = newName;

        var error = Assert.Throws<InvalidOperationException>(() =>
            new WorkshopArmoryPose(body, view, dayi: true, 0.3f)
        );

        Assert.Contains(named, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Gives six acts for a tool: idle, readying, using, sprinting, ducking and crawling.
    /// </summary>
    static Act[] ActsWith(ArmoryTool tool) =>
        [
            new(tool),
            Act.Readying(tool),
            Act.Using(tool),
            new(tool) { Speed = Act.SprintSpeed },
            new(tool) { Duck = 1 },
            new(tool) { Crawl = 1 },
        ];

    static ArmedFigure Figure(string leader)
    {
        var figure = new ArmedFigure(CastMember.Named(leader));
        // Away from the origin and turned by 130 degrees, a mix-up of local and world space shows
        // up as a wrong position.
        figure.Root.Place(new Vector3(3, 0, -2), Rotation.AboutUp(130));
        return figure;
    }
}

/*
 * Puts stand-alone character models over the game's own rig and checks that WorkshopRosterModel
 * makes them follow it. Dummy builds a stick figure with the bones a model needs, ArmedFigure or
 * TrainingYard attaches it, and the tests then read bone positions and angles after a strike or a
 * direct UpdatePose. Because the dummy's bones start at known places, palms can be compared with
 * grips, and finger, jaw and lid angles with exact degrees. The rest covers models that are
 * refused, targets that cannot be met and how materials get their gloss map.
 */
using Velmora.Lab;
using Velmora.Scenes;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class RosterModelTests : IDisposable
{
    const string Settler = "traktorcu-saban";

    readonly ScriptedGame game = ScriptedGame.Start(ArmedFigure.AddGround);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_model_takes_the_place_of_the_rig_at_the_height_of_its_scaled_owner()
    {
        var squirrel = CastMember.Named("kozalak-sincap");
        var owner = new ArmedFigure(squirrel, model: Dummy(squirrel.Slug)).Root;

        // Exactly one skinned renderer may be visible; two would mean that the rig still shows
        // through the model.
        var shown = Assert.Single(
            owner.SceneObject.FindAllBelow<Renderer>(),
            renderer => renderer is SkinnedMeshRenderer { IsShown: true }
        );

        Assert.Equal("kozalak-sincap · Karakter modeli", shown.Transform.Parent!.Name);
        Assert.Equal(0, shown.Bounds.Min.Y, 0.001f);
        // The dummy is 1.7 high, so it has to be scaled to 1.72 × 0.67, about 1.15, while its feet
        // stay on the ground.
        Assert.Equal(1.72f * 0.67f, shown.Bounds.Max.Y, 0.001f);
    }

    [Theory]
    [InlineData("Foot.R")]
    [InlineData("Spine")]
    [InlineData("Skin")]
    public void An_incomplete_model_is_refused_with_a_warning_and_the_rig_keeps_its_look(string missing)
    {
        var owner = new SceneObject("Owner").Transform;
        var rig = LeaderModels.Dayi(owner);
        var model = Dummy(Settler);
        // Unparenting takes everything below the node with it, so without the spine the chest,
        // head and arms are gone too. The skin is no bone, but a model without it is refused just
        // the same.
        model.Transform.Find(missing)!.SetParent(null, keepWorldPose: true);

        Assert.Null(WorkshopRosterModel.Attach(owner, rig.Transform, model, human: true, height: 1.7f));
        // The child count below is taken after a step, so that a refused model has left its owner
        // by then.
        game.Step();

        Assert.Contains(
            game.Log,
            entry =>
                entry.Message
                    == "Diruvoroz kadrosu · traktorcu-saban iskeleti eksik. Geçici karakter görseli kullanılacak."
                && entry.Context == owner.SceneObject
        );
        Assert.Equal(1, owner.Children.Length);
        Assert.True(rig.SceneObject.FindBelow<SkinnedMeshRenderer>()!.IsShown);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("Hand.L")]
    public void A_fighter_walks_on_in_the_model_that_fits_it_and_in_its_own_look_when_none_does(string? missing)
    {
        using var yard = new TrainingYard(player: "Traktörcü Şaban");
        var fighter = yard.Player;
        var model = Dummy(Settler);
        // A new name is enough to make the model incomplete, as bones are found by name.
        if (missing is not null)
            model.Transform.Find(missing)!.SceneObject.Name = "Stub";

        Assert.Equal(missing is null, fighter.TryAttachRosterModel(model));
        // The fighter must go on playing either way, so it takes up a tool and walks before the
        // looks are compared.
        fighter.Collect(ArmoryTool.Dirgen);
        fighter.Equip(ArmoryTool.Dirgen);
        yard.Game.HoldFor(1, Key.W).Play(0.3f);

        Assert.InRange(yard.Feet.Z, 1, 6);
        Assert.Equal(missing is null ? 0 : 1, yard.Game.Log.Count(entry => entry.Message.Contains("iskeleti eksik")));
        Assert.Equal(missing is not null, fighter.CoffeeRig.SceneObject.FindBelow<SkinnedMeshRenderer>()!.IsShown);
        if (missing is null)
        {
            var hand = Bone(fighter.Transform, "Hand.R");
            var grip = fighter.Held!.Transform.ToWorldPoint(fighter.Weapon.Grip);
            // The palm's centre in the hand's own space, 0.7 of the 9 cm hand along it and 0.32
            // lifted off it. It must be within 5 cm of the grip of the weapon in hand, after a
            // walk rather than in a staged pose.
            Assert.InRange(Vector3.Distance(hand.ToWorldPoint(new Vector3(0, 0.7f, 0.32f) * 0.09f), grip), 0, 0.05f);
        }
    }

    [Theory]
    [InlineData(Settler, 0.7f, 0.32f)]
    [InlineData("mahalle-serserisi-cino", 0.78f, 0.32f)]
    [InlineData("kutuk-ayi", 0.7f, 0.21f)]
    [InlineData("citirti-kirpi", 0.78f, 0.32f)]
    [InlineData("bekci-baykus", 0.71f, 0)]
    public void Each_kind_of_hand_lays_its_palm_on_the_grips(string slug, float along, float lift)
    {
        var figure = new ArmedFigure(CastMember.Named(slug), model: Dummy(slug));
        // The rows give the palm as shares of the hand's length, which is 0.09 for each dummy: 0.7
        // along comes to 6.3 cm. A wrong share for a kind of hand would show as a gap between palm
        // and grip.
        var palm = new Vector3(0, along, lift) * 0.09f;
        foreach (
            var act in new[]
            {
                new Act(ArmoryTool.Signature),
                new Act(ArmoryTool.Dirgen) { Duck = 1 },
                Act.Using(ArmoryTool.TekKirma),
            }
        )
        {
            var grips = figure.Strike(act).Pose.Grips;

            Assert.InRange(Vector3.Distance(Bone(figure, "Hand.R").ToWorldPoint(palm), grips.RightPoint), 0, 0.03f);
            // The left hand is held to its grip only while the pose uses it; otherwise its target
            // means nothing.
            if (grips.LeftActive)
                Assert.InRange(Vector3.Distance(Bone(figure, "Hand.L").ToWorldPoint(palm), grips.LeftPoint), 0, 0.03f);
        }
    }

    [Fact]
    public void A_wing_whose_feathers_run_across_the_wrist_lays_the_handle_along_the_wrist_s_up_axis()
    {
        var owl = Dummy("bekci-baykus");
        // The dummy's middle knuckle normally lies along the wrist's up axis. Moved to the side it
        // makes the feathers run across, so up becomes the direction in which the handle has to
        // lie.
        foreach (string side in new[] { "L", "R" })
            owl.Transform.Find("Middle.01." + side)!.LocalPosition = new(0.09f, 0, 0.006f);
        var figure = new ArmedFigure(CastMember.Named("bekci-baykus"), model: owl);

        var grips = figure.Strike(new(ArmoryTool.Dirgen)).Pose.Grips;

        // The wrist turns at most 79 degrees a frame from the rig's, so it stops a little short of the handle.
        var across = Bone(figure, "Hand.R").ToWorldDirection(Vector3.Up);
        // Facing turns the handle's axis to the same side as the wrist's, because a handle lies
        // equally well either way round.
        Assert.InRange(Vectors.Angle(across, grips.RightAxis.Facing(across)), 0, 30);
    }

    [Fact]
    public void The_shepherd_closes_only_his_right_hand_round_the_staff_and_keeps_its_tip_off_the_ground()
    {
        var figure = new ArmedFigure(CastMember.Named("coban-ahmet"), model: Dummy("coban-ahmet"));

        var grips = figure.Strike(new(ArmoryTool.Signature) { Duck = 1 }).Pose.Grips;

        // The line from the little to the index knuckle must run along the staff, against the
        // grip's axis, to within 8 degrees.
        Assert.InRange(
            Vectors.Angle(Bone(figure, "Index.01.R").Position - Bone(figure, "Little.01.R").Position, -grips.RightAxis),
            0,
            8
        );
        Assert.Equal(66, Rotation.Angle(Quaternion.Identity, Bone(figure, "Middle.02.R").LocalRotation), 0.1f);
        // The free left hand is only 23 % closed, about 17 degrees, against 66 for the one round
        // the staff.
        Assert.Equal(73 * 0.23f, Rotation.Angle(Quaternion.Identity, Bone(figure, "Middle.02.L").LocalRotation), 0.1f);
        // Ducking brings the staff down, so this pose is the one that could push its end into the
        // ground. It must stay 8 to 20 cm above.
        Assert.InRange(figure.Held!.Transform.ToWorldPoint(new(0, 0, 0.97f)).Y, 0.08f, 0.2f);
    }

    [Theory]
    [InlineData(0, -0.038f, -0.086f, 0.136f)]
    [InlineData(1, -0.003f, -0.176f, 0.196f)]
    public void A_gun_butt_rests_off_the_right_shoulder_by_the_body_s_own_measure(
        float lowCarry,
        float x,
        float y,
        float z
    )
    {
        var figure = new ArmedFigure(CastMember.Named("kozalak-sincap"), model: Dummy("kozalak-sincap"));

        Assert.True(figure.Roster!.TryGetRiflePocket(lowCarry, out var pocket));

        // Both points are taken into the owner's space, so the offset does not change with the
        // owner's scale. From a high to a low carry the pocket drops 9 cm and moves 6 cm further
        // forward.
        var offset = figure.Root.ToLocalPoint(pocket) - figure.Root.ToLocalPoint(Bone(figure, "UpperArm.R").Position);
        Assert.True(offset.IsAbout(new(x, y, z)), $"{offset}");
    }

    [Fact]
    public void A_second_solve_in_one_frame_stretches_the_arm_from_its_rest_length()
    {
        var figure = new ArmedFigure(CastMember.Named(Settler), model: Dummy(Settler)).Strike(new(ArmoryTool.Fists));
        var (shoulder, elbow, wrist) = (Bone(figure, "UpperArm.R"), Bone(figure, "Forearm.R"), Bone(figure, "Hand.R"));
        float Length() =>
            Vector3.Distance(shoulder.Position, elbow.Position) + Vector3.Distance(elbow.Position, wrist.Position);
        // Measured before any stretching. The game is not stepped inside the loop, so both solves
        // fall in one frame.
        float rest = Length();

        foreach (float distance in new[] { 1.1f, 1.15f })
        {
            var wristGoal = shoulder.Position + Vector3.Forward * (rest * distance);
            // The contact is meant for the palm, so the wrist's offset to it is added to put the
            // wrist itself on the goal. It is taken anew each time because the wrist may have
            // turned.
            var palm = wrist.ToWorldVector(new Vector3(0, 0.7f, 0.32f) * 0.09f);
            figure.Roster!.PlaceTraversalContacts(default, wristGoal + palm, default, default, default, 0);

            // An arm may stretch by a tenth. If the second solve started from the stretched arm,
            // the goal at 1.15 would be within its reach and the length would come out too long.
            Assert.Equal(rest * 1.1f, Length(), 0.001f);
        }
    }

    [Fact]
    public void Zero_parallel_and_unreachable_targets_leave_every_bone_finite()
    {
        foreach (string slug in new[] { Settler, "mahalle-serserisi-cino", "coban-ahmet" })
        {
            var figure = new ArmedFigure(CastMember.Named(slug), model: Dummy(slug));
            var shoulder = Bone(figure, "UpperArm.R").Position;
            // The points are chosen to break the solving: no distance at all, straight down the
            // arm, on another limb and hopelessly far. The two axes add a direction without length
            // and one that can run parallel to the arm.
            foreach (
                var point in new[]
                {
                    Vector3.Zero,
                    shoulder,
                    shoulder + Vector3.Down,
                    Bone(figure, "Thigh.R").Position,
                    new(1e4f),
                }
            )
            foreach (var axis in new[] { Vector3.Zero, Vector3.Down })
            {
                // The same axis serves for more than one direction, so the hand gets no proper
                // frame from them and the code has to fall back on something finite.
                var grips = new WorkshopGripTargets(
                    point,
                    axis,
                    axis,
                    point,
                    axis,
                    -axis,
                    LeftActive: true,
                    RightStaffGrip: true
                );
                var hand = new CoffeeOkeyHand(point, axis, axis, 1, 1);
                figure.Roster!.UpdatePose(
                    true,
                    false,
                    false,
                    equipped: true,
                    0,
                    grips,
                    true,
                    0,
                    Vector2.One,
                    default,
                    0
                );
                figure.Roster.PlaceCoffeeHands(hand, hand);
                figure.Roster.PlaceTraversalContacts(point, point, point, point, point, kneel: 1);
                // Checked after each combination, since a single NaN would spread from a bone to
                // its children and could hide which target caused it.
                Poses.AssertFinite(figure.Root);
            }
        }
    }

    [Fact]
    public void Running_swings_accessories_and_death_stills_them_and_shuts_the_eyes()
    {
        var figure = new ArmedFigure(CastMember.Named(Settler), model: Dummy(Settler));
        float Turn(string bone) => Rotation.Angle(Quaternion.Identity, Bone(figure, bone).LocalRotation);
        (float Cushion, float Lid) Frame(bool alive)
        {
            // The step comes first, so that time has moved on before the pose is worked out;
            // swinging and blinking depend on it.
            game.Step();
            figure.Roster!.UpdatePose(alive, false, false, false, speed: 3, default, false, 0, Vector2.One, default, 0);
            return (Turn("SeatCushion"), Turn("UpperLid.R"));
        }

        var frames = Enumerable.Range(0, 240).Select(_ => Frame(alive: true)).ToArray();
        Assert.Equal(4, frames.Max(frame => frame.Cushion), 0.05f);
        // The lid passes 17 degrees, about half of its full 35, in just a few of the 240 frames:
        // blinks, not eyes that stay half shut.
        Assert.InRange(frames.Count(frame => frame.Lid > 17), 5, 14);

        // A single frame after death must be enough: the swing is dropped at once and the lids are
        // fully down, with the jaw at 26 % of its 19 degrees.
        var dead = Frame(alive: false);
        Assert.Equal(0, dead.Cushion, 0.01f);
        Assert.Equal(35, dead.Lid, 0.01f);
        Assert.Equal(19 * 0.26f, Turn("Jaw"), 0.01f);
    }

    [Theory]
    [InlineData("fikriye-teyze", false, false, false, false, 73 * 0.12f)]
    [InlineData("fikriye-teyze", true, true, false, false, 73)]
    [InlineData("fikriye-teyze", true, true, true, true, 73 * 0.87f)]
    [InlineData("fikriye-teyze", true, false, true, false, 73 * 0.23f)]
    [InlineData("mahalle-serserisi-cino", true, true, false, false, 66 * 0.94f)]
    [InlineData("mahalle-serserisi-cino", true, false, true, true, 66 * 0.78f)]
    [InlineData("mahalle-serserisi-cino", true, false, false, false, 66 * 0.18f)]
    [InlineData("kutuk-ayi", true, true, true, true, 47 * 0.9f)]
    [InlineData("kutuk-ayi", true, false, true, false, 47 * 0.64f)]
    [InlineData("kutuk-ayi", false, false, false, false, 47 * 0.11f)]
    public void Fingers_close_as_far_as_the_hand_s_make_and_its_work_ask(
        string slug,
        bool alive,
        bool attacking,
        bool equipped,
        bool onHandle,
        float degrees
    )
    {
        var figure = new ArmedFigure(CastMember.Named(slug), model: Dummy(slug));
        var hand = Bone(figure, "Hand.R").Position;
        // A grip placed where the hand already is counts as holding the handle, while the default
        // one leaves the hand off it.
        var grips = onHandle
            ? new WorkshopGripTargets(hand, default, default, hand, default, default, false, false)
            : default;

        figure.Roster!.UpdatePose(alive, attacking, false, equipped, 0, grips, true, 0, Vector2.One, default, 0);

        // The expected angle is the full bend of that kind of hand, 73, 66 or 47 degrees, times a
        // share for what it is doing. A hand on a handle closes to the handle's share even during
        // an attack, so the first kind gives 63.5 instead of the 73 of a bare fist.
        Assert.Equal(degrees, Rotation.Angle(Quaternion.Identity, Bone(figure, "Middle.02.R").LocalRotation), 0.1f);
    }

    [Theory]
    [InlineData(true, false, false, 0, 0.01f, 0.15f)]
    [InlineData(true, false, true, 0, 0.64f, 0.64f)]
    [InlineData(true, true, false, 0, 1, 1)]
    [InlineData(true, false, false, 0.9f, 0.9f, 0.9f)]
    [InlineData(false, false, false, 0.5f, 0.5f, 0.5f)]
    public void The_jaw_breathes_at_rest_hangs_open_in_the_air_and_in_a_fight_and_opens_to_speak(
        bool alive,
        bool attacking,
        bool airborne,
        float mouth,
        float least,
        float most
    )
    {
        var figure = new ArmedFigure(CastMember.Named(Settler), model: Dummy(Settler));
        var gesture = new WorkshopCharacterGesture(mouth, 0, 0, 0, 0, 0);
        var openings = new List<float>();
        // 300 frames are enough to catch the breathing at both its ends, 0.01 and 0.15. In the
        // other rows least and most are equal, which also shows that breathing does not come
        // through there.
        for (int frame = 0; frame < 300; frame++)
        {
            game.Step();
            figure.Roster!.UpdatePose(alive, attacking, airborne, false, 0, default, true, 0, Vector2.One, gesture, 0);
            // 19 degrees is the jaw fully open, so the division gives a share that can be compared
            // with the mouth value of the gesture.
            openings.Add(Rotation.Angle(Quaternion.Identity, Bone(figure, "Jaw").LocalRotation) / 19);
        }

        Assert.Equal(least, openings.Min(), 0.005f);
        Assert.Equal(most, openings.Max(), 0.005f);
    }

    [Theory]
    [InlineData("Coat_diffuse", 2)]
    [InlineData("Hat_recolored", 0)]
    public void The_shared_gloss_map_serves_only_a_model_with_one_albedo(string secondAlbedo, int copies)
    {
        var folder = Directory.CreateTempSubdirectory();
        string maps = folder.CreateSubdirectory("RevezedovRoster/dummy/Textures").FullName;
        File.WriteAllBytes(
            Path.Combine(maps, "MetallicSmoothness.png"),
            PngFile.Write(PictureData.Paint(1, 1, _ => Color.White))
        );
        // The map is looked for under the resource folder, so a host of its own is pointed at the
        // temporary one, which holds a single white pixel as the map.
        using var host = new GameHost(new HostOptions { ResourceFolder = folder.FullName });
        var albedo = Texture.Paint("Coat_diffuse", 1, 1, (_, _) => Color.White);
        var coat = new Material { MainTexture = albedo };
        // The hat is a separate material in both cases; what differs is whether it shares the
        // coat's albedo. One map can fit only one layout of the picture, so a second albedo means
        // that no surface gets it.
        var hat = new Material
        {
            MainTexture =
                secondAlbedo == albedo.Name ? albedo : Texture.Paint(secondAlbedo, 1, 1, (_, _) => Color.White),
        };
        Renderer[] surfaces =
        [
            .. new[] { coat, coat, hat }.Select(paint => Primitives.Show(Primitive.Cube, "Part", material: paint)),
        ];

        var made = WorkshopRosterModel.BindMetallicSmoothness("dummy", surfaces);
        folder.Delete(recursive: true);

        // Two copies for three surfaces: one is made per material, not per surface, and the two
        // coats still share theirs.
        Assert.Equal(copies, made.Length);
        Assert.Same(surfaces[0].Material, surfaces[1].Material);
        Assert.Equal(copies > 0, surfaces[2].Material!.MetallicSmoothnessMap is not null);
        // The map goes on the copy, so the material that was handed in stays as it was.
        Assert.Null(coat.MetallicSmoothnessMap);
    }

    static Transform Bone(ArmedFigure figure, string name) => Bone(figure.Root, name);

    /// <summary>
    /// The search starts below the attached model, since the rig under the same owner can have
    /// bones of the same names.
    /// </summary>
    static Transform Bone(Transform owner, string name) =>
        owner.Tree().First(node => node.Name.EndsWith("Karakter modeli", StringComparison.Ordinal)).Find(name)!;

    /// <summary>A stick figure with its forearms forward and hands 9 cm long.</summary>
    static SceneObject Dummy(string slug)
    {
        // Positions given to Chain are in world space, so each bone can be placed without regard
        // to its parent. The box of skin gives the model the height by which it is scaled.
        var root = Poses.BoxModel(slug, height: 1.7f);
        var pelvis = root.Chain(("Pelvis", new(0, 0.7f, 0)));
        var chest = pelvis.Chain(("Spine", new(0, 0.85f, 0)), ("Chest", new(0, 1, 0)));
        var head = chest.Chain(("Head", new(0, 1.3f, 0)));
        head.Chain(("Jaw", new(0, 1.35f, 0.1f)));
        head.Chain(("UpperLid.R", new(0.05f, 1.5f, 0.1f)));
        pelvis
            .Chain(("SeatCushion", new(0, 0.8f, -0.2f)), ("Saban.Seat_Cushion_Harness", new(0, 0.7f, -0.2f)))
            .SceneObject.Add<MeshRenderer>();
        // The sign of x mirrors one set of numbers to both sides, with the right at positive x.
        foreach (var (side, x) in new[] { ("L", -1f), ("R", 1f) })
        {
            pelvis.Chain(
                ("Thigh." + side, new(0.14f * x, 0.68f, 0)),
                ("Shin." + side, new(0.14f * x, 0.4f, 0.04f)),
                ("Foot." + side, new(0.14f * x, 0.1f, 0))
            );
            AddFingers(
                chest.Chain(
                    ("UpperArm." + side, new(0.25f * x, 1.1f, 0)),
                    ("Forearm." + side, new(0.33f * x, 0.82f, 0.03f)),
                    ("Hand." + side, new(0.3f * x, 0.85f, 0.31f))
                ),
                side,
                x
            );
        }
        return root.SceneObject;
    }

    static void AddFingers(Transform hand, string side, float x)
    {
        // The hand's own up axis points roughly ahead and its forward axis toward the middle of
        // the body, so fingers built along up reach forward with the palms turned inward.
        hand.Rotation = Rotation.Look(new(-x, 0, 0.3f), Vector3.Forward);
        var bone = hand;
        foreach (var joint in FingerJoint.All)
        {
            bool thumb = joint.Digit == Digit.Thumb;
            // The knuckles are spread 2 cm apart and mirrored by side, and the thumb starts lower
            // and in front of the others. The 0.09 here is the hand length that the palm offsets
            // above are multiplied by.
            var knuckle = new Vector3((2 - (int)joint.Digit) * -0.02f * x, thumb ? 0.03f : 0.09f, thumb ? 0.02f : 0);
            // A first joint hangs on the hand and a later one on the bone made just before, so
            // this relies on FingerJoint.All giving the joints of a finger one after another from
            // the knuckle out.
            bone = new SceneObject(joint.BoneName(side), joint.Number == 1 ? hand : bone).Transform;
            bone.LocalPosition = joint.Number == 1 ? knuckle : Vector3.Up * 0.03f;
        }
    }
}

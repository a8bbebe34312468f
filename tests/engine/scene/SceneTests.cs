/*
 * Checks the rules of the scene: how poses pass down the tree, in what order components are
 * created, started and run, and how copying, destruction, exceptions and routines behave. Each
 * test makes its own GameHost, which becomes GameHost.Current, and drives time with Step. The
 * small components at the end write each callback into Diary, a list kept by the current host, and
 * the tests compare its entries. A host must therefore exist before Diary is used, and a new host
 * brings an empty list.
 */
namespace Velmora.Tests;

public sealed class SceneTests
{
    const float Frame = 1 / 60f;

    [Fact]
    public void A_write_reaches_the_world_pose_of_children_at_once()
    {
        using var host = new GameHost();
        var parent = new SceneObject("parent").Transform;
        // The untouched node in between shows that a change passes through more than one level.
        var child = new SceneObject("child", new SceneObject("between", parent).Transform).Transform;
        child.LocalPosition = Vector3.Forward;
        Assert.Equal(Vector3.Forward, child.Position);

        parent.Place(Vector3.Up, Rotation.AboutUp(90));
        parent.LocalScale = new Vector3(2);

        // The child's offset of 1 forward is doubled and turned to the right, then added to the
        // parent's (0, 1, 0).
        Assert.True(child.Position.IsAbout(new Vector3(2, 1, 0)));
        // A vector takes on the parent's scale of 2, while a direction in the next check is turned
        // but keeps its length.
        Assert.True(child.ToWorldVector(Vector3.Forward).IsAbout(new Vector3(2, 0, 0)));
        Assert.True(child.ToWorldDirection(Vector3.Forward).IsAbout(Vector3.Right));
        // From the child at (2, 1, 0) the point lies 2 to the left. Undoing the turn makes that 2
        // back, and undoing the scale makes it 1.
        Assert.True(child.ToLocalPoint(Vector3.Up).IsAbout(Vector3.Back));

        child.SetParent(parent: null, keepWorldPose: true);
        Assert.True(child.LocalPosition.IsAbout(new Vector3(2, 1, 0)));
        // Without a parent the local scale has to hold the 2 that the parent used to supply.
        Assert.True(child.LocalScale.IsAbout(new Vector3(2)));
    }

    [Theory]
    [InlineData("position")]
    [InlineData("rotation")]
    [InlineData("inverse")]
    public void A_move_reaches_whatever_part_of_a_branch_was_read_since_the_last(string read)
    {
        using var host = new GameHost();
        var root = new SceneObject("root").Transform;
        var arm = new SceneObject("arm", root).Transform;
        var hand = new SceneObject("hand", arm).Transform;
        var other = new SceneObject("other", root).Transform;
        hand.LocalPosition = Vector3.Forward;
        other.LocalPosition = Vector3.Right;
        int heard = 0;
        // The count checked below must rise by one for each Place, though that call sets both
        // position and rotation.
        hand.Moved += () => heard++;

        for (int turn = 1; turn <= 3; turn++)
        {
            // At first only one world value of the hand's branch is read before the root moves; then all of the tree is.
            _ = read switch
            {
                "position" => hand.Position,
                "rotation" => hand.Rotation * Vector3.Forward,
                _ => hand.ToLocalPoint(Vector3.Zero),
            };
            root.Place(new Vector3(0, turn, 0), Rotation.AboutUp(90 * turn));

            var turned = Rotation.AboutUp(90 * turn);
            Assert.Equal(turn, heard);
            Assert.True(hand.Position.IsAbout(new Vector3(0, turn, 0) + turned * Vector3.Forward));
            Assert.True((hand.Rotation * Vector3.Forward).IsAbout(turned * Vector3.Forward));
            // Seen from the hand, the root's position stays one step back whatever the turn, so an
            // outdated inverse would show at once.
            Assert.True(hand.ToLocalPoint(new Vector3(0, turn, 0)).IsAbout(Vector3.Back));
            Assert.True(other.Position.IsAbout(new Vector3(0, turn, 0) + turned * Vector3.Right));
        }

        // A branch hung under another parent follows that one's moves.
        hand.SetParent(other, keepWorldPose: false);
        // Reading here gives the hand a world value under its new parent, which the next move has
        // to make stale.
        _ = hand.Position;
        other.LocalPosition = Vector3.Zero;
        // The last turn left the root at height 3, turned by 270 degrees. With its offset gone the
        // new parent sits exactly there, and the hand keeps its local step forward.
        Assert.True(hand.Position.IsAbout(new Vector3(0, 3, 0) + Rotation.AboutUp(270) * Vector3.Forward));
    }

    [Fact]
    public void A_scene_is_wholly_created_before_it_starts_and_a_frame_keeps_its_order()
    {
        using var host = new GameHost();
        host.LoadScene(
            "yard",
            () =>
            {
                new SceneObject("camera").Add<LateWitness>();
                new SceneObject("fighter").Add<Witness>();
                // Nothing from this object may appear in the diary: under an inactive parent its
                // component is not even created.
                new SceneObject("asleep", new SceneObject("hidden", active: false).Transform).Add<Witness>();
            }
        );
        host.Step(0);
        host.Step(Frame);
        // Creation and start follow the order in which the scene was built, while the frame
        // callbacks follow Order, which puts the fighter ahead of the camera. The two steps
        // together bring just one round of frame entries.
        Assert.Equal(
            "camera created, fighter created, camera started, fighter started, fighter frame, camera frame, fighter after, camera after",
            string.Join(", ", Diary)
        );
    }

    [Fact]
    public void A_copy_takes_authored_values_only_and_points_them_at_its_own_tree()
    {
        using var host = new GameHost();
        var outside = new SceneObject("outside").Transform;
        // Objects on the shelf are templates: adding a component there does not call OnCreated, as
        // the empty diary shows.
        var template = new SceneObject("template", host.Shelf) { Layer = 2 };
        var hand = new SceneObject("hand", template.Transform, active: false).Transform;
        template.Add<Witness>(witness => (witness.Links, witness.Scratch) = ([hand, outside], 5));
        Assert.Empty(Diary);

        var copy = template.Copy();

        var twin = copy.Get<Witness>()!;
        // A link into the template's own tree is turned to the matching node of the copy, while a
        // link to an outside object is kept.
        Assert.Equal([copy.Transform.Child("hand")!, outside], twin.Links);
        // Scratch lacks the Authored mark, so the copy has 0 and not 5.
        Assert.Equal((0, 2, false), (twin.Scratch, copy.Layer, twin.Links[0].SceneObject.Active));
        Assert.Equal(["template created"], Diary);
        // Copying must leave the template's own links alone.
        Assert.Same(hand, template.Get<Witness>()!.Links[0]);
    }

    [Fact]
    public void Destruction_waits_for_its_frame_to_end_and_takes_the_children_once()
    {
        using var host = new GameHost();
        // The host may hold objects of its own, so the count at the end is compared with this one
        // and not with zero.
        int objects = host.CountAlive<SceneObject>();
        var parent = new SceneObject("parent");
        var witness = new SceneObject("child", parent.Transform).Add<Witness>();
        parent.Destroy(afterSeconds: 0.5f);
        // The second request must not destroy the child twice.
        parent.Destroy(afterSeconds: 0.5f);

        host.Step(5);
        // The five second step is far longer than the delay, yet the child outlives it; the short
        // step after it brings the end.
        Assert.True(witness.Exists());
        host.Step(0.2f);

        Assert.False(witness.Exists() || witness.Transform.Exists());
        Assert.Single(Diary, "child destroyed");
        Assert.Equal(objects, host.CountAlive<SceneObject>());
    }

    [Fact]
    public void An_exception_fails_a_load_but_is_logged_once_in_play()
    {
        using var host = new GameHost();
        var failure = Assert.Throws<SceneLoadException>(() =>
            host.LoadScene("bad", () => new SceneObject("a").Add<Faulty>())
        );
        // The load fails with the component's own message, and the next load shows that the host
        // can still be used.
        Assert.Equal("kırık", failure.Message);

        host.LoadScene("good", () => { });
        new SceneObject("b").Add<Faulty>(faulty => faulty.OnlyInFrames = true);
        new SceneObject("c").Add<Witness>();
        host.Step(Frame);
        host.Step(Frame);
        // The component is there for two frames but leaves one log entry, and its failure does not
        // keep the witness from running in both.
        Assert.Contains("kırık", Assert.Single(host.Errors), StringComparison.Ordinal);
        Assert.Equal(2, Diary.Count(entry => entry == "c frame"));
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_and_cleans_up_when_it_stops_itself_or_loses_its_scene()
    {
        using var host = new GameHost();
        var owner = new SceneObject("owner").Add<Witness>();
        Routine? quitter = null;
        // The routine stops itself through this variable, so it is declared beforehand. The action
        // runs a second later, when the variable has been set.
        quitter = owner.StartRoutine(Steps("quitter", () => quitter!.Stop()));
        var stayer = owner.StartRoutine(Steps("stayer", () => { }));
        // This entry is present before any step, so StartRoutine itself runs the routine up to its
        // first wait.
        Assert.Contains("stayer began", Diary);

        host.Step(0.9f);
        Assert.True(quitter.IsRunning);
        // The waits now add up to 1.1 seconds, past the one second. Stop is called from inside the
        // running iterator, which still goes on to its next yield before its finally block can
        // run.
        host.Step(0.2f);
        Assert.Contains("quitter ended", Diary);
        host.Step(Frame);
        Assert.DoesNotContain("quitter went on", Diary);
        Assert.Contains("stayer went on", Diary);

        // Loading another scene removes the owner, which must end the routine and run its finally
        // block although 100 seconds of waiting remain.
        host.LoadScene("next", () => { });
        Assert.False(stayer.IsRunning);
        Assert.Contains("stayer ended", Diary);
    }

    static List<string> Diary => GameHost.Current.Shared<List<string>>();

    static IEnumerator<Wait> Steps(string name, Action afterASecond)
    {
        try
        {
            Diary.Add(name + " began");
            yield return Wait.RealSeconds(1);
            afterASecond();
            yield return Wait.NextFrame;
            Diary.Add(name + " went on");
            yield return Wait.RealSeconds(100);
        }
        finally
        {
            Diary.Add(name + " ended");
        }
    }

    class Witness : Component
    {
        /// <summary>
        /// This mark is what makes a copy take the value; the plain field below goes without it.
        /// </summary>
        [Authored]
        public Transform[] Links = [];

        public int Scratch;

        protected override void OnCreated() => Diary.Add(Name + " created");

        protected override void OnStarted() => Diary.Add(Name + " started");

        protected override void OnFrame() => Diary.Add(Name + " frame");

        protected override void OnAfterFrame() => Diary.Add(Name + " after");

        protected override void OnDestroyed() => Diary.Add(Name + " destroyed");
    }

    sealed class LateWitness : Witness
    {
        /// <summary>
        /// A higher number runs later in both frame callbacks.
        /// </summary>
        protected internal override int Order => 1;
    }

    sealed class Faulty : Component
    {
        public bool OnlyInFrames;

        protected override void OnStarted()
        {
            // By default the exception comes at the start, and so inside a scene load. With the
            // flag set, the start passes and the exception waits for a frame.
            if (!OnlyInFrames)
                OnFrame();
        }

        protected override void OnFrame() => throw new InvalidOperationException("kırık");
    }
}

/*
 * Plays the workshop duel through its real scene, from choosing a leader to the result and the
 * restart. Start loads the scene, and a DuelScript on top of it chooses, takes tools and fights by
 * mouse and keys or, with fingers set, by touch. Many tests first place the rival with Restart, so
 * that distance and facing are known, and then let the game run and look at positions, health or
 * the camera. The last tests look for leftovers after restarts, errors under random input and a
 * failed start.
 */
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class DuelTests
{
    [Theory]
    [InlineData("Dayı", false, null)]
    [InlineData("Dayı", true, "Süper poze tüfek")]
    [InlineData("Kunduz", false, "8’li otomatik av tüfeği")]
    [InlineData("Kunduz", true, null)]
    public void A_duel_is_won_by_fighting_lost_by_standing_and_left_for_the_menu(
        string leader,
        bool fingers,
        string? tool
    )
    {
        using var game = Start();
        var duel = new DuelScript(game, fingers).Choose(leader);
        Assert.Equal(leader, duel.Player.Label);
        if (tool is not null)
            Assert.Equal(tool, duel.Take(tool).Player.Weapon.Name);

        duel.FightUntil(() => duel.Arena.ResultShown);
        Assert.True(game.Shows("Düelloyu kazandın"));
        // The result menu needs a free cursor to be clicked.
        Assert.False(Cursor.Locked);

        duel.Choose("Yeniden oyna");
        Assert.Equal((100, 100), (duel.Player.Health, duel.Rival.Health));
        // The test gives no input after the restart, so the rival has to win by itself within 30
        // seconds.
        game.PlayUntil(() => game.Shows("Düelloyu kaybettin"), 30);
        Assert.True(duel.Choose("Karakter seç").Arena.InSelection);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_click_tap_or_key_made_within_one_frame_swings_jumps_and_shoots_once(bool fingers)
    {
        using var game = Start();
        var duel = new DuelScript(game, fingers);
        (fingers ? game.QuickTap("Dayı") : game.QuickClick("Dayı")).Step();
        Assert.Equal("Dayı", duel.Player.Label);
        // An unarmed rival 14 m away can't disturb the checks on the player's own input.
        duel.Rival.Restart(duel.Arena.SpawnPoint + Vector3.Forward * 14, Rotation.AboutUp(180), unarmed: true);
        game.Play(0.5f);

        duel.QuickFire();
        Assert.True(duel.Player.Attacking);
        game.Play(1);
        // A press that stuck would have the player swinging again after this second.
        Assert.False(duel.Player.Attacking);

        float ground = duel.Player.Transform.Position.Y;
        duel.QuickPress(Key.Space, TouchAction.Jump);
        game.Play(0.2f);
        Assert.True(duel.Player.Transform.Position.Y > ground + 0.2f);
        // Gives the jump time to end before the shot is tested.
        game.Play(1.5f);

        duel.Take("Süper poze tüfek").QuickFire();
        Assert.Equal(1, duel.Player.Magazine(ArmoryTool.SuperPoze));
        game.Play(1);
        // Still one round left a second later, so the single press didn't fire again.
        Assert.Equal(1, duel.Player.Magazine(ArmoryTool.SuperPoze));
    }

    [Fact]
    public void The_result_stays_up_while_the_winning_Dayı_settles_to_his_tea()
    {
        using var game = Start();
        var duel = new DuelScript(game, fingers: true).Choose("Dayı");
        duel.Rival.Restart(duel.Arena.SpawnPoint + Vector3.Forward * 5, Quaternion.Identity, unarmed: false);
        // Ends the duel with one hit for the rival's full health, so that the winner can go on to
        // his tea.
        duel.Rival.Hit(100, duel.Rival.Center, Vector3.Forward);
        game.PlayUntil(() => duel.Player.Tea!.Active, 30).Play(1);
        // The restart button has to work while the tea is still going on.
        Assert.False(duel.Choose("Yeniden oyna").Arena.ResultShown);
    }

    [Fact]
    public void The_opponent_backs_off_from_tea_and_a_tool_chosen_meanwhile_waits_for_its_end()
    {
        using var game = Start();
        var duel = new DuelScript(game).Choose("Dayı");
        game.Play(0.2f).Press(Key.H).Play(5);
        Assert.True(duel.Player.Tea!.Active);
        Assert.Equal(3.15f, Vector3.Distance(duel.Player.Transform.Position, duel.Rival.Transform.Position), 0.05f);
        Assert.Equal(100, duel.Player.Health);

        game.Press(Key.Digit3);
        // The choice is kept but not carried out: the slot stays on the knife during tea and
        // changes when the tea ends.
        Assert.Equal(ArmoryTool.Knife, duel.Player.Slot);
        game.PlayUntil(() => duel.Player.Slot == ArmoryTool.Kurek, 10);
        Assert.False(duel.Player.Tea.Active);
    }

    [Fact]
    public void The_duel_stands_still_while_the_bag_is_open_or_the_cursor_is_free()
    {
        using var game = Start();
        var duel = new DuelScript(game).Choose("Dayı");
        // Compares whole lines, because searching the text for a single letter would match inside
        // other words.
        Assert.Contains("E", game.Host.Gui.Transcript.Split('\n'));
        Assert.False(game.Shows("Tab"));

        game.Press(Key.E).Play(5);
        Assert.True(duel.Arena.InventoryOpen);
        // Escape closes the bag and the lost focus frees the cursor, so the next five seconds test
        // the second reason for standing still.
        game.Press(Key.Escape).Host.Input.LoseFocus();
        game.Play(5);
        Assert.Equal(100, duel.Player.Health);

        // The click takes the cursor back. Losing health afterwards proves that the rival had been
        // held back before and was not just out of reach.
        game.Click().Play(5);
        Assert.True(duel.Player.Health < 100);
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(9, true)]
    public void The_opponent_shoots_from_where_it_stands_within_reach_and_walks_in_from_beyond(
        float distance,
        bool approaches
    )
    {
        using var game = Start();
        var duel = new DuelScript(game).Choose("Kunduz");
        var start = duel.Arena.SpawnPoint + Vector3.Forward * distance;
        // Turned by 180 degrees, the rival faces the player from the start and needs no time to
        // turn.
        duel.Rival.Restart(start, Rotation.AboutUp(180), unarmed: false);
        duel.Rival.Equip(ArmoryTool.SuperPoze);
        game.Play(2.5f);
        // Half a metre of level movement separates walking in from small shifts on the spot.
        Assert.Equal(approaches, (duel.Rival.Transform.Position - start).Flat.Length() > 0.5f);
        Assert.Equal(ArmoryTool.SuperPoze, duel.Rival.Slot);
        if (!approaches)
            Assert.True(duel.Player.Health < 100);
    }

    [Fact]
    public void The_opponent_steps_aside_at_an_angle_while_a_wall_hides_the_player()
    {
        using var game = Start();
        var duel = new DuelScript(game).Choose("Kunduz");
        var spawn = duel.Arena.SpawnPoint;
        var start = spawn + Vector3.Forward * 4;
        duel.Rival.Restart(start, Rotation.AboutUp(180), unarmed: false);
        // The wall is 0.5 m wide and stands 2.2 m ahead of the player, between him and the rival
        // at 4 m.
        new SceneObject("Duvar").Add<BoxCollider>(box =>
            (box.Center, box.Size) = (spawn + new Vector3(0, 1.5f, 2.2f), new Vector3(0.5f, 3, 0.2f))
        );
        game.Play(0.3f);

        var stride = (duel.Rival.Transform.Position - start).Flat;
        Assert.True(stride.Length() > 0.3f);
        // Back is the straight way to the player. The angle has a sign, so the test fixes the side
        // of the step as well as its 52 degrees.
        Assert.Equal(52f, Scalar.AngleBetween(Vector3.Back.Yaw, stride.Yaw), 4f);
    }

    /// <summary>
    /// Shift raises the standing pace from 3.6 to 5.7 m/s, but not while aiming. Each press of Ctrl
    /// goes on to a slower stance.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, 3.6f)]
    [InlineData(0, true, false, 5.7f)]
    [InlineData(0, true, true, 3.6f)]
    [InlineData(1, true, false, 1.22f)]
    [InlineData(2, false, false, 0.72f)]
    public void Stance_shift_and_aim_set_the_pace(int stancePresses, bool shift, bool aims, float speed)
    {
        using var game = Start();
        var duel = new DuelScript(game).Choose("Dayı");
        // Keeps the rival out of the lane in which the player walks.
        duel.Rival.Restart(duel.Arena.SpawnPoint + new Vector3(-3, 0, 8), Quaternion.Identity, unarmed: false);
        for (int i = 0; i < stancePresses; i++)
            game.Press(Key.LeftCtrl);
        game.Host.Input.SetKey(Key.LeftShift, shift);
        game.Host.Input.SetMouseButton(MouseButton.Right, aims);

        // The first 0.6 s let the player reach a steady pace before the measured stretch begins.
        var from = game.Hold(Key.W).Play(0.6f).Find<WorkshopArmoryArena>().Player.Transform.Position;
        game.Step(6);
        // Six frames are a tenth of a second, so ten times the distance is the speed: 3.6 m/s
        // shows as 0.36 m.
        Assert.Equal(speed, Vector3.Distance(from, duel.Player.Transform.Position) * 10, 0.15f);
    }

    /// <summary>
    /// In the last row the wall is just 0.3 m behind, yet the camera stays 0.53 m from its focus,
    /// and the body is hidden instead.
    /// </summary>
    [Theory]
    [InlineData(4.8f, 3.429f, false)]
    [InlineData(2, 1.895f, false)]
    [InlineData(0.3f, 0.53f, true)]
    public void A_wall_behind_pulls_the_camera_in_but_no_nearer_than_the_workshop_allows(
        float gap,
        float distance,
        bool bodyHidden
    )
    {
        using var game = Start();
        var duel = new DuelScript(game).Choose("Dayı");
        var spawn = duel.Arena.SpawnPoint;
        duel.Rival.Restart(spawn + new Vector3(3, 0, 6), Rotation.AboutUp(180), unarmed: false);
        // Measures the way to the real wall behind the spawn point, so that the player can be set
        // down at the wanted gap from it.
        Assert.True(Physics.Raycast(spawn + Vector3.Up, Vector3.Back, 10, out var wall));
        duel.Player.Restart(spawn + Vector3.Back * (wall.Distance - gap), Quaternion.Identity, unarmed: false);
        game.Play(0.5f);

        // The camera's distance is taken from a point 0.21 m above the fighter's centre, not from
        // his feet.
        var focus = duel.Player.Transform.Position.WithY(duel.Player.Center.Y + 0.21f);
        Assert.Equal(distance, Vector3.Distance(duel.Arena.view.Transform.Position, focus), 0.03f);

        // A camera pushed into its fighter does not draw him from the inside.
        var body = duel.Player.SceneObject.FindBelow<SkinnedMeshRenderer>()!;
        // The body is switched off between BeginRender and EndRender, so the state must be read
        // between the two calls.
        duel.Arena.view.BeginRender();
        Assert.Equal(bodyHidden, body.ForcedOff);
        duel.Arena.view.EndRender();
        Assert.False(body.ForcedOff);
    }

    [Fact]
    public void The_scope_narrows_the_view_and_hides_its_viewer_only_while_the_camera_draws()
    {
        using var game = Start();
        var duel = new DuelScript(game).Choose("Dayı").Take("Tek kırma tüfek");
        var camera = duel.Arena.view;
        float normal = camera.FieldOfView;
        var body = duel.Player.SceneObject.FindBelow<SkinnedMeshRenderer>()!;
        duel.Player.Collect(ArmoryTool.Durbun);

        game.Hold(MouseButton.Right).Play(0.3f);
        Assert.Equal(26, camera.FieldOfView);
        camera.BeginRender();
        Assert.True(body.ForcedOff);
        camera.EndRender();
        Assert.False(body.ForcedOff);

        // The right button is still held here, so it is Escape that ends the scope and brings back
        // the normal view.
        game.Press(Key.Escape);
        Assert.Equal(normal, camera.FieldOfView);
    }

    [Fact]
    public void Twenty_restarts_leave_as_much_behind_as_one()
    {
        using var game = Start();
        var duel = new DuelScript(game).Choose("Dayı");
        // The count to compare with is taken after a full round, so things made once in the first
        // round and kept don't count as leftovers.
        var afterOne = PlayAndRestart();
        // ToArray makes all 19 further rounds run, whereas Last could work out the final one
        // alone.
        var afterTwenty = Enumerable.Range(1, 19).Select(_ => PlayAndRestart()).ToArray()[^1];
        Assert.Equal(afterOne, afterTwenty);

        (int Objects, int Colliders, int Materials) PlayAndRestart()
        {
            // Emptying the magazine makes the round leave behind whatever shots create, and the
            // hit then ends the duel. The second of play after the restart gives delayed removals
            // time to finish before counting.
            duel.Take("Tek kırma tüfek").FightUntil(() => duel.Player.Magazine(ArmoryTool.TekKirma) == 0);
            duel.Rival.Hit(100, duel.Rival.Center, Vector3.Forward);
            game.Play(1).Press(Key.T).Play(1);
            return (
                game.Host.CountAlive<SceneObject>(),
                game.Host.CountAlive<Collider>(),
                game.Host.CountAlive<Material>()
            );
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Minutes_of_random_input_log_no_error(bool touches)
    {
        using var game = Start();
        // Longer frames cover the same game time in half the steps that 60 per second would need.
        game.FrameSeconds = 1 / 30f;
        // The fixed seed repeats the same input on each run, so an error found here can be found
        // again.
        new Monkey(game, seed: 4)
        {
            Touches = touches,
            Keys = [.. Enum.GetValues<Key>().Where(key => key != Key.F1)],
        }.Play(150);
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void A_missing_rack_model_stops_the_start()
    {
        using var folder = new ScratchFolder();
        // Builds a resource folder that links to just three of the real ones, so the leaders and
        // the level load but the rack's models are missing.
        string resources = new HostOptions().ResourceFolder;
        foreach (string kept in (string[])["Leaders", "Levels", "Props"])
            Directory.CreateSymbolicLink(folder[kept], Path.Combine(resources, kept));

        using var host = new GameHost(
            new HostOptions { ResourceFolder = folder.Root, Scenes = Scenes.SceneCatalogue.All }
        );
        var failure = Assert.Throws<SceneLoadException>(() => host.LoadScene(WorkshopArmoryArena.WorkshopScene));
        // The start must fail with the name of the missing tool and not go on with an incomplete
        // rack.
        Assert.Equal("Köy ekipmanı eksik: Dirgen", failure.Message);
    }

    static ScriptedGame Start() => ScriptedGame.Start(WorkshopArmoryArena.WorkshopScene);
}

/*
 * Exercises the workshop player through keys, mouse and time: walking, jumping, crouching, the
 * follow camera, idle gestures, tool keys and the close view of the face. Start loads a named
 * scene and clicks, because the player ignores input until then, and the test of that rule starts
 * its game itself. Several tests run in more than one scene, since crouching, captions and the
 * face view depend on how the player is set up there. The final test sends random input to four
 * scenes.
 */
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class WorkshopPlayerTests
{
    static ScriptedGame Start(string scene, out WorkshopPlayer player)
    {
        var game = ScriptedGame.Start(scene);
        player = game.Find<WorkshopPlayer>();
        game.Click().Step();
        return game;
    }

    /// <summary>
    /// Reads the captions through Loadout, so it may be called only in a scene whose player has
    /// one.
    /// </summary>
    static bool Popped(WorkshopPlayer player, string word) =>
        player.Loadout!.Comic.Captions.Any(caption => caption.Word == word);

    [Theory]
    [InlineData(false, 4.3f)]
    [InlineData(true, 4.3f * 1.55f)]
    public void The_beaver_walks_and_runs_at_its_pace(bool run, float speed)
    {
        using var game = Start("VelmoraWorkshopSaw", out var player);
        game.Host.Input.SetKey(Key.LeftShift, run);
        // The first half second is left out of the measurement, so that gaining speed does not
        // lower the result.
        var from = game.Hold(Key.W).Play(0.5f).Find<WorkshopPlayer>().Transform.Position;
        game.Play(0.5f);
        // The distance covers half a second, hence the doubling. Running at 4.3 * 1.55 should give
        // about 6.67 m/s.
        Assert.Equal(speed, Vector3.Distance(from, player.Transform.Position) * 2, 0.1f);
    }

    [Fact]
    public void The_saw_scene_starts_with_the_beaver_facing_the_camera_and_walks_him_the_way_it_looks()
    {
        using var game = Start("VelmoraWorkshopSaw", out var player);
        var camera = player.View.Transform;
        var toCamera = (camera.Position - player.Transform.Position).Flat.Normalized;
        // He begins by facing the camera, and walking forward then has to turn him right round, as
        // the checks below require.
        Assert.True(Vector3.Dot(player.Transform.Forward, toCamera) > 0.9f, "He turns his back on the camera.");

        var start = player.Transform.Position;
        game.Hold(Key.W).Play(0.5f);
        var walked = (player.Transform.Position - start).Flat.Normalized;
        Assert.True(Vector3.Dot(walked, camera.Forward.Flat.Normalized) > 0.95f);
        Assert.True(Vector3.Dot(player.Transform.Forward, walked) > 0.95f);
    }

    [Fact]
    public void Input_waits_for_the_click_and_stops_with_Escape()
    {
        using var game = ScriptedGame.Start("VelmoraWorkshopSaw");
        var player = game.Find<WorkshopPlayer>();
        var start = player.Transform.Position;
        // W stays down from here to the end, so the click alone starts the movement and Escape
        // alone stops it.
        game.Hold(Key.W).Play(0.5f);
        Assert.Equal(start, player.Transform.Position);

        game.Click().Play(0.3f);
        Assert.True((player.Transform.Position - start).Length() > 0.5f);
        game.Press(Key.Escape);
        Assert.False(player.HasControl);
        Assert.False(Cursor.Locked);
        var stopped = player.Transform.Position;
        game.Play(0.3f);
        // The comparison is exact: with W still held, he may not slide at all after control is
        // lost.
        Assert.Equal(stopped, player.Transform.Position);
    }

    [Theory]
    [InlineData("VelmoraWorkshop", true)]
    [InlineData("VelmoraWorkshopSaw", false)]
    public void A_jump_leaves_after_its_wind_up_and_only_the_loadout_pops_captions(string scene, bool captions)
    {
        using var game = Start(scene, out var player);
        game.Press(Key.Space);
        // The press only begins the wind-up, so he is still on the ground after it and leaves
        // within 0.2 s.
        Assert.False(player.IsJumping);
        game.PlayUntil(() => player.IsJumping, 0.2f);
        // Space is pressed again in the air, and he must still be down within two seconds.
        game.Press(Key.Space).PlayUntil(() => !player.IsJumping, 2);
        if (captions)
            Assert.True(Popped(player, "BOİNG!") && Popped(player, "PÖF!"));
    }

    [Fact]
    public void Standing_up_waits_for_head_room_and_the_players_own_capsule_does_not_count()
    {
        using var game = Start("VelmoraWorkshop", out var player);
        // On layer 0 the player's own capsule could be taken for a ceiling, and the final check
        // fails if it is.
        player.SceneObject.Layer = 0;
        game.Hold(Key.LeftCtrl).Play(0.5f);
        Assert.Equal(1, player.CrouchAmount);

        var shelf = new SceneObject("Raf").Add<BoxCollider>(box =>
        {
            // The shelf's object stays at the origin, so its centre is a world position. Its
            // underside hangs 1.2 m above the player's feet, too low to stand up.
            box.Center = player.Transform.Position + Vector3.Up * 1.3f;
            box.Size = new Vector3(2, 0.2f, 2);
        });
        game.Release(Key.LeftCtrl).Play(0.5f);
        Assert.Equal(1, player.CrouchAmount);

        shelf.SceneObject.Destroy();
        // No key is pressed again: the wish to stand must have been kept until the shelf was gone.
        game.Play(0.5f);
        Assert.Equal(0, player.CrouchAmount);
    }

    [Fact]
    public void The_camera_snaps_in_front_of_a_wall_and_eases_back_out()
    {
        using var game = Start("VelmoraWorkshopSaw", out var player);
        // The arm is measured from a point 1.17 m above the player's position to the camera.
        float Arm() => Vector3.Distance(player.View.Transform.Position, player.Transform.Position + Vector3.Up * 1.17f);
        float free = Arm();
        Assert.Equal(4.87f, free, 0.05f);

        var wall = new SceneObject("Perde").Add<BoxCollider>(box =>
        {
            // Stands 1.5 m behind the player on the line to the camera, well inside the free arm
            // of 4.87 m.
            box.Center = player.Transform.Position - player.View.Transform.Forward.Flat.Normalized * 1.5f + Vector3.Up;
            box.Size = new Vector3(4, 4, 0.2f);
        });
        // A single frame must be enough to bring the camera in, or it would look through the wall.
        game.Step();
        Assert.InRange(Arm(), 0.14f, 1.5f);
        float near = Arm();

        wall.SceneObject.Destroy();
        game.Step(6);
        // Six frames last 0.1 s, and at 11 m/s the camera gains 1.1 m. So it eases out at a steady
        // speed and does not jump.
        Assert.Equal(near + 11 * 0.1f, Arm(), 0.2f);
        game.Play(0.5f);
        Assert.Equal(free, Arm(), 0.05f);
    }

    [Theory]
    [InlineData("VelmoraWorkshopSaw", false)]
    [InlineData("VelmoraWorkshop", true)]
    [InlineData("VelmoraWorkshopDayi", true)]
    public void Ctrl_crouches_only_with_a_loadout_or_as_the_Dayı_and_the_wheel_brings_the_camera_in(
        string scene,
        bool crouches
    )
    {
        using var game = Start(scene, out var player);
        // Where there is a beaver it is switched off, so that it cannot strike during the crouch.
        if (player.Dayi?.Beaver is { } beaver)
            beaver.SceneObject.Active = false;
        game.Hold(Key.LeftCtrl).Play(0.5f);
        Assert.Equal(crouches ? 1 : 0, player.CrouchAmount);
        game.Release(Key.LeftCtrl).Play(0.5f);

        // One notch takes 0.84 m off the arm, down to its nearest of 3.25 m.
        float Arm() => Vector3.Distance(player.View.Transform.Position, player.Transform.Position + Vector3.Up * 1.17f);
        float far = Arm();
        game.Scroll(1).Play(0.1f);
        Assert.Equal(far - 0.84f, Arm(), 0.05f);
        game.Scroll(5).Play(0.1f);
        // Five more notches ask for 4.2 m, but the depth stops at 3.25 m. With 0.81 m to the side
        // and 0.16 m up, the arm is then about 3.35 m long.
        Assert.Equal(new Vector3(0.81f, 0.16f, 3.25f).Length(), Arm(), 0.05f);
    }

    [Fact]
    public void After_six_idle_seconds_the_beaver_hops_and_G_while_walking_is_forgotten()
    {
        using var game = Start("VelmoraWorkshop", out var player);
        // G arrives while he is walking and must not be saved up for the moment he stops.
        game.Hold(Key.W).Step().Press(Key.G).Release(Key.W).Play(0.2f);
        Assert.False(Popped(player, "HOP!"));

        // With the 0.2 s above he has been idle for 5.7 s, just short of the hop, which must come
        // within the next second.
        game.Play(5.5f);
        Assert.False(Popped(player, "HOP!"));
        game.PlayUntil(() => Popped(player, "HOP!"), 1);

        game.Play(2).Press(Key.G);
        Assert.True(Popped(player, "Hİ Hİ!"));
    }

    [Fact]
    public void Of_two_tool_keys_in_one_frame_the_first_wins()
    {
        using var game = Start("VelmoraWorkshop", out var player);
        var loadout = player.Loadout!;
        // Starting from the launcher makes the saw below a real change of tool and not the one
        // already in hand.
        game.Press(Key.C);
        Assert.Equal(WorkshopLoadout.Tool.Launcher, loadout.Equipped);

        // Both keys go down before the frame is stepped, so the game sees them together, and Z
        // wins over X.
        game.Hold(Key.Z, Key.X).Step().Release(Key.Z, Key.X).Step();
        Assert.Equal(WorkshopLoadout.Tool.Saw, loadout.Equipped);
        game.Hold(Key.Q, Key.E).Step().Release(Key.Q, Key.E).Step();
        Assert.Equal("SOL KESİM", loadout.CutDirection);
        // E alone shows that the right cut does work and that E lost above only because Q came
        // first.
        game.Press(Key.E);
        Assert.Equal("SAĞ KESİM", loadout.CutDirection);
    }

    /// <summary>
    /// The number is the camera's distance from the face, and 0 marks a scene where Tab must do
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("VelmoraWorkshop", 0.93f)]
    [InlineData("VelmoraWorkshopDayi", 0.79f)]
    [InlineData("VelmoraWorkshopSaw", 0)]
    public void Tab_brings_the_camera_before_a_speaking_face_and_back(string scene, float distance)
    {
        using var game = Start(scene, out var player);
        game.Press(Key.Tab).Play(0.2f);
        var face = player.model!.FaceFocus;
        if (distance == 0)
        {
            Assert.False(player.InspectingFace);
            return;
        }
        Assert.Equal(distance, Vector3.Distance(player.View.Transform.Position, face), 0.05f);
        // The camera must also look at the face: a dot product above 0.99 allows about 8 degrees
        // of error.
        Assert.True(
            Vector3.Dot(player.View.Transform.Forward, (face - player.View.Transform.Position).Normalized) > 0.99f
        );

        game.Press(Key.Tab).Play(1);
        // The face position is the one read during the close view, and the camera must end more
        // than 4 m from it.
        Assert.True(Vector3.Distance(player.View.Transform.Position, face) > 4);
    }

    [Fact]
    public void Minutes_of_random_input_log_no_error_in_any_set_up()
    {
        foreach (
            string scene in (string[])
                ["VelmoraWorkshop", "VelmoraWorkshopSaw", "VelmoraWorkshopDayi", "VelmoraWorkshopSprite"]
        )
        {
            using var game = ScriptedGame.Start(scene, seed: 3);
            // The name's length serves as the seed, 15, 18, 19 and 21 here, so the scenes get
            // different input that repeats from run to run. With no assertion in the loop, a
            // failure has to come as an exception from the game or the monkey.
            new Monkey(game, seed: scene.Length).Play(seconds: 60);
        }
    }
}

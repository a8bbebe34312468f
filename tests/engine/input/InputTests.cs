/*
 * Checks how input that arrives between frames is shown to the game during a frame. Tests send
 * events through ScriptedGame or its host's Input, call Step to run a frame, and then read the
 * static Input and Cursor state. Pressed and Released belong to a single frame, while Held lasts
 * as long as the key, button or finger is down. The later tests cover loss of focus and the
 * on-screen keyboard.
 */
using Velmora.Lab;

namespace Velmora.Tests;

public class InputTests
{
    /// <summary>
    /// Names the device under test, so that one test can hold keys, mouse buttons and fingers to
    /// the same rules.
    /// </summary>
    public enum Hand
    {
        Key,
        Button,
        Finger,
    }

    [Theory]
    [InlineData(Hand.Key)]
    [InlineData(Hand.Button)]
    [InlineData(Hand.Finger)]
    public void A_press_made_between_two_frames_is_pressed_held_and_released_in_the_next_one_only(Hand hand)
    {
        using var game = new ScriptedGame().Step();
        (bool, bool, bool) State() =>
            hand switch
            {
                Hand.Key => (Input.Keyboard.Pressed(Key.E), Input.Keyboard.Held(Key.E), Input.Keyboard.Released(Key.E)),
                Hand.Button => (
                    Input.Mouse.Pressed(MouseButton.Left),
                    Input.Mouse.Held(MouseButton.Left),
                    Input.Mouse.Released(MouseButton.Left)
                ),
                _ => Input.Touchscreen?.Primary is { } touch ? (touch.Pressed, touch.Held, touch.Released) : default,
            };
        // Down and Up only send the event; State shows it once a step has run.
        void Down()
        {
            if (hand == Hand.Key)
                game.Hold(Key.E);
            else if (hand == Hand.Button)
                game.Hold(MouseButton.Left);
            else
                game.Finger(1, new Vector2(10, 20));
        }
        void Up()
        {
            if (hand == Hand.Key)
                game.Release(Key.E);
            else if (hand == Hand.Button)
                game.Release(MouseButton.Left);
            else
                game.Lift(1);
        }

        // Two quick presses in one frame hold nothing over into the frame after either.
        foreach (int presses in (int[])[1, 2])
        {
            for (int i = 0; i < presses; i++)
            {
                Down();
                Up();
            }
            game.Step();
            // Held is true although the key is already up again. Code that looks only at Held
            // would otherwise miss a quick tap.
            Assert.Equal((true, true, true), State());
            game.Step();
            // For a finger the touch has left the list by now, so State falls back to its default
            // of three times false.
            Assert.Equal((false, false, false), State());
        }

        Down();
        game.Step();
        Assert.Equal((true, true, false), State());
        game.Step();
        Assert.Equal((false, true, false), State());
        Up();
        game.Step();
        // A press that began in an earlier frame is no longer held in the frame of its release,
        // unlike the quick tap above.
        Assert.Equal((false, false, true), State());
    }

    [Fact]
    public void A_held_key_struck_again_between_frames_stays_held_and_repeats_are_no_new_press()
    {
        using var game = new ScriptedGame();
        static (bool, bool, bool) State() =>
            (Input.Keyboard.Pressed(Key.E), Input.Keyboard.Held(Key.E), Input.Keyboard.Released(Key.E));

        // The release and the new press fall between the same two frames, so that frame reports
        // both while the key stays held.
        game.Hold(Key.E).Step().Release(Key.E).Hold(Key.E).Step();
        Assert.Equal((true, true, true), State());

        // The system repeats a held key, which is no new press.
        game.Hold(Key.E).Step();
        Assert.Equal((false, true, false), State());
    }

    [Fact]
    public void Mouse_movement_and_wheel_add_up_within_a_frame_and_are_gone_in_the_next()
    {
        using var game = new ScriptedGame();
        game.Host.Input.MoveMouse(new Vector2(3, 4));
        game.Host.Input.Scroll(-2);
        game.Look(1, 1);
        // The movements add up to (3 + 1, 4 + 1), and the wheel counts 120 for each notch: -2 *
        // 120 = -240.
        Assert.Equal((new Vector2(4, 5), -240f), (Input.Mouse.Delta, Input.Mouse.Wheel));
        game.Step();
        Assert.Equal((Vector2.Zero, 0f), (Input.Mouse.Delta, Input.Mouse.Wheel));
    }

    [Fact]
    public void A_touch_screen_appears_with_its_first_finger_which_is_listed_for_one_frame_after_it_lifts()
    {
        using var game = new ScriptedGame().Step();
        Assert.Null(Input.Touchscreen);

        game.Finger(7, new Vector2(10, 20)).Step();
        // Heights are read from the opposite edge to the one they are sent from: 20 becomes 700,
        // as 720 - 20.
        Assert.Equal(
            new Touch(7, new Vector2(10, 700), Held: true, Pressed: true, Released: false, Cancelled: false),
            Input.Touchscreen?.Primary
        );
        // A finger must not pass for the left mouse button as well.
        Assert.False(Input.Mouse.Held(MouseButton.Left));
        game.Lift(7).Step();
        Assert.True(Input.Touchscreen?.Primary is { Released: true, Held: false, Pressed: false });
        game.Step();
        // The list is empty, but the touch screen itself stays: a null would not equal 0.
        Assert.Equal(0, Input.Touchscreen?.Touches.Length);
    }

    [Fact]
    public void Losing_the_focus_lets_go_of_everything()
    {
        using var game = new ScriptedGame();
        game.Hold(Key.W).Hold(MouseButton.Left).Finger(1, Vector2.One).Step();
        Cursor.Locked = true;
        game.Host.Input.LoseFocus();
        game.Step();
        Assert.False(Cursor.Locked || Input.Keyboard.Held(Key.W) || Input.Mouse.Held(MouseButton.Left));
        // The finger is reported as cancelled, which lets a game tell an interruption from a
        // deliberate lift.
        Assert.True(Input.Touchscreen?.Primary is { Cancelled: true });
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void The_focus_gives_back_the_cursor_lock_that_it_took_unless_the_game_let_go_meanwhile(
        bool lockedBefore,
        bool letGo,
        bool lockedAfter
    )
    {
        using var game = new ScriptedGame().Step();
        Cursor.Locked = lockedBefore;
        game.Host.Input.LoseFocus();
        game.Step();
        Assert.False(Cursor.Locked);
        // The lock is already off here, so this assignment changes no visible value. It still has
        // to count as the game's own decision and cancel the return of the lock.
        if (letGo)
            Cursor.Locked = false;

        game.Host.Input.RegainFocus();
        game.Step();
        Assert.Equal(lockedAfter, Cursor.Locked);
        // A second return of the focus, with no loss in between, must change nothing.
        game.Host.Input.RegainFocus();
        Assert.Equal(lockedAfter, Cursor.Locked);
    }

    [Fact]
    public void The_on_screen_keyboard_keeps_its_text_after_it_closes()
    {
        using var game = new ScriptedGame();
        var keyboard = OnScreenKeyboard.Open("Da", asciiOnly: false, maxLength: 4);
        game.Type("yıcık").Host.Input.Edit(TextEdit.Confirm);
        game.Type("x");
        // "Da" and "yıcık" are cut at four characters to "Dayı". The "x" arrives after Confirm has
        // closed the keyboard and must not reach the text.
        Assert.Equal(("Dayı", false), (keyboard.Text, keyboard.IsOpen));
    }
}

using Velmora.Lab;

namespace Velmora.Tests;

public class InputTests
{
    [Fact]
    public void A_key_struck_between_two_frames_is_pressed_and_released_for_one_frame()
    {
        using var game = new ScriptedGame();
        static (bool, bool, bool) State() =>
            (Input.Keyboard.Pressed(Key.E), Input.Keyboard.Held(Key.E), Input.Keyboard.Released(Key.E));

        game.Hold(Key.E).Release(Key.E).Step();
        Assert.Equal((true, false, true), State());
        game.Hold(Key.E).Step();
        Assert.Equal((true, true, false), State());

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
        Assert.Equal(
            new Touch(7, new Vector2(10, 700), Held: true, Pressed: true, Cancelled: false),
            Input.Touchscreen?.Primary
        );
        Assert.False(Input.Mouse.Held(MouseButton.Left));
        game.Lift(7).Step();
        Assert.True(Input.Touchscreen?.Primary is { Released: true, Pressed: false });
        game.Step();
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
        Assert.True(Input.Touchscreen?.Primary is { Cancelled: true });
    }

    [Fact]
    public void The_on_screen_keyboard_keeps_its_text_after_it_closes()
    {
        using var game = new ScriptedGame();
        var keyboard = OnScreenKeyboard.Open("Da", asciiOnly: false, maxLength: 4);
        game.Type("yıcık").Host.Input.Edit(TextEdit.Confirm);
        game.Type("x");
        Assert.Equal(("Dayı", false), (keyboard.Text, keyboard.IsOpen));
    }
}

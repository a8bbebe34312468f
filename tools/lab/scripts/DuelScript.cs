using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>Plays the arena as a person would, with keys and mouse or with fingers alone.</summary>
public sealed class DuelScript(ScriptedGame game, bool fingers = false)
{
    const int ButtonFinger = 1;
    const int StickFinger = 2;
    const float DegreesPerPixel = 0.14f;

    public ScriptedGame Game => game;
    public WorkshopArmoryArena Arena { get; } = game.Find<WorkshopArmoryArena>();
    public WorkshopArmoryFighter Player => Arena.Player;
    public WorkshopArmoryFighter Rival => Arena.Rival;

    /// <summary>Presses a button of a menu by its label or tooltip.</summary>
    public DuelScript Choose(string button)
    {
        (fingers ? game.Tap(button) : game.Click(button)).Step();
        return this;
    }

    /// <summary>Presses a key, or taps the on-screen button that stands for it.</summary>
    public DuelScript Press(Key key, TouchAction action)
    {
        _ = fingers ? game.Tap(PlaceOf(action)) : game.Press(key);
        return this;
    }

    /// <summary>Presses a key or taps its on-screen button within a single frame.</summary>
    public DuelScript QuickPress(Key key, TouchAction action)
    {
        _ = fingers ? game.QuickTap(PlaceOf(action)) : game.QuickPress(key);
        return this;
    }

    /// <summary>Clicks, or taps the fire button, within a single frame.</summary>
    public DuelScript QuickFire()
    {
        _ = fingers ? game.QuickTap(PlaceOf(TouchAction.Fire)) : game.QuickClick();
        return this;
    }

    /// <summary>Takes a tool out of the bag by its name.</summary>
    public DuelScript Take(string tool) =>
        Press(Arena.IsVillage ? Key.Tab : Key.E, TouchAction.Bag).Choose(tool).Choose("Envanteri kapat");

    /// <summary>Attacks until something holds; a mouse also keeps the camera on the rival.</summary>
    public DuelScript FightUntil(Func<bool> done, float withinSeconds = 40)
    {
        _ = fingers ? game.Finger(ButtonFinger, PlaceOf(TouchAction.Fire)) : game.Hold(MouseButton.Left);
        game.PlayUntil(
            () =>
            {
                FaceRival();
                return done();
            },
            withinSeconds
        );
        (fingers ? game.Lift(ButtonFinger) : game.Release(MouseButton.Left)).Step();
        return this;
    }

    /// <summary>Pushes the floating stick by so many GUI units, y down, and leaves the thumb there.</summary>
    public DuelScript PushStick(float x, float y)
    {
        float scale = WorkshopArmoryArena.DisplayScale;
        var thumb = WorkshopTouchControls.Center(WorkshopTouchControls.Safe(scale));
        game.Finger(StickFinger, thumb * scale).Step().Finger(StickFinger, (thumb + new Vector2(x, y)) * scale).Step();
        return this;
    }

    public Vector2 PlaceOf(TouchAction action) =>
        Arena.TouchButtons.Single(button => button.Action == action).Bounds.Center * WorkshopArmoryArena.DisplayScale;

    void FaceRival()
    {
        float turn = Scalar.AngleBetween(Arena.LookYaw, (Rival.Center - Player.Center).Yaw);
        if (!fingers)
            game.Look(turn / DegreesPerPixel, 0);
    }
}

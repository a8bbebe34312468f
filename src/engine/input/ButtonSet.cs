namespace Velmora.Engine;

/// <summary>
/// Buttons whose changes gather between frames and then hold still for one whole frame. A button that went down and
/// up between two frames is held in the next frame, once, so that a quick click or keystroke is not lost.
/// </summary>
sealed class ButtonSet(int count)
{
    readonly State[] current = new State[count];
    readonly State[] coming = new State[count];

    [Flags]
    enum State : byte
    {
        None = 0,
        Held = 1,
        Pressed = 2,
        Released = 4,
    }

    public bool Held(int button) => (current[button] & State.Held) != State.None;

    public bool Pressed(int button) => (current[button] & State.Pressed) != State.None;

    public bool Released(int button) => (current[button] & State.Released) != State.None;

    public void Set(int button, bool down)
    {
        if ((uint)button >= count || down == ((coming[button] & State.Held) != State.None))
            return;
        coming[button] = (coming[button] ^ State.Held) | (down ? State.Pressed : State.Released);
    }

    public void ReleaseAll()
    {
        for (var i = 0; i < count; i++)
            Set(i, down: false);
    }

    public void BeginFrame()
    {
        for (var i = 0; i < count; i++)
        {
            current[i] = (coming[i] & State.Pressed) != State.None ? coming[i] | State.Held : coming[i];
            coming[i] &= State.Held;
        }
    }
}

/*
 * Gathers finger events in coming between frames, while readers see current, which changes only in
 * BeginFrame. Set and Lift find a finger by its id among those still down, and BeginFrame
 * publishes the list and carries the unlifted fingers over.
 */
using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>The fingers of this frame, oldest first.</summary>
public sealed class Touchscreen
{
    readonly List<Touch> current = [];
    readonly List<Touch> coming = [];

    public ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(current);

    /// <summary>The oldest finger of this frame, if there is any.</summary>
    public Touch? Primary => current.Count > 0 ? current[0] : null;

    internal bool WasEverTouched { get; private set; }

    internal void Set(int id, Vector2 position)
    {
        var index = IndexOfDown(id);
        if (index < 0)
            coming.Add(new Touch(id, position, Held: true, Pressed: true, Released: false, Cancelled: false));
        else
            coming[index] = coming[index] with { Position = position };
    }

    internal void Lift(int id, bool cancelled)
    {
        var index = IndexOfDown(id);
        if (index >= 0)
            coming[index] = coming[index] with { Held = false, Released = true, Cancelled = cancelled };
    }

    internal void CancelAll()
    {
        for (var i = 0; i < coming.Count; i++)
            Lift(coming[i].Id, cancelled: true);
    }

    internal void BeginFrame()
    {
        WasEverTouched |= coming.Count > 0;
        current.Clear();
        foreach (var touch in coming)
        {
            // A finger that landed and left between two frames still counts as held in this one.
            current.Add(touch with { Held = touch.Held || touch.Pressed });
        }
        // Lifted fingers drop out here, after current has listed them once; the others keep their
        // order, so Primary stays the oldest. A tap that lands and lifts between two frames is one
        // entry with Held, Pressed and Released all set.
        coming.Clear();
        foreach (var touch in current)
        {
            if (!touch.Released)
                coming.Add(touch with { Pressed = false });
        }
    }

    /// <summary>
    /// Skips lifted entries, so an id that lands again before the next frame gets an entry of its
    /// own and the earlier tap is kept.
    /// </summary>
    int IndexOfDown(int id)
    {
        for (var i = 0; i < coming.Count; i++)
        {
            if (coming[i].Id == id && !coming[i].Released)
                return i;
        }
        return -1;
    }
}

using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>The colliders that one body is in contact with.</summary>
sealed class TouchList
{
    // A resting contact can miss a step; that is not a parting and a new first touch.
    const int StepsToPart = 3;

    readonly List<Touch> touches = [];

    /// <summary>Notes a contact; true during all of the step in which the two first touch.</summary>
    public bool Note(Collider other)
    {
        foreach (ref var touch in CollectionsMarshal.AsSpan(touches))
        {
            if (touch.Other != other)
                continue;
            touch.StepsApart = 0;
            return touch.IsNew;
        }
        touches.Add(
            new Touch
            {
                Other = other,
                Revision = other.Revision,
                IsNew = true,
            }
        );
        return true;
    }

    /// <summary>Whether any of them has moved, gone or become ignored since the last call.</summary>
    public bool TakeChanges()
    {
        bool changed = false;
        foreach (ref var touch in CollectionsMarshal.AsSpan(touches))
        {
            changed |= touch.Revision != touch.Other.Revision;
            touch.Revision = touch.Other.Revision;
            touch.IsNew = false;
        }
        return changed;
    }

    public void Age()
    {
        foreach (ref var touch in CollectionsMarshal.AsSpan(touches))
            touch.StepsApart++;
        touches.RemoveAll(static touch => touch.StepsApart > StepsToPart);
    }

    public void Clear() => touches.Clear();

    struct Touch
    {
        public Collider Other;
        public int Revision;
        public int StepsApart;
        public bool IsNew;
    }
}

using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Velmora.Engine;

/// <summary>A collider's entry in the <see cref="ColliderIndex"/>.</summary>
sealed class ColliderProxy(Collider collider) : IDynamicTreeProxy
{
    public Collider Collider => collider;

    /// <summary>The box under which it is filed; it may move about inside without being filed again.</summary>
    public Bounds Room { get; set; }

    public bool IsFiled { get; set; }
    public bool IsQueued { get; set; }

    public int SetIndex { get; set; } = -1;
    public int NodePtr { get; set; }
    public JVector Velocity => JVector.Zero;
    public JBoundingBox WorldBoundingBox => new(Room.Min, Room.Max);
}

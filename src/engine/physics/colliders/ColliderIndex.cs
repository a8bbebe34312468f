using Jitter2.Collision;

namespace Velmora.Engine;

/// <summary>Finds the live colliders near a place. Moves are noted at once and filed before the next search.</summary>
sealed class ColliderIndex
{
    // A collider that has moved once will again, so it gets this much room around it.
    const float RoomToMove = 0.3f;

    // Fewer moves than this, as in a frame of play, are filed on this thread alone.
    const int LeastMovedInParallel = 32;

    readonly DynamicTree tree = new(static (_, _) => false);
    readonly List<ColliderProxy> moved = [];
    readonly List<Collider> meshes = [];

    // The branches still to visit in a search, as a stack.
    int[] branches = new int[64];

    public void NoteMove(Collider collider)
    {
        if (collider.Proxy.IsQueued)
            return;
        collider.Proxy.IsQueued = true;
        moved.Add(collider.Proxy);
    }

    public void Remove(Collider collider)
    {
        if (collider.Proxy.IsFiled)
            tree.RemoveProxy(collider.Proxy);
        collider.Proxy.IsFiled = false;
    }

    public void Sync()
    {
        MeasureTrianglesAhead();
        foreach (var proxy in moved)
        {
            proxy.IsQueued = false;
            if (proxy.Collider.IsLive)
                File(proxy);
        }
        moved.Clear();
    }

    /// <summary>
    /// Builds the trees of the moved colliders' triangles side by side, as a scene's first search meets all of its
    /// scenery at once. Each is filed as before, in the same order, so the index comes out the same.
    /// </summary>
    void MeasureTrianglesAhead()
    {
        if (moved.Count < LeastMovedInParallel)
            return;
        meshes.Clear();
        foreach (var proxy in moved)
        {
            if (!proxy.Collider.HasStaleTriangles)
                continue;
            // Works out the object's place, and its ancestors', on this thread: the others only read them.
            _ = proxy.Collider.Transform.LocalToWorld;
            meshes.Add(proxy.Collider);
        }
        if (meshes.Count > 1)
            Parallel.ForEach(meshes, static collider => collider.MeasureTrianglesAhead());
        meshes.Clear();
    }

    /// <summary>Lists the pieces in a probe's way that a query sees or, given a mover, that it would run into.</summary>
    public void Gather(in Probe probe, List<Piece> found, Collider? mover = null)
    {
        Sync();
        found.Clear();
        var nodes = tree.Nodes;
        int pending = 0;
        if (tree.Root != DynamicTree.NullNode)
            branches[pending++] = tree.Root;
        while (pending > 0)
        {
            ref readonly var node = ref nodes[branches[--pending]];
            if (!probe.Touches(node.ExpandedBox.Min, node.ExpandedBox.Max))
                continue;
            if (node.Proxy is not ColliderProxy { Collider: var collider })
            {
                if (pending + 2 > branches.Length)
                    Array.Resize(ref branches, 2 * branches.Length);
                branches[pending++] = node.Left;
                branches[pending++] = node.Right;
            }
            else if (!collider.IsTrigger && (mover is null ? IsSeen(collider) : Obstructs(collider, mover)))
                collider.Gather(probe, found);
        }
    }

    static bool IsSeen(Collider collider) => collider.SceneObject.Layer != Physics.UnseenLayer && !collider.IsFigure;

    static bool Obstructs(Collider collider, Collider mover) =>
        collider != mover
        && !mover.Ignores(collider)
        && mover.Carrier?.IsTiedTo(collider.Carrier) != true
        && (!collider.IsFigure || mover is CharacterController)
        && (collider.OutlineOf is not { } owner || OthersMeet(owner, mover));

    static bool OthersMeet(Collider owner, Collider mover) => owner != mover && !mover.Ignores(owner);

    void File(ColliderProxy proxy)
    {
        var bounds = proxy.Collider.Bounds;
        if (!bounds.Size.AllFinite)
            Remove(proxy.Collider);
        else if (!proxy.IsFiled)
        {
            proxy.Room = bounds;
            proxy.IsFiled = true;
            tree.AddProxy(proxy, active: false);
        }
        else if (proxy.Room.Including(bounds) != proxy.Room)
        {
            proxy.Room = bounds.Grown(RoomToMove);
            tree.Update(proxy);
        }
    }
}

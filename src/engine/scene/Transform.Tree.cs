namespace Velmora.Engine;

// Finding nodes in the tree, and moving a node to another parent.
public sealed partial class Transform
{
    /// <summary>True for the ancestor itself and for everything below it.</summary>
    public bool IsWithin(Transform? ancestor)
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            if (node == ancestor)
                return true;
        }
        return false;
    }

    /// <summary>The first direct child of this name, active or not.</summary>
    public Transform? Child(string name)
    {
        foreach (var child in Children)
        {
            if (child.Name == name)
                return child;
        }
        return null;
    }

    /// <summary>The first node of this name in <see cref="Tree"/>.</summary>
    public Transform? Find(string name)
    {
        if (Name == name)
            return this;
        foreach (var child in Children)
        {
            if (child.Find(name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>This node and all below it, depth first, inactive ones included.</summary>
    public List<Transform> Tree()
    {
        List<Transform> nodes = [];
        Collect(nodes);
        return nodes;
    }

    /// <summary>Hangs it under another parent, or makes it a scene root, and keeps its world or its local pose.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose)
    {
        if (parent == Parent)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"\"{Name}\" cannot hang below itself.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Unlink();
        Link(parent);
        if (keepWorldPose)
        {
            Place(position, rotation);
            RestoreWorldScale(scale);
        }
        SceneObject.RefreshActivity();
    }

    internal void Link(Transform? parent)
    {
        Parent = parent;
        if (parent is null)
            SceneObject.Host.Roots.Add(this);
        else
            parent.AddChild(this);
        Invalidate();
    }

    internal void Unlink()
    {
        if (Parent is null)
            SceneObject.Host.Roots.Remove(this);
        else
            Parent.RemoveChild(this);
    }

    void AddChild(Transform child)
    {
        if (childCount == children.Length)
            Array.Resize(ref children, Math.Max(4, 2 * childCount));
        children[childCount++] = child;
    }

    void RemoveChild(Transform child)
    {
        int index = Array.IndexOf(children, child, 0, childCount);
        if (index < 0)
            return;
        childCount--;
        Array.Copy(children, index + 1, children, index, childCount - index);
        children[childCount] = null!;
    }

    void Collect(List<Transform> nodes)
    {
        nodes.Add(this);
        foreach (var child in Children)
            child.Collect(nodes);
    }

    void RestoreWorldScale(Vector3 scale)
    {
        LocalScale = Vector3.One;
        var restored = scale / WorldScale;
        LocalScale = restored.AllFinite ? restored : scale;
    }
}

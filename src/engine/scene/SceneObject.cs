namespace Velmora.Engine;

/// <summary>A named node of the scene, with a transform and any number of components.</summary>
public sealed class SceneObject : Mortal
{
    readonly List<Component> components = [];
    bool active;

    /// <summary>Makes an empty object at its parent's origin.</summary>
    public SceneObject(string name, Transform? parent = null, bool active = true)
    {
        Name = name;
        this.active = active;
        IsActiveInScene = active && (parent?.SceneObject.IsActiveInScene ?? true);
        Transform = new Transform(this);
        Transform.Link(parent);
        Host.Count(this, +1);
    }

    public string Name { get; set; }
    public Transform Transform { get; }

    /// <summary>Filters physics queries. Children do not inherit it.</summary>
    public int Layer { get; set; }

    /// <summary>The object's own flag; an inactive ancestor overrules it.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            RefreshActivity();
        }
    }

    /// <summary>Whether it and all its ancestors are active.</summary>
    public bool IsActiveInScene { get; private set; }

    public IReadOnlyList<Component> Components => components;

    internal GameHost Host { get; } = GameHost.Current;

    /// <summary>Adds a component; <paramref name="author"/> sets its values before its creation callback runs.</summary>
    public T Add<T>(Action<T>? author = null)
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        author?.Invoke(component);
        Host.Wake(component);
        return component;
    }

    /// <summary>The first such component on this object.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>The first such component on this object or on its nearest ancestor that has one.</summary>
    public T? FindAbove<T>(bool includeInactive = false)
        where T : class =>
        (includeInactive || IsActiveInScene ? Get<T>() : null)
        ?? Transform.Parent?.SceneObject.FindAbove<T>(includeInactive);

    /// <summary>The first such component on this object or, depth first, below it.</summary>
    public T? FindBelow<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in Transform.Children)
        {
            if (
                (includeInactive || child.SceneObject.active)
                && child.SceneObject.FindBelow<T>(includeInactive) is { } found
            )
                return found;
        }
        return null;
    }

    /// <summary>Every such component on this object and, depth first, below it.</summary>
    public T[] FindAllBelow<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        CollectBelow(found, includeInactive);
        return [.. found];
    }

    /// <summary>Like <see cref="FindAllBelow"/>, but appends to the caller's list.</summary>
    public void CollectBelow<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.SceneObject.active)
                child.SceneObject.CollectBelow(found, includeInactive);
        }
    }

    /// <summary>
    /// Copies the tree with its names, flags, layers, local poses and authored values. <paramref name="author"/> can
    /// change the copy before any of its creation callbacks run.
    /// </summary>
    public SceneObject Copy(Transform? parent = null, Action<SceneObject>? author = null)
    {
        var copy = new TreeCopier().Copy(this, parent);
        copy.active = active;
        copy.Host.HoldingCreation(copy, author);
        return copy;
    }

    /// <summary>Copies the tree to a world pose.</summary>
    public SceneObject Copy(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Copy(parent, copy => copy.Transform.Place(position, rotation));

    /// <summary>Destroys it, and takes it out of sight and out of the way already for the rest of this frame.</summary>
    public void Discard()
    {
        if (IsGone)
            return;
        Active = false;
        Destroy();
    }

    public override string ToString() => Name;

    internal void Attach(Component component)
    {
        component.AttachTo(this);
        components.Add(component);
    }

    internal void Detach(Component component) => components.Remove(component);

    internal void RefreshActivity()
    {
        if (ShouldBeActive == IsActiveInScene)
            return;

        // All flags change before any callback runs, so that a callback sees the tree as it will be.
        var affected = Host.BorrowComponentList();
        SpreadActivity(affected);
        Host.WakeAll(affected);
        Host.ReturnComponentList(affected);
    }

    internal override void DestroyNow()
    {
        var doomed = FindAllBelow<Component>(includeInactive: true);
        Component.DestroyAll(doomed);
        foreach (var node in Transform.Tree())
            node.SceneObject.MarkGone();
        Transform.Unlink();
    }

    bool ShouldBeActive => active && !IsGone && (Transform.Parent?.SceneObject.IsActiveInScene ?? true);

    void SpreadActivity(List<Component> affected)
    {
        if (ShouldBeActive == IsActiveInScene)
            return;
        IsActiveInScene = !IsActiveInScene;
        affected.AddRange(components);
        foreach (var child in Transform.Children)
            child.SceneObject.SpreadActivity(affected);
    }

    void MarkGone()
    {
        // A destruction callback may have added components to the dying tree.
        if (components.Count > 0)
            Component.DestroyAll([.. components]);
        IsGone = true;
        IsActiveInScene = false;
        Host.Count(this, -1);
    }
}

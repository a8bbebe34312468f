namespace Velmora.Engine;

/// <summary>A behaviour or property of a scene object, which the engine calls as the object lives.</summary>
public abstract class Component : Mortal
{
    bool enabled = true;
    bool created;
    bool dying;

    public SceneObject SceneObject { get; private set; } = null!;
    public Transform Transform { get; private set; } = null!;
    public string Name => SceneObject.Name;

    /// <summary>The component's own switch.</summary>
    [Authored]
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (created)
                Refresh();
        }
    }

    /// <summary>Enabled, on an active object, and created: true between activation and deactivation.</summary>
    public bool IsLive { get; private set; }

    /// <summary>Components with a greater order are called later in each pass of the frame.</summary>
    protected internal virtual int Order => 0;

    internal bool HasStarted { get; set; }

    internal bool IsEnginePart => GetType().Assembly == typeof(Component).Assembly;

    /// <summary>Runs the steps at once up to their first wait, and on later frames from there.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => SceneObject.Host.StartRoutine(this, steps);

    /// <summary>Once, when its object first becomes active, whether or not it is enabled.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Each time that it becomes live.</summary>
    protected virtual void OnActivated() { }

    /// <summary>Once, before its first frame, and after all creation so far.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnFrame() { }

    /// <summary>After every component's <see cref="OnFrame"/>.</summary>
    protected virtual void OnAfterFrame() { }

    protected virtual void OnGuiPass() { }

    protected virtual void OnFocusLost() { }

    /// <summary>Each time that it stops being live, also just before its destruction.</summary>
    protected virtual void OnDeactivated() { }

    /// <summary>Once, if it was ever created.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The game's components go first, while the colliders and renderers that they own still stand.</summary>
    internal static void DestroyAll(Component[] components)
    {
        foreach (var component in components)
        {
            if (!component.IsEnginePart)
                component.DestroyNow();
        }
        foreach (var component in components)
        {
            if (component.IsEnginePart)
                component.DestroyNow();
        }
    }

    internal void AttachTo(SceneObject owner)
    {
        SceneObject = owner;
        Transform = owner.Transform;
        owner.Host.Count(this, +1);
    }

    internal void Refresh()
    {
        if (!created && !dying && SceneObject.IsActiveInScene)
        {
            created = true;
            Call(Callback.Created);
        }

        bool live = created && enabled && !dying && SceneObject.IsActiveInScene;
        if (live == IsLive)
            return;
        IsLive = live;
        if (live)
            SceneObject.Host.Enlist(this);
        Call(live ? Callback.Activated : Callback.Deactivated);
    }

    internal void Call(Callback callback)
    {
        try
        {
            Dispatch(callback);
        }
        catch (Exception error) when (!SceneObject.Host.IsLoading)
        {
            SceneObject.Host.Report(error);
        }
    }

    internal sealed override void DestroyNow()
    {
        if (dying)
            return;
        dying = true;
        Refresh();
        if (created)
            Call(Callback.Destroyed);
        IsGone = true;
        SceneObject.Detach(this);
        SceneObject.Host.Count(this, -1);
    }

    void Dispatch(Callback callback)
    {
        switch (callback)
        {
            case Callback.Created:
                OnCreated();
                break;
            case Callback.Activated:
                OnActivated();
                break;
            case Callback.Started:
                OnStarted();
                break;
            case Callback.Frame:
                OnFrame();
                break;
            case Callback.AfterFrame:
                OnAfterFrame();
                break;
            case Callback.GuiPass:
                OnGuiPass();
                break;
            case Callback.FocusLost:
                OnFocusLost();
                break;
            case Callback.Deactivated:
                OnDeactivated();
                break;
            case Callback.Destroyed:
                OnDestroyed();
                break;
        }
    }
}

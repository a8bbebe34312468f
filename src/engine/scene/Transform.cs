namespace Velmora.Engine;

/// <summary>An object's place in the scene tree and its pose. World values reflect any write at once.</summary>
public sealed partial class Transform
{
    [Flags]
    enum Stale : byte
    {
        None = 0,
        Rotation = 1,
        Matrix = 2,
        Inverse = 4,
        All = Rotation | Matrix | Inverse,
    }

    // Held here rather than in a list, so that walking the tree takes one step less through memory per node.
    Transform[] children = [];
    int childCount;
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Quaternion worldRotation;
    Matrix4x4 localToWorld;
    Matrix4x4 worldToLocal;
    Stale stale = Stale.All;

    // Set when a child freshens any of its world values, cleared when the children are made stale again. While it is
    // clear, every child is wholly stale, and a move need not visit them.
    bool freshBelow;

    internal Transform(SceneObject owner) => SceneObject = owner;

    /// <summary>
    /// Raised at the first change of the world pose since it was last read. A listener should only take note: the
    /// children have not heard of the change yet.
    /// </summary>
    public event Action? Moved;

    public SceneObject SceneObject { get; }
    public string Name => SceneObject.Name;
    public Transform? Parent { get; private set; }

    /// <summary>Do not re-parent children while walking this.</summary>
    public ReadOnlySpan<Transform> Children => new(children, 0, childCount);

    public Transform Root => Parent?.Root ?? this;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            // Solvers multiply onto their own results frame after frame, and would drift off unit length.
            localRotation = value.Normalized;
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Invalidate();
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            if (IsStale(Stale.Rotation))
            {
                worldRotation = Parent is null ? localRotation : Parent.Rotation * localRotation;
                stale &= ~Stale.Rotation;
                NoteFreshChild();
            }
            return worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value;
    }

    /// <summary>The world position and rotation.</summary>
    public Placement Placement
    {
        get => new(Position, Rotation);
        set => Place(value.Position, value.Rotation);
    }

    public Placement LocalPlacement
    {
        get => new(localPosition, localRotation);
        set => PlaceLocally(value.Position, value.Rotation);
    }

    /// <summary>The scale along the object's own axes; only approximate under a skewing parent.</summary>
    public Vector3 WorldScale =>
        new(
            Vector3.Dot(LocalToWorld.X.AsVector3(), Right),
            Vector3.Dot(LocalToWorld.Y.AsVector3(), Up),
            Vector3.Dot(LocalToWorld.Z.AsVector3(), Forward)
        );

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;
    public Vector3 Forward => Rotation * Vector3.Forward;

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (IsStale(Stale.Matrix))
                RefreshMatrix();
            return ref localToWorld;
        }
    }

    /// <summary>All zero for an object that is scaled to nothing.</summary>
    public ref readonly Matrix4x4 WorldToLocal
    {
        get
        {
            if (IsStale(Stale.Inverse))
            {
                if (!Matrix4x4.Invert(LocalToWorld, out worldToLocal))
                    worldToLocal = default;
                stale &= ~Stale.Inverse;
            }
            return ref worldToLocal;
        }
    }

    public void Place(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void PlaceLocally(Vector3 position, Quaternion rotation)
    {
        localPosition = position;
        LocalRotation = rotation;
    }

    public Vector3 ToWorldPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 ToLocalPoint(Vector3 point) => Vector3.TransformNormal(point - Position, WorldToLocal);

    /// <summary>Turned and scaled, not moved.</summary>
    public Vector3 ToWorldVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorld);

    /// <inheritdoc cref="ToWorldVector"/>
    public Vector3 ToLocalVector(Vector3 vector) => Vector3.TransformNormal(vector, WorldToLocal);

    /// <summary>Turned only.</summary>
    public Vector3 ToWorldDirection(Vector3 direction) => Rotation * direction;

    /// <inheritdoc cref="ToWorldDirection"/>
    public Vector3 ToLocalDirection(Vector3 direction) => Rotation.Inverted * direction;

    public override string ToString() => Name;

    // HasFlag boxes both its values until the runtime has optimised the caller.
    bool IsStale(Stale part) => (stale & part) != Stale.None;

    void RefreshMatrix()
    {
        var local = Matrix4x4.CreateFromQuaternion(localRotation);
        local.X *= localScale.X;
        local.Y *= localScale.Y;
        local.Z *= localScale.Z;
        local.Translation = localPosition;
        localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        stale &= ~Stale.Matrix;
        NoteFreshChild();
    }

    void NoteFreshChild()
    {
        if (Parent is not null)
            Parent.freshBelow = true;
    }

    void Invalidate()
    {
        // Reading a node freshens its ancestors, so everything below a wholly stale node is stale already.
        if (stale == Stale.All)
            return;
        stale = Stale.All;
        Moved?.Invoke();
        if (!freshBelow)
            return;
        freshBelow = false;
        foreach (var child in Children)
            child.Invalidate();
    }
}

namespace Velmora.Engine;

/// <summary>A solid shape on a scene object, which queries find and which bodies and characters run into.</summary>
public abstract class Collider : Component
{
    readonly Action noteMove;
    HashSet<Collider>? ignored;
    IgnoreGroup? group;
    Bounds bounds;
    Convex shape;
    PieceTree? trianglesAhead;
    bool stale = true;

    private protected Collider()
    {
        noteMove = NoteMove;
        Proxy = new ColliderProxy(this);
    }

    /// <summary>A trigger only marks a volume: nothing hits it and no query finds it.</summary>
    [Authored]
    public bool IsTrigger
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>The world box around it, also while it is disabled.</summary>
    public Bounds Bounds
    {
        get
        {
            Freshen();
            return bounds;
        }
    }

    /// <summary>The character whose outline it is, which alone carries it and which only other characters meet.</summary>
    public CharacterController? OutlineOf { get; internal set; }

    /// <summary>
    /// Met by characters alone, as an outline is, though no controller carries it: a figure that sits or stands still.
    /// Queries and bodies pass through it.
    /// </summary>
    public bool ForCharacters { get; set; }

    /// <summary>Whether only characters meet it: an outline or a figure.</summary>
    internal bool IsFigure => OutlineOf is not null || ForCharacters;

    /// <summary>The rigid body on its object or on the nearest ancestor that has one.</summary>
    public RigidBody? Body => SceneObject.FindAbove<RigidBody>();

    internal ColliderProxy Proxy { get; }

    /// <summary>Names its contacts in the solver; renewed whenever it changes hands.</summary>
    internal uint Id { get; private set; }

    /// <summary>Changes whenever a body that rests on it can no longer trust its contacts.</summary>
    internal int Revision { get; private set; }

    /// <summary>The body that it is part of in the simulation.</summary>
    internal RigidBody? Carrier { get; private set; }

    internal bool IsLoose => Carrier is { IsKinematic: false };

    /// <summary>The whole collider, unless it has <see cref="Triangles"/>.</summary>
    internal Convex Shape
    {
        get
        {
            Freshen();
            return shape;
        }
    }

    internal PieceTree? Triangles { get; private set; }

    internal virtual bool IsConvex => true;

    private protected PhysicsWorld World => SceneObject.Host.Physics;

    /// <summary>The nearest point of the collider; a point inside is its own nearest.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        Freshen();
        if (Triangles is null)
            return shape.ClosestPoint(point);

        var (nearest, least) = (point, float.PositiveInfinity);
        foreach (ref readonly var triangle in Triangles.Pieces)
        {
            var candidate = triangle.Shape.ClosestPoint(point);
            if (Vector3.DistanceSquared(candidate, point) is var distance && distance < least)
                (nearest, least) = (candidate, distance);
        }
        return nearest;
    }

    /// <summary>Casts a ray against this collider alone, whatever its layer.</summary>
    public bool Raycast(Ray ray, float distance, out CastHit hit) =>
        World.Queries.RaycastAgainst(this, ray, distance, out hit);

    internal void Gather(in Probe probe, List<Piece> found)
    {
        Freshen();
        if (!probe.Touches(bounds.Min, bounds.Max))
            return;
        if (Triangles is null)
            found.Add(new Piece(this, shape, 0));
        else
            Triangles.Gather(probe, found);
    }

    internal bool Ignores(Collider other) =>
        (ignored is not null && ignored.Contains(other))
        || (group is not null && (other.group == group || group.Others.Contains(other)));

    /// <summary>The colliders that it passes through along with, as one.</summary>
    internal IgnoreGroup? Group => group;

    internal void Join(IgnoreGroup group)
    {
        if (this.group is not null)
            throw new InvalidOperationException($"\"{Name}\" is in a group of colliders already.");
        this.group = group;
        Revision++;
    }

    internal void Ignore(Collider other)
    {
        if ((ignored ??= []).Add(other))
            Revision++;
    }

    internal void Forget(Collider other)
    {
        if (ignored is not null && ignored.Remove(other))
            Revision++;
    }

    /// <summary>Its group's others have changed.</summary>
    internal void Regroup() => Revision++;

    internal void HandTo(RigidBody? carrier)
    {
        Carrier = carrier;
        Id = World.NextColliderId();
        Revision++;
    }

    /// <summary>The shape in world space, for a collider that is convex.</summary>
    private protected abstract Convex Measure();

    /// <summary>The triangles in world space, for a collider that is not convex.</summary>
    private protected virtual PieceTree? MeasureTriangles() => null;

    private protected void Reshape<T>(ref T dimension, T value)
    {
        if (EqualityComparer<T>.Default.Equals(dimension, value))
            return;
        dimension = value;
        if (!IsLive)
            return;
        NoteMove();
        Body?.Remeasure();
    }

    protected override void OnActivated()
    {
        Transform.Moved += noteMove;
        HandTo(null);
        NoteMove();
        Body?.Remeasure();
    }

    protected override void OnDeactivated()
    {
        Transform.Moved -= noteMove;
        // It no longer hears of moves, so triangles measured ahead could go stale unseen.
        trianglesAhead = null;
        World.Colliders.Remove(this);
        Carrier?.Remeasure();
        HandTo(null);
    }

    protected override void OnDestroyed()
    {
        if (ignored is not null)
        {
            foreach (var other in ignored)
            {
                other.ignored?.Remove(this);
                other.group?.Others.Remove(this);
            }
        }
        if (group is not null)
        {
            foreach (var other in group.Others)
                other.ignored?.Remove(this);
            group = null;
        }
    }

    void NoteMove()
    {
        stale = true;
        // Triangles measured ahead are of the place it has left.
        trianglesAhead = null;
        World.Colliders.NoteMove(this);
    }

    /// <summary>
    /// Whether freshening it builds a tree of triangles, which is most of the work of filing scenery, and which
    /// <see cref="MeasureTrianglesAhead"/> can do on another thread.
    /// </summary>
    internal bool HasStaleTriangles => stale && IsLive && !IsConvex;

    /// <summary>
    /// Builds its tree of triangles for the next freshening, which must follow before anything moves. Colliders that
    /// share no object may do this at the same time, once their objects' places are worked out.
    /// </summary>
    internal void MeasureTrianglesAhead()
    {
        try
        {
            trianglesAhead = MeasureTriangles();
        }
        catch (Exception)
        {
            // Left to the freshening, which meets the fault on the game's thread and in its turn, as it would have.
            trianglesAhead = null;
        }
    }

    void Freshen()
    {
        // Only a live collider hears of its object's moves.
        if (!stale && IsLive)
            return;
        stale = false;
        Triangles = trianglesAhead ?? MeasureTriangles();
        trianglesAhead = null;
        if (Triangles is null)
            shape = Measure();

        var measured = Triangles?.Bounds ?? shape.Bounds;
        if (!IsLoose && measured != bounds)
            Revision++;
        bounds = measured;
    }
}

/*
 * Keeps a crate's cutting progress and shows its damage. Slices, sawing and impacts all add work
 * through ApplyCut, which switches the crate off once Progress reaches 1; the caller then throws
 * the pieces. An impact that does not break the crate pushes it instead, giving it a rigid body
 * the first time. ResetCut puts the crate back in its starting place, whole and still, and removes
 * the debris.
 */
namespace Velmora.Workshop;

/// <summary>A wooden crate that blades cut and blows knock about, until it bursts.</summary>
public sealed class WorkshopCutTarget : Component
{
    const int SplintersPerSlice = 6;
    const int SlicedPieces = 6;
    const int SmashedPieces = 4;
    const int ScatteredPieces = 8;
    const float SizeWithoutCollider = 0.6f;

    static readonly Debris Splinter = new("Tahta kıymığı", Mass: 0.025f, Seconds: 1.35f, Spin: 13);
    static readonly Debris Piece = new("Kasa parçası", Mass: 0.18f, Seconds: 3.1f, Spin: 7.5f);

    // As shares of the crate's size.
    static readonly Vector3 Board = new(0.32f, 0.11f, 0.23f);
    /// <summary>
    /// BreakApart alternates this shape with Board, so the pieces do not all look alike.
    /// </summary>
    static readonly Vector3 Slat = new(0.19f, 0.43f, 0.09f);

    /// <summary>The seconds of cutting work that get through it.</summary>
    [Authored]
    public float cutSeconds = 0.95f;

    /// <summary>
    /// Debris that ResetCut has to clear away; Throw drops the entries that have already expired.
    /// </summary>
    readonly List<SceneObject> fragments = [];

    /// <summary>
    /// The local pose from OnCreated, to which ResetCut returns the crate.
    /// </summary>
    Vector3 home;
    Quaternion homeRotation;

    // A crate is scenery until it is first pushed.
    RigidBody? body;

    public float Progress { get; private set; }

    public bool IsCut => Progress >= 1;

    Material? Wood => SceneObject.FindBelow<MeshRenderer>()?.Material;

    /// <summary>
    /// A crate without a collider counts as a cube of SizeWithoutCollider around its position.
    /// </summary>
    Bounds Box =>
        SceneObject.FindBelow<Collider>()?.Bounds
        ?? Bounds.Around(Transform.Position, new Vector3(SizeWithoutCollider));

    public void ApplyCut(float workSeconds)
    {
        // Work is measured in seconds of cutting: at the default 0.95, a stroke worth 0.38 adds
        // 0.4, and three such strokes get through.
        Progress = Scalar.Clamp01(Progress + workSeconds / cutSeconds);
        if (IsCut)
            SceneObject.Active = false;
    }

    /// <summary>Takes a blade's stroke, and tells whether the crate is cut afterwards.</summary>
    public bool ReceiveSlice(float work, Vector3 point, Vector3 direction)
    {
        // Taken before ApplyCut, which may switch the crate off, so that the burst uses its box
        // and material as they were.
        var (box, wood) = (Box, Wood);
        ApplyCut(work);
        for (int i = 0; i < SplintersPerSlice; i++)
            ThrowSplinter(wood, point, direction);
        if (IsCut)
            BreakApart(box, wood, direction * 1.25f, SlicedPieces);
        return IsCut;
    }

    /// <summary>Takes a saw's steady work; the crate that it gets through bursts as a sliced one does.</summary>
    public bool ReceiveSawing(float workSeconds, Vector3 direction)
    {
        // Read ahead of the cut for the same reason as in ReceiveSlice. Sawing throws no splinters
        // of its own.
        var (box, wood) = (Box, Wood);
        ApplyCut(workSeconds);
        if (IsCut)
            BreakApart(box, wood, direction * 1.25f, SlicedPieces);
        return IsCut;
    }

    /// <summary>Takes a blow or a shot, and tells whether it was this one that broke the crate.</summary>
    public bool ReceiveImpact(float work, Vector3 point, Vector3 impulse, bool scatter)
    {
        // A crate already broken ignores further blows, so several hits in one frame burst it once
        // and only one of them is credited.
        if (IsCut)
            return false;
        var (box, wood) = (Box, Wood);
        ApplyCut(work);
        if (IsCut)
            BreakApart(box, wood, impulse, scatter ? ScatteredPieces : SmashedPieces);
        else
            Push(impulse, point);
        return IsCut;
    }

    public void ResetCut()
    {
        // Only a crate that was pushed has a loose body. It is stopped before it turns kinematic,
        // so no old motion carries over to the next push.
        if (body is { IsKinematic: false })
        {
            body.Velocity = body.AngularVelocity = Vector3.Zero;
            body.IsKinematic = true;
        }
        Transform.PlaceLocally(home, homeRotation);
        foreach (var fragment in fragments)
            fragment.Discard();
        fragments.Clear();
        Progress = 0;
        // Undoes the switching off in ApplyCut; without it a broken crate would stay hidden.
        SceneObject.Active = true;
    }

    protected override void OnCreated() => (home, homeRotation) = (Transform.LocalPosition, Transform.LocalRotation);

    void Push(Vector3 impulse, Vector3 point)
    {
        // The body is made once and kept; after a reset it is merely kinematic, and the line below
        // the setup frees it again.
        body ??= SceneObject.Add<RigidBody>(static loose =>
        {
            loose.Mass = 1.7f;
            loose.LinearDamping = 1.7f;
            loose.AngularDamping = 1.4f;
        });
        body.IsKinematic = false;
        // Applied at the point of the blow, so an off-centre hit also turns the crate.
        body.ApplyImpulse(impulse, point);
    }

    void ThrowSplinter(Material? wood, Vector3 point, Vector3 direction)
    {
        var size = new Vector3(Chance.Between(0.085f, 0.145f), 0.018f, Chance.Between(0.022f, 0.048f));
        // The added Up biases the random spread, so splinters tend to fly upward as well as along
        // the stroke.
        var velocity = direction * 1.3f + (Chance.InSphere() + Vector3.Up) * 1.5f;
        Throw(Splinter, wood, point + Chance.InSphere() * 0.033f, Chance.Orientation(), size, velocity);
    }

    void BreakApart(Bounds box, Material? wood, Vector3 impulse, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Staying within 72% of the half size starts the pieces inside the crate's bounds, not
            // on their edge.
            var point = box.Center + Chance.InSphere() * box.HalfSize * 0.72f;
            var rotation = Transform.Rotation * Rotation.Euler(Chance.InSphere() * 43);
            var velocity = impulse * 0.72f + (Chance.InSphere() + Vector3.Up * 0.51f) * 2.3f;
            // Even pieces are boards and odd ones slats: a smashed crate gives two of each. A box
            // 1 wide, high and deep makes a board of 0.32 × 0.11 × 0.23.
            Throw(Piece, wood, point, rotation, box.Size * (i % 2 == 0 ? Board : Slat), velocity);
        }
    }

    void Throw(Debris kind, Material? wood, Vector3 point, Quaternion rotation, Vector3 size, Vector3 velocity)
    {
        var fragment = Primitives.Show(Primitive.Cube, kind.Name, material: wood).SceneObject;
        fragment.Layer = Physics.UnseenLayer;
        fragment.Transform.Place(point, rotation);
        fragment.Transform.LocalScale = size;
        fragment.Add<BoxCollider>();

        var flight = fragment.Add<RigidBody>();
        flight.Mass = kind.Mass;
        flight.Velocity = velocity;
        flight.AngularVelocity = Chance.InSphere() * kind.Spin;

        // Each fragment removes itself after its time, whether or not the crate is ever reset.
        fragment.Destroy(kind.Seconds);
        // Pruning at every throw keeps the list from growing with debris that is gone.
        fragments.RemoveAll(static earlier => earlier.IsGone);
        fragments.Add(fragment);
    }

    /// <summary>
    /// What sets one kind of debris apart; Spin scales the random turning speed.
    /// </summary>
    sealed record Debris(string Name, float Mass, float Seconds, float Spin);
}

namespace Velmora.Workshop;

/// <summary>A short-lived magical thing in the world: a stone, a genie or a signature move's ring.</summary>
sealed class Arcana(int id, int kind, Transform visual, WorkshopGhostVisual? ghost)
{
    // The kinds, as they go over the wire. A ring's is Pulse plus its signature style.
    public const int GreenStone = 0;
    public const int BlueStone = 1;
    public const int Genie = 2;
    public const int Pulse = 3;
    public const int LastKind = Pulse + (int)SignatureStyle.Shepherd;

    public int Id { get; } = id;
    public int Kind { get; } = kind;
    public Transform Visual { get; } = visual;
    public WorkshopGhostVisual? Ghost { get; } = ghost;

    /// <summary>The anchor, around which the visual hops, bobs or rises.</summary>
    public Vector3 Position { get; set; }

    public float Age { get; set; }
    public float Life { get; set; }

    /// <summary>What a ring grows toward.</summary>
    public float Radius { get; set; }

    /// <summary>The way that a genie flies.</summary>
    public Vector3 Heading { get; set; }

    /// <summary>Who summoned a genie.</summary>
    public WorkshopArmoryFighter? Owner { get; set; }

    public bool IsStone => Kind is GreenStone or BlueStone;

    public static Color ColorOf(int kind) =>
        kind switch
        {
            GreenStone => new Color(0.2f, 0.91f, 0.38f),
            BlueStone => new Color(0.15f, 0.57f, 1),
            Genie => new Color(0.88f, 0.79f, 1),
            _ => WorkshopSignature.ForStyle((SignatureStyle)(kind - Pulse)).Tint,
        };

    /// <summary>Hops out of the fallen, then floats and spins.</summary>
    public void PoseAsStone()
    {
        float lift = 0.49f * Scalar.Arch(Age / 0.45f) + 0.27f + 0.052f * MathF.Sin(5 * Age);
        Show(Position + Vector3.Up * lift, Rotation.Euler(10, 92 * Age, 12), 0.9f + 0.1f * MathF.Sin(4 * Age));
    }

    /// <summary>Spreads and rises.</summary>
    public void PoseAsRing()
    {
        float t = Age / Life;
        float scale = Radius * (1 - 0.2f * t) * Scalar.Lerp(0.19f, 1, Scalar.SmoothStep(t));
        Show(Position + Vector3.Up * (0.13f + 0.48f * t), Quaternion.Identity, scale);
    }

    /// <summary>Bobs and throbs along its way.</summary>
    public void PoseAsGenie()
    {
        var bob = Vector3.Up * (0.1f * MathF.Sin(13 * Age + Id));
        Show(Position + bob, Rotation.Look(Heading), 1 + 0.09f * MathF.Sin(11 * Age));
    }

    public void Show(Vector3 position, Quaternion rotation, float scale)
    {
        Visual.Place(position, rotation);
        Visual.LocalScale = new Vector3(scale);
        Ghost?.Pose(Age, Id);
    }

    public void Vanish() => Visual.SceneObject.Discard();
}

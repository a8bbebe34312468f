namespace Velmora.Workshop;

/// <summary>
/// The capsule of every kind of fighter, fitted to its model. The game, the lab and the tests read it here, so that
/// what keeps bodies apart is what is measured.
/// </summary>
/// <remarks>
/// Sizes are in the units of the fighter's own transform, before its avatar scale. The height is that of the leader's
/// rig, since a roster model is scaled to it; only the radius follows the costume.
/// </remarks>
public static class FighterBodies
{
    const float Touching = 0.002f;

    public const float DayiHeight = 1.7f;
    public const float KunduzHeight = 1.72f;
    public const float DayiRadius = 0.34f;
    public const float KunduzRadius = 0.45f;

    // By the names in the team. Long snouts are held to the widest body that the navigation is baked for; Hacer Nine's
    // stoop would want more, but so wide she stalls against a parked car in the guest village.
    static readonly Dictionary<string, float> RosterRadii = new(StringComparer.Ordinal)
    {
        ["Kaportacı Neco"] = 0.34f,
        ["Kebapçı Fiko"] = 0.34f,
        ["Mahalle Serserisi Cino"] = 0.34f,
        ["Ev Hanımı Mürüvvet"] = 0.34f,
        ["Fikriye Teyze"] = 0.34f,
        ["Hacer Nine"] = 0.34f,
        ["Traktörcü Şaban"] = 0.34f,
        ["Çoban Ahmet"] = 0.34f,
        ["Kütük Ayı"] = 0.37f,
        ["Kuyruklu Tilki"] = 0.375f,
        ["Çamur Domuz"] = 0.425f,
        ["Tünelci Porsuk"] = 0.515f,
        ["Kozalak Sincap"] = 0.36f,
        ["Çıtırtı Kirpi"] = 0.57f,
        ["Bekçi Baykuş"] = 0.36f,
        ["Deli Kangal"] = 0.44f,
    };

    /// <summary>The widest that a fighter may be, in metres: the radius that the navigation keeps off walls.</summary>
    public static float Widest => new NavigationAgent().Radius;

    /// <summary>A capsule lying along a crawling body, in the same units: from its feet behind to its head ahead.</summary>
    /// <param name="Above">The gap between the floor and the underside of the capsule.</param>
    public readonly record struct LyingShape(float Behind, float Ahead, float Radius, float Above);

    static readonly LyingShape SettlerLying = new(Behind: -0.9f, Ahead: 0.62f, Radius: 0.22f, Above: 0.05f);
    static readonly LyingShape ForestLying = new(Behind: -0.95f, Ahead: 0.74f, Radius: 0.24f, Above: 0.12f);

    /// <summary>The shape that a side's crawling body fills beyond its upright capsule.</summary>
    public static LyingShape Lying(bool dayi) => dayi ? SettlerLying : ForestLying;

    /// <summary>
    /// Lays a side's lying capsule under a fighter's controller, switched off and ignored by that controller. Rays do not
    /// see it, so that it only keeps others off.
    /// </summary>
    public static CapsuleCollider AddLyingBody(CharacterController motor, bool dayi)
    {
        var shape = Lying(dayi);
        var lying = new SceneObject("Yatan beden", motor.Transform) { Layer = Physics.UnseenLayer };
        lying.Transform.PlaceLocally(
            new Vector3(0, shape.Radius + shape.Above, (shape.Behind + shape.Ahead) / 2),
            Rotation.AboutRight(90)
        );
        var body = lying.Add<CapsuleCollider>(capsule =>
        {
            capsule.Radius = shape.Radius;
            capsule.Height = shape.Ahead - shape.Behind;
            capsule.Enabled = false;
        });
        Physics.Ignore(body, motor);
        return body;
    }

    /// <summary>
    /// How far a sphere may travel along a unit direction before it touches a lying capsule, which the queries do not
    /// see: the whole length when it does not.
    /// </summary>
    public static float FreeTravel(Vector3 from, float radius, Vector3 direction, float length, CapsuleCollider lying)
    {
        var axis = lying.Transform;
        float scale = axis.WorldScale.Y;
        float reach = radius + lying.Radius * scale;
        var half = axis.Up * MathF.Max(0, lying.Height * scale / 2 - lying.Radius * scale);
        var middle = axis.ToWorldPoint(lying.Center);
        var (start, end) = (middle - half, middle + half);

        float Gap(float along)
        {
            var point = from + direction * along;
            return Vector3.Distance(point, Vectors.NearestOnSegment(start, end, point)) - reach;
        }

        // Already touching, it may still move away. The distance to a segment is convex along a line, so stepping
        // by the gap never steps through it.
        if (Gap(0) <= Touching)
            return Gap(Touching) > Gap(0) ? length : 0;
        float travelled = 0;
        for (int step = 0; step < 12 && travelled < length; step++)
        {
            float gap = Gap(travelled);
            if (gap <= Touching)
                return travelled;
            travelled += gap;
        }
        return MathF.Min(travelled, length);
    }

    /// <summary>The standing height of a side's capsule.</summary>
    public static float Height(bool dayi) => dayi ? DayiHeight : KunduzHeight;

    /// <summary>The radius of a fighter's capsule: its roster character's, or else its leader's.</summary>
    public static float Radius(bool dayi, string? rosterName = null) =>
        rosterName is not null && RosterRadii.TryGetValue(rosterName, out float radius) ? radius
        : dayi ? DayiRadius
        : KunduzRadius;

    /// <summary>How tall the capsule is at a blend of crouching and lying down, each 0..1.</summary>
    public static float PostureHeight(bool dayi, float standing, float radius, float duck, float prone)
    {
        var build = dayi ? SideBuild.Settler : SideBuild.Forest;
        float lying = MathF.Max(2 * radius, build.CrawlHeight);
        return Scalar.LerpClamped(standing - build.DuckDrop * duck, lying, prone);
    }
}

namespace Velmora.Workshop;

/// <summary>
/// The capsule and the outlines of every kind of fighter, fitted to its model. The game, the lab and the tests read them
/// here, so that what keeps bodies apart is what is measured.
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

    // By the names in the team. Long snouts are held to the widest body that the navigation is baked for, and Hacer Nine
    // to the width at which she does not stall against a parked car; their outlines keep the rest apart.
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

    /// <summary>
    /// An upright capsule that stands for a fighter's body where it meets other fighters, in the same units: its axis
    /// runs from <paramref name="Low"/> to <paramref name="High"/> above the feet, <paramref name="Ahead"/> in front of
    /// them.
    /// </summary>
    /// <remarks>
    /// The controller stays as narrow as the navigation lets it; this covers what the model puts farther forward, a
    /// snout or a head bent over a crouch, so that two fighters who press together meet face to face.
    /// </remarks>
    public readonly record struct Outline(float Ahead, float Low, float High, float Radius)
    {
        /// <summary>An outline that lies within a controller of that radius and height, and so adds nothing.</summary>
        public static Outline Within(float radius, float height) =>
            new(0, radius, MathF.Max(radius, height - radius), radius);

        public static Outline Lerp(in Outline from, in Outline to, float t) =>
            new(
                Scalar.Lerp(from.Ahead, to.Ahead, t),
                Scalar.Lerp(from.Low, to.Low, t),
                Scalar.Lerp(from.High, to.High, t),
                Scalar.Lerp(from.Radius, to.Radius, t)
            );
    }

    readonly record struct Stances(Outline Standing, Outline Crouched, float LyingAhead);

    // By the names in the team, and the leaders by theirs; fitted to the models by the lab's "outlines".
    static readonly Dictionary<string, Stances> Outlines = new(StringComparer.Ordinal)
    {
        ["Dayı"] = new(new(0.000f, 0.340f, 1.360f, 0.340f), new(0.133f, 0.296f, 0.355f, 0.336f), LyingAhead: 0.620f),
        ["Kunduz"] = new(new(0.034f, 1.397f, 1.472f, 0.445f), new(0.027f, 0.985f, 1.054f, 0.445f), LyingAhead: 0.796f),
        ["Kaportacı Neco"] = new(
            new(0.000f, 0.340f, 1.360f, 0.340f),
            new(0.000f, 0.340f, 0.920f, 0.340f),
            LyingAhead: 0.620f
        ),
        ["Kebapçı Fiko"] = new(
            new(0.000f, 0.340f, 1.360f, 0.340f),
            new(0.000f, 0.340f, 0.920f, 0.340f),
            LyingAhead: 0.620f
        ),
        ["Mahalle Serserisi Cino"] = new(
            new(0.000f, 0.340f, 1.360f, 0.340f),
            new(0.000f, 0.340f, 0.920f, 0.340f),
            LyingAhead: 0.620f
        ),
        ["Ev Hanımı Mürüvvet"] = new(
            new(0.000f, 0.340f, 1.360f, 0.340f),
            new(0.016f, 0.385f, 0.449f, 0.336f),
            LyingAhead: 0.620f
        ),
        ["Fikriye Teyze"] = new(
            new(0.000f, 0.340f, 1.360f, 0.340f),
            new(0.000f, 0.340f, 0.920f, 0.340f),
            LyingAhead: 0.620f
        ),
        ["Hacer Nine"] = new(
            new(0.095f, 1.073f, 1.585f, 0.324f),
            new(0.086f, 0.278f, 1.127f, 0.321f),
            LyingAhead: 0.620f
        ),
        ["Traktörcü Şaban"] = new(
            new(0.000f, 0.340f, 1.360f, 0.340f),
            new(0.000f, 0.340f, 0.920f, 0.340f),
            LyingAhead: 0.620f
        ),
        ["Çoban Ahmet"] = new(
            new(0.000f, 0.340f, 1.360f, 0.340f),
            new(0.000f, 0.340f, 0.920f, 0.340f),
            LyingAhead: 0.620f
        ),
        ["Kütük Ayı"] = new(
            new(0.076f, 0.365f, 1.422f, 0.366f),
            new(0.092f, 0.948f, 1.128f, 0.370f),
            LyingAhead: 0.808f
        ),
        ["Kuyruklu Tilki"] = new(
            new(0.018f, 1.238f, 1.282f, 0.375f),
            new(0.008f, 0.873f, 0.888f, 0.375f),
            LyingAhead: 0.740f
        ),
        ["Çamur Domuz"] = new(
            new(0.078f, 1.203f, 1.432f, 0.425f),
            new(0.070f, 0.849f, 1.084f, 0.421f),
            LyingAhead: 0.740f
        ),
        ["Tünelci Porsuk"] = new(
            new(0.107f, 1.339f, 1.447f, 0.480f),
            new(0.069f, 0.909f, 1.000f, 0.495f),
            LyingAhead: 0.805f
        ),
        ["Kozalak Sincap"] = new(
            new(0.000f, 0.360f, 1.360f, 0.360f),
            new(0.000f, 0.360f, 1.000f, 0.360f),
            LyingAhead: 0.740f
        ),
        ["Çıtırtı Kirpi"] = new(
            new(0.171f, 1.226f, 1.447f, 0.570f),
            new(0.112f, 0.724f, 0.854f, 0.570f),
            LyingAhead: 0.740f
        ),
        ["Bekçi Baykuş"] = new(
            new(0.019f, 0.564f, 0.749f, 0.360f),
            new(0.000f, 0.360f, 1.000f, 0.360f),
            LyingAhead: 0.740f
        ),
        ["Deli Kangal"] = new(
            new(0.059f, 1.371f, 1.505f, 0.440f),
            new(0.064f, 1.004f, 1.128f, 0.440f),
            LyingAhead: 0.878f
        ),
    };

    /// <summary>The widest that a fighter may be, in metres: the radius that the navigation keeps off walls.</summary>
    public static float Widest => new NavigationAgent().Radius;

    /// <summary>Adds the outline that follows a fighter's stance; <see cref="FitOutline"/> shapes it.</summary>
    public static CapsuleCollider AddOutline(CharacterController motor)
    {
        var outline = new SceneObject("Beden çizgisi", motor.Transform)
        {
            Layer = Physics.UnseenLayer,
        }.Add<CapsuleCollider>();
        motor.AddOutline(outline);
        return outline;
    }

    /// <summary>The outline of a kind of fighter at a blend of crouching and lying down, each 0..1.</summary>
    /// <remarks>A lying body has its own capsule, so the outline draws back into the controller as it lies down.</remarks>
    public static Outline OutlineFor(bool dayi, string? rosterName, float radius, float height, float duck, float prone)
    {
        var within = Outline.Within(radius, height);
        if (!Outlines.TryGetValue(KindName(dayi, rosterName), out var stances))
            return within;
        var upright = Outline.Lerp(stances.Standing, stances.Crouched, Scalar.Clamp01(duck));
        return Outline.Lerp(upright, within, Scalar.Clamp01(prone));
    }

    /// <summary>Shapes an outline collider as the outline of a kind of fighter in a stance.</summary>
    public static void FitOutline(CapsuleCollider collider, in Outline outline)
    {
        float height = outline.High - outline.Low + 2 * outline.Radius;
        var center = new Vector3(0, (outline.Low + outline.High) / 2, outline.Ahead);
        if (Vector3.DistanceSquared(collider.Center, center) > 1e-8f)
            collider.Center = center;
        if (MathF.Abs(collider.Height - height) > 1e-4f)
            collider.Height = height;
        if (MathF.Abs(collider.Radius - outline.Radius) > 1e-4f)
            collider.Radius = outline.Radius;
    }

    /// <summary>A capsule lying along a crawling body, in the same units: from its feet behind to its head ahead.</summary>
    /// <param name="Above">The gap between the floor and the underside of the capsule.</param>
    public readonly record struct LyingShape(float Behind, float Ahead, float Radius, float Above);

    static readonly LyingShape SettlerLying = new(Behind: -0.9f, Ahead: 0.62f, Radius: 0.22f, Above: 0.05f);
    static readonly LyingShape ForestLying = new(Behind: -0.95f, Ahead: 0.74f, Radius: 0.24f, Above: 0.12f);

    /// <summary>The lying capsule of a side, which each kind's head end lengthens.</summary>
    public static LyingShape SideLying(bool dayi) => dayi ? SettlerLying : ForestLying;

    /// <summary>The shape that a kind of fighter's crawling body fills beyond its upright capsule.</summary>
    /// <remarks>Only the head end follows the kind; the rest is its side's.</remarks>
    public static LyingShape Lying(bool dayi, string? rosterName = null)
    {
        var side = SideLying(dayi);
        return Outlines.TryGetValue(KindName(dayi, rosterName), out var kind) && kind.LyingAhead > side.Ahead
            ? side with
            {
                Ahead = kind.LyingAhead,
            }
            : side;
    }

    static string KindName(bool dayi, string? rosterName) => rosterName ?? (dayi ? "Dayı" : "Kunduz");

    /// <summary>
    /// Lays a kind's lying capsule under a fighter's controller as one of its outlines, switched off and ignored by that
    /// controller. Nothing but other fighters' controllers meets it.
    /// </summary>
    public static CapsuleCollider AddLyingBody(CharacterController motor, bool dayi, string? rosterName = null)
    {
        var shape = Lying(dayi, rosterName);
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
        motor.AddOutline(body);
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

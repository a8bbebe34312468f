/*
 * Settles what a blow does at its moment of impact. Contact works out the path and direction of
 * the weapon's head, picks one possible victim, asks InMeleeReach whether the swing got there and
 * passes a hit to LandBlow; crates are struck along the same swing whether or not a fighter was.
 * The overlap buffer and hitCrates are scratch space, filled anew by each StrikeCrates call.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    // The player holds the saw's trigger down, whereas others jab with it, so their blows count for more.
    const float OpponentSawDamage = 20;

    // Cosines: how far to the side a victim may stand.
    const float ShortToolCone = 0.36f;
    /// <summary>
    /// Both cosines stand for about 69 degrees to either side of straight ahead.
    /// </summary>
    const float LongToolCone = 0.35f;

    const float FistTouch = 0.29f;
    const float ToolHeadRadius = 0.16f;
    const int SweepSteps = 4;
    const float ShortestSweep = 0.02f;
    const float CrateSweepRadius = 0.15f;

    readonly Collider[] overlap = new Collider[24];
    readonly HashSet<WorkshopCutTarget> hitCrates = [];

    /// <summary>Whether a swing whose tip went from one point to the other has reached the victim.</summary>
    public static bool InMeleeReach(
        WorkshopArmoryFighter source,
        WorkshopArmoryFighter victim,
        Vector3 from,
        Vector3 tip
    )
    {
        var offset = victim.Center - source.Center;
        if (!victim.Alive || offset.Length() > source.MeleeReach)
            return false;

        float ahead = Vector3.Dot(offset.Normalized, source.Transform.Forward);
        var style = source.WeaponStyle;
        // These weapons must touch the body with the head itself. The others need only the cone
        // and a clear line, and fists also a tip within 0.29 of the body.
        if ((RuralArmory.IsTool(style) && source.Weapon.Melee) || RuralArmory.IsOverhead(style))
            return ahead >= LongToolCone && SweepTouches(source, victim.Motor.Bounds, from, tip);

        bool fistFallsShort =
            source.Slot == ArmoryTool.Fists && Vector3.Distance(tip, victim.Motor.ClosestPoint(tip)) > FistTouch;
        return ahead > ShortToolCone && !fistFallsShort && Clear(source.Center, victim.Center, source);
    }

    /// <summary>Resolves a swing at its moment of impact.</summary>
    /// <param name="previousTip">Where the weapon's tip was a frame ago.</param>
    public void Contact(WorkshopArmoryFighter source, Vector3? previousTip)
    {
        LoseSpawnGrace(source);
        var style = source.WeaponStyle;
        var (grip, tip) = (GripPoint(source), TipPoint(source));

        // A thrust or an overhead blow counts along the way that its head has come; a cut counts along its blade.
        bool swept = RuralArmory.IsThrust(style) || RuralArmory.IsOverhead(style);
        // For a cut, or without a previous tip, the path has no length and the direction falls
        // back to the source's forward.
        var from = swept ? previousTip ?? tip : tip;
        var direction =
            Vector3.Distance(from, tip) > ShortestSweep ? (tip - from).Normalized : source.Transform.Forward;
        weaponAudio.Melee(style, tip, hit: false);

        var victim = TeamRoundActive ? TeamMeleeTarget(source, from, tip) : OtherLeader(source);
        if (victim is not null && InMeleeReach(source, victim, from, tip))
            LandBlow(source, victim, direction);
        // A cut has no path of its own here, so its blade is laid from grip to tip instead.
        StrikeCrates(source, swept ? from : grip, tip, direction);
    }

    public void SawSound(WorkshopArmoryFighter source, bool running) =>
        weaponAudio.Saw(source.Transform, running ? GripPoint(source) : source.Center, running);

    static bool SweepTouches(WorkshopArmoryFighter source, Bounds body, Vector3 from, Vector3 tip)
    {
        // Treats the body as an upright capsule within its bounds. Half sizes of 0.3, 0.9 and 0.3
        // give a radius of 0.3 and a spine reaching 0.6 up and down from the center, touched when
        // the head comes nearer than 0.3 + 0.16 = 0.46.
        float radius = MathF.Min(body.HalfSize.X, body.HalfSize.Z);
        var halfSpine = Vector3.Up * (body.HalfSize.Y - radius);
        int steps = from.IsAbout(tip) ? 0 : SweepSteps;
        for (int i = 0; i <= steps; i++)
        {
            // Walks back from the tip in quarters, five samples in all; an unmoved tip is tested
            // once. A sample without a clear line does not count, but a later one still may.
            var head = Vector3.Lerp(tip, from, (float)i / SweepSteps);
            var spine = Vectors.NearestOnSegment(body.Center - halfSpine, body.Center + halfSpine, head);
            if (Vector3.Distance(head, spine) < radius + ToolHeadRadius && Clear(source.Center, spine, source))
                return true;
        }
        return false;
    }

    void LandBlow(WorkshopArmoryFighter source, WorkshopArmoryFighter victim, Vector3 direction)
    {
        float damage = source.Slot == ArmoryTool.Saw && source != Player ? OpponentSawDamage : source.Weapon.Damage;

        // Read first: quills prick even the blow that knocks their wearer out.
        float quills = victim.QuillReturn;
        victim.Hit(source.SignatureDamage(damage), victim.Center, direction, melee: true, source);
        // Pricks by the damage before SignatureDamage: a blow of 20 against a return of 0.25 costs
        // the striker 5.
        if (quills > 0)
            source.Hit(damage * quills, source.Center, -direction, melee: false, victim, "Kirpi dikenleri");
    }

    void StrikeCrates(WorkshopArmoryFighter source, Vector3 from, Vector3 tip, Vector3 direction)
    {
        hitCrates.Clear();
        foreach (var collider in overlap.AsSpan(0, Physics.OverlapCapsule(from, tip, CrateSweepRadius, overlap)))
        {
            // A crate may own several colliders; the set lets it be struck once a swing, and one
            // already cut is passed over.
            if (
                collider.SceneObject.FindAbove<WorkshopCutTarget>() is not { IsCut: false } crate
                || !hitCrates.Add(crate)
            )
                continue;
            var point = collider.ClosestPoint(tip);
            StrikeCrate(source.WeaponStyle, crate, point, direction);
            weaponAudio.Melee(source.WeaponStyle, point, hit: true);
        }
    }

    static void StrikeCrate(ArmoryTool style, WorkshopCutTarget crate, Vector3 point, Vector3 direction)
    {
        // Fists and blunt tools knock, fists more weakly; everything else slices, the saw by a
        // little less at each contact.
        if (style == ArmoryTool.Fists)
            crate.ReceiveImpact(0.18f, point, direction * 0.35f, scatter: false);
        else if (style == ArmoryTool.RollingPin || (RuralArmory.IsTool(style) && !RuralArmory.IsEdged(style)))
            crate.ReceiveImpact(0.44f, point, direction * 0.72f, scatter: false);
        else
            crate.ReceiveSlice(style == ArmoryTool.Saw ? 0.3f : 0.37f, point, direction);
    }
}

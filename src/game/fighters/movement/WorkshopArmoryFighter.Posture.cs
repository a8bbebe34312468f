/*
 * Blends the fighter between standing, crouching and crawling, and keeps its shapes and speed in
 * step with that. BlendPosture moves duck and prone, both from 0 to 1, towards the intent and
 * refits the capsule, lying body and outline, unless a ceiling is in the way. LimitToPosture and
 * LimitCrawl then read the two blends to cap the velocity and to stop a crawling body at walls and
 * at other lying bodies. CanStand and LimitCrawl share one hit buffer, so neither may rely on its
 * contents after the other has run.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryFighter
{
    /// <summary>
    /// Blend per second: at 4.6 a full duck takes about 0.22 seconds.
    /// </summary>
    const float DuckRate = 4.6f;
    const float RiseRate = 5.5f;
    const float LieDownRate = 3.9f;
    const float GetUpRate = 4.5f;

    // The prone blend from which the body counts as lying on the ground.
    const float Crawling = 0.6f;

    // A lying body sticks out of its capsule, so its head or feet feel for walls themselves.
    internal const float CrawlProbeHeight = 0.32f;
    internal const float CrawlProbeRadius = 0.185f;
    internal const float HeadAhead = 0.52f;
    internal const float FeetBehind = 0.58f;
    const float CrawlLookAhead = 0.03f;
    internal const float CrawlWallGap = 0.025f;
    const float LeastFloorNormal = 0.48f;

    readonly CastHit[] postureHits = new CastHit[8];

    float bodyHeight;
    float duck;
    float prone;

    public bool IsCrouching => duck > 0.1f;

    void BlendPosture(Intent intent, float dt)
    {
        float nextDuck = Scalar.MoveToward(duck, intent.Low ? 1 : 0, (intent.Low ? DuckRate : RiseRate) * dt);
        // In the air the target is 0 even while the intent is to crawl, so a fighter that leaves
        // the ground comes out of the crawl.
        float nextProne = Scalar.MoveToward(
            prone,
            intent.Crawl && grounded ? 1 : 0,
            (intent.Crawl ? LieDownRate : GetUpRate) * dt
        );
        float height = FighterBodies.PostureHeight(dayi, bodyHeight, motor.Radius, nextDuck, nextProne);
        // Without headroom neither blend moves on, so capsule and posture stay in agreement; the
        // rise is tried again on the next call.
        if (height > motor.Height && !CanStand(height))
            return;
        duck = nextDuck;
        prone = nextProne;
        FitCapsule(height);
        FitLyingBody();
        FitOutline();
    }

    Vector3 LimitToPosture(Vector3 velocity)
    {
        if (duck <= 0.12f)
            return velocity;
        // The inner blend goes from sprint to crouch speed, the outer one from there to crawl
        // speed: duck 1 with prone 0 gives CrouchSpeed, and prone 1 gives CrawlSpeed whatever the
        // duck.
        return velocity.LimitedTo(
            Scalar.LerpClamped(Scalar.LerpClamped(SprintSpeed, CrouchSpeed, duck), CrawlSpeed, prone)
        );
    }

    void FitCapsule(float height)
    {
        if (MathF.Abs(motor.Height - height) < 0.001f)
            return;
        motor.Height = height;
        // Half the height keeps the foot of the capsule at the transform's origin, so only its top
        // moves.
        motor.Center = Vector3.Up * (height / 2);
    }

    /// <summary>
    /// Sweeps a sphere from the top of the present capsule through the height to be gained. It is
    /// narrower by the skin width, so that a wall the fighter leans on does not count as a ceiling.
    /// </summary>
    bool CanStand(float height)
    {
        float radius = motor.Radius - motor.SkinWidth;
        float scale = Transform.WorldScale.Y;
        var crown = Transform.ToWorldPoint(Vector3.Up * (motor.Height - radius));
        int count = Physics.SphereCastAll(
            crown,
            radius * scale,
            Vector3.Up,
            (height - motor.Height) * scale,
            postureHits
        );
        foreach (var hit in postureHits.AsSpan(0, count))
        {
            if (hit.Collider != motor)
                return false;
        }
        return true;
    }

    Vector3 LimitCrawl(Vector3 travel)
    {
        if (travel.LengthSquared() < 1e-6f)
            return travel;
        var direction = travel.Normalized;
        float length = travel.Length();
        // The probe leads with the head when moving forward and with the feet when backing. Its
        // reach grows with prone, so a fighter still lying down feels less far ahead.
        float lead = Vector3.Dot(direction, Transform.Forward) >= 0 ? HeadAhead : -FeetBehind;
        var origin = Transform.Position + Vector3.Up * CrawlProbeHeight + Transform.Forward * (lead * prone);

        int count = Physics.SphereCastAll(origin, CrawlProbeRadius, direction, length + CrawlLookAhead, postureHits);
        foreach (var hit in postureHits.AsSpan(0, count))
        {
            // A normal with Y of 0.48 or more, a slope up to about 61 degrees, is floor to crawl
            // over and does not stop the body. A wall at 0.1 leaves 0.075 of travel, and one
            // nearer than the gap leaves none.
            if (hit.Collider != motor && hit.Normal.Y < LeastFloorNormal)
                length = MathF.Min(length, MathF.Max(0, hit.Distance - CrawlWallGap));
        }
        // Casts do not see lying bodies, so these are measured one by one, and each can only
        // shorten what the walls have left.
        foreach (var other in arena.Bodies)
        {
            if (other != this && other?.LyingBody is { Enabled: true } lying)
            {
                float free = FighterBodies.FreeTravel(
                    origin,
                    CrawlProbeRadius,
                    direction,
                    length + CrawlLookAhead,
                    lying
                );
                length = MathF.Min(length, MathF.Max(0, free - CrawlWallGap));
            }
        }
        return direction * length;
    }
}

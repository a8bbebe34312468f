/*
 * Converts contacts of feet with the ground into particles for the dust and ripple systems. Step
 * and Land ignore weak contacts and surfaces with little dust, then scale the number, size, speed
 * and opacity of puffs by soil and force. Splash first asks the wet ground for its surface and the
 * room around the point. All three lay out their particles along the axes from Ground.At, and draw
 * from one random sequence, so the order of calls affects the result.
 */
namespace Velmora.Workshop;

/// <summary>What all the feet in an arena do to the ground: dust where it is dry, ripples and spray where it is wet.</summary>
public sealed partial class WorkshopMovementEffects
{
    /// <summary>
    /// A fixed seed repeats the same scatter for the same sequence of calls.
    /// </summary>
    const int Seed = 27487;
    /// <summary>
    /// Clay, at a dust level of 0.22, passes this; wood and stone, at 0, raise nothing.
    /// </summary>
    const float LeastDust = 0.09f;
    const float LeastExertion = 0.07f;
    const float LeastImpactSpeed = 1.45f;
    const float FullImpactSpeed = 5.7f;
    const float LeastRippleClearance = 0.085f;

    readonly Random variation = new(Seed);

    /// <summary>Kicks a few puffs backward, which drift with the wind. Exertion and dust are 0..1.</summary>
    public void Step(
        Vector3 point,
        Vector3 normal,
        Vector3 movement,
        float exertion,
        float surfaceDust,
        Vector3 airflow
    )
    {
        float effort = Scalar.Clamp01(exertion);
        float soil = MathF.Min(surfaceDust, 1);
        if (effort < LeastExertion || soil < LeastDust)
            return;

        var (up, ahead, side) = Ground.At(normal, movement);
        float amount = soil * (0.22f + 0.78f * effort);
        var color = DustColor(soil, 0.115f + 0.235f * amount);
        // Flattened onto the surface, so that wind can't press puffs into a slope or lift them off
        // it.
        var drift = airflow.OnPlane(up) * 0.16f;
        // At least one puff, and four at full amount: 3.25 rounds to 3, plus 1.
        for (int i = Scalar.RoundToInt(3.25f * amount) + 1; i > 0; i--)
        {
            // Used for both start and velocity, so a puff that begins on one side also drifts to
            // that side.
            var aside = side * Between(-1, 1);
            var start = point + up * 0.042f + aside * 0.063f - ahead * Between(0.005f, 0.11f);
            var kick = -ahead * Between(0.18f, 0.42f) * (0.62f + 1.18f * effort);
            var velocity = drift + aside * 0.18f + kick + up * Between(0.1f, 0.24f);
            dust.Emit(start, velocity, Between(0.09f, 0.16f) * (0.6f + 0.86f * amount), Between(0.24f, 0.47f), color);
        }
    }

    /// <summary>Spreads a ring of puffs round a landing.</summary>
    public void Land(
        Vector3 point,
        Vector3 normal,
        Vector3 movement,
        float impactSpeed,
        float surfaceDust,
        Vector3 airflow
    )
    {
        float soil = MathF.Min(surfaceDust, 1);
        if (impactSpeed < LeastImpactSpeed || soil < LeastDust)
            return;

        var (up, ahead, side) = Ground.At(normal, movement);
        float force = Scalar.Fraction(LeastImpactSpeed, FullImpactSpeed, impactSpeed);
        // The body's motion carries the cloud along, but only up to 0.47, which a speed of about
        // 4.3 reaches.
        var drift = (movement.OnPlane(up) * 0.11f).LimitedTo(0.47f) + airflow.OnPlane(up) * 0.15f;
        var color = DustColor(soil, soil * (0.23f + 0.35f * force));
        float firstAngle = Between(0, MathF.Tau);
        // Full soil gives 5 puffs at the weakest landing and 15 at full force. On clay the weakest
        // gives 1.1, which is raised to 2 so that there is still a spread.
        int count = Math.Max(2, Scalar.RoundToInt(soil * (5 + 10 * force)));
        for (int i = 0; i < count; i++)
        {
            // Puffs get equal slots round the circle, each shifted by less than a quarter slot, so
            // they look uneven but keep their order. With 15 puffs a slot is 24° and the shift at
            // most about 5.5°.
            var (sine, cosine) = MathF.SinCos(firstAngle + (Between(-0.23f, 0.23f) + i) * MathF.Tau / count);
            var outward = ahead * cosine + side * sine;
            var start = point + up * 0.043f + outward * Between(0.055f, 0.13f + 0.16f * force);
            var spread = outward * Between(0.36f, 0.72f) * (0.84f + 0.81f * force);
            var velocity = drift + spread + up * Between(0.14f, 0.32f);
            dust.Emit(start, velocity, Between(0.14f, 0.23f) * (0.75f + 0.63f * force), Between(0.4f, 0.74f), color);
        }
    }

    /// <summary>Throws droplets and, where there is room for one in the puddle, a ripple. Strength is 0..1.</summary>
    public void Splash(Vector3 point, Vector3 normal, Vector3 movement, float strength)
    {
        float force = Scalar.Clamp01(strength);
        WorkshopWetGround.TrySurface(point, out var surface, out float clearance);
        // Only the ring depends on clearance; droplets rise from the surface either way.
        if (clearance > LeastRippleClearance)
            Ripple(surface, clearance, force);

        var (up, ahead, side) = Ground.At(normal, movement);
        var color = new Color(0.7f, 0.86f, 0.92f, 0.31f + 0.27f * force);
        for (int i = Scalar.RoundToInt(7 * force) + 4; i > 0; i--)
        {
            // Reaches further sideways than along the walk, and also offsets the start, so
            // droplets fly away from the foot.
            var spread = ahead * Between(-0.25f, 0.31f) + side * Between(-0.72f, 0.72f);
            var velocity = spread + up * Between(0.2f, 0.55f) * (1 + force);
            var start = surface + up * 0.022f + spread * 0.11f;
            dust.Emit(start, velocity, Between(0.022f, 0.062f), Between(0.13f, 0.27f), color);
        }
    }

    static Color DustColor(float soil, float opacity) =>
        new(0.68f + 0.11f * soil, 0.64f + 0.03f * soil, 0.54f - 0.05f * soil, opacity);

    void Ripple(Vector3 surface, float clearance, float force) =>
        ripples.Emit(
            surface + Vector3.Up * 0.019f,
            Vector3.Zero,
            size: MathF.Min(2 * clearance, 0.225f + 0.405f * force),
            lifetime: 0.33f + 0.26f * force,
            new Color(0.7f, 0.86f, 0.87f, 0.54f)
        );

    float Between(float min, float max) => variation.Between(min, max);

    /// <summary>The axes of a sloping surface, turned the way that somebody walks over it.</summary>
    readonly record struct Ground(Vector3 Up, Vector3 Ahead, Vector3 Side)
    {
        public static Ground At(Vector3 normal, Vector3 movement)
        {
            // A normal of nearly zero length can't be normalized, so world up stands in for it.
            var up = normal.LengthSquared() > 0.001f ? normal.Normalized : Vector3.Up;
            var along = movement.OnPlane(up);
            // Standing still, or moving straight along the normal, leaves no direction on the
            // surface; forward, laid onto the surface, is used then.
            var ahead = (along.LengthSquared() > 0.0001f ? along : Vector3.Forward.OnPlane(up)).Normalized;
            return new(up, ahead, Vector3.Cross(up, ahead));
        }
    }
}

/*
 * Sends each footfall to a splash or to dust, depending on whether the ground is wet, and gives
 * the dust the arena's wind. TickWindAtPlayer advances that wind around the user. Both fields must
 * be assigned before any of these methods runs.
 */
namespace Velmora.Workshop;

// The wind, and the dust and splashes of footfalls that drift in it.
public sealed partial class WorkshopArmoryArena
{
    const float FaintestSplashSpeed = 1.5f;
    const float FullSplashSpeed = 6;

    WorkshopArenaWind wind = null!;
    WorkshopMovementEffects movementEffects = null!;

    public Vector3 Airflow(Vector3 position) => wind.Sample(position);

    public void MovementStep(Vector3 point, Vector3 normal, Vector3 movement, float effort, Collider? floor, bool wet)
    {
        // The floor matters only when dry, where it sets the dust level; a splash ignores both
        // floor and wind.
        if (wet)
            movementEffects.Splash(point, normal, movement, effort);
        else
            movementEffects.Step(
                point,
                normal,
                movement,
                effort,
                WorkshopMovementAudio.DustLevel(floor),
                Airflow(point)
            );
    }

    public void MovementLand(Vector3 point, Vector3 normal, Vector3 movement, float speed, Collider? floor, bool wet)
    {
        // A splash takes an effort, not a speed, so the landing speed is converted: 1.5 gives 0,
        // 3.75 gives 0.5 and 6 gives 1. Dry landings pass the speed as it is.
        if (wet)
            movementEffects.Splash(
                point,
                normal,
                movement,
                Scalar.Fraction(FaintestSplashSpeed, FullSplashSpeed, speed)
            );
        else
            movementEffects.Land(
                point,
                normal,
                movement,
                speed,
                WorkshopMovementAudio.DustLevel(floor),
                Airflow(point)
            );
    }

    void TickWindAtPlayer(float dt) => wind.Tick(dt, user.Transform.Position, user.Tea);
}

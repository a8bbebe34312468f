/*
 * Eases the body against a wall, on top of the pose that pelvis and chest already have.
 * SetWallCover just stores the wanted state, and BlendWallCover moves toward it each frame, after
 * the torso is posed.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopModelView
{
    const float WallCoverPerSecond = 5.7f;
    const float WallDuckPerSecond = 5;

    Vector3 wallCoverNormal;
    float wallCoverTarget;
    float wallCoverBlend;
    float wallDucked;
    bool wallCoverLow;

    /// <summary>Leans the body against a wall. Without a normal it eases off the wall that it last had.</summary>
    public void SetWallCover(Vector3 normal, float weight, bool low, bool immediately)
    {
        // A unit normal passes and a zero one does not, so the old direction stays for easing off.
        if (normal.LengthSquared() > 0.5f)
            wallCoverNormal = normal;
        wallCoverTarget = weight;
        wallCoverLow = low;
        // Both blends drop to 0 whatever the weight, and the new state eases in from there.
        if (immediately)
            wallCoverBlend = wallDucked = 0;
    }

    void BlendWallCover(bool airborne, float dt)
    {
        wallCoverBlend = Scalar.MoveToward(wallCoverBlend, airborne ? 0 : wallCoverTarget, WallCoverPerSecond * dt);
        wallDucked = Scalar.MoveToward(wallDucked, wallCoverLow ? 1 : 0, WallDuckPerSecond * dt);
        if (wallCoverBlend < 0.001f)
            return;

        // Shifts from the present position, which keeps this frame's stride. At full blend it is
        // 0.064 toward the wall upright and 0.036 ducked; the chest's turn goes from -7 to 4
        // degrees.
        pelvis.ShiftFrom(pelvis.LocalPosition, -wallCoverNormal * wallCoverBlend * (0.064f - 0.028f * wallDucked));
        chest.TurnAbout(Vector3.Cross(Vector3.Up, wallCoverNormal), wallCoverBlend * (11 * wallDucked - 7));
    }
}

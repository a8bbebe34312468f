/*
 * Eases the crouch amount between 0 and 1 and resizes the controller's capsule to match.
 * UpdateCrouch computes each size from the standing height and centre that OnCreated stores, so
 * errors cannot add up. Rising waits while HasHeadRoom finds an obstacle, and is tried again on
 * the next call.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopPlayer
{
    const float CrouchDownRate = 5.1f;
    const float CrouchUpRate = 4.2f;
    const float DayiCrouchDrop = 0.36f;
    const float BeaverCrouchDrop = 0.26f;
    const float HeadRoomSkinShare = 0.3f;
    const int MostHeadRoomColliders = 8;

    readonly Collider[] headRoom = new Collider[MostHeadRoomColliders];
    float standingHeight;
    Vector3 standingCenter;

    /// <summary>How far down the character crouches, 0..1.</summary>
    public float CrouchAmount { get; private set; }

    /// <summary>Crouching was asked for in this frame.</summary>
    public bool CrouchRequested { get; private set; }

    void UpdateCrouch(bool crouching, float dt)
    {
        float target = crouching ? 1 : 0;
        float rate = target > CrouchAmount ? CrouchDownRate : CrouchUpRate;
        float amount = Scalar.MoveToward(CrouchAmount, target, rate * dt);
        if (MathF.Abs(amount - CrouchAmount) < float.Epsilon)
            return;

        float drop = amount * standingHeight * (Dayi is not null ? DayiCrouchDrop : BeaverCrouchDrop);
        float height = standingHeight - drop;
        // The centre sinks by half the lost height, which keeps the capsule's bottom in place: a
        // drop of 0.4 lowers the top by 0.4 and the centre by 0.2.
        var center = standingCenter - Vector3.Up * (drop / 2);
        // Only growing can push the capsule into something. Returning before the writes keeps
        // amount, height and centre in step.
        if (amount < CrouchAmount && !HasHeadRoom(height, center))
            return;
        CrouchAmount = amount;
        controller.Height = height;
        controller.Center = center;
    }

    /// <summary>Whether the top of a taller capsule would be clear; the character's own colliders do not count.</summary>
    bool HasHeadRoom(float height, Vector3 center)
    {
        // Slightly narrower than the capsule, so that a wall it merely touches does not block
        // standing up.
        float radius = controller.Radius - HeadRoomSkinShare * controller.SkinWidth;
        var top = Transform.ToWorldPoint(center + Vector3.Up * (height / 2 - controller.Radius));
        int count = Physics.OverlapSphere(top, radius, headRoom);
        for (int i = 0; i < count; i++)
        {
            if (!headRoom[i].Transform.IsWithin(Transform))
                return false;
        }
        return true;
    }
}

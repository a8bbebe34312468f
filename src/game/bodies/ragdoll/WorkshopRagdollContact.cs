/*
 * Passes on at most one point per collision, the first contact whose normal is upright enough, and
 * drops slow hits before looking at contacts.
 */
namespace Velmora.Workshop;

/// <summary>Reports where a ragdoll's body hits a floor firmly.</summary>
public sealed class WorkshopRagdollContact : Component, ICollisionReceiver
{
    const float LeastSpeed = 0.7f;
    const float SteepestFloorNormalY = 0.57f;

    public Action<Vector3>? Report { get; set; }

    public void OnCollision(in Collision collision)
    {
        if (collision.RelativeSpeed < LeastSpeed)
            return;
        foreach (var contact in collision.Contacts)
        {
            // A normal's Y of 0.57 means a slope of about 55 degrees.
            if (contact.Normal.Y > SteepestFloorNormalY)
            {
                Report?.Invoke(contact.Point);
                return;
            }
        }
    }
}

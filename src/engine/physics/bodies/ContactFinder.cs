/*
 * Tests each collider of a body, slightly padded, against the pieces near it. A contact found goes
 * two ways: Register gives it to the solver as a manifold, and Report queues it for the game if
 * the touch is noted as new. Throughout, the contact normal points toward the body being examined.
 */
using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Velmora.Engine;

/// <summary>Finds what a moving body touches, and tells the solver and the body.</summary>
sealed class ContactFinder(ColliderIndex colliders, World solver, CollisionReports reports)
{
    // The solver lets a resting body sink a centimetre, which would bury a thin one; this much is given back.
    const float Padding = 0.006f;

    readonly List<Piece> nearby = [];
    CollisionManifold manifold;

    public void FindFor(RigidBody body)
    {
        foreach (var collider in body.Colliders)
        {
            var shape = collider.Shape.Padded(Padding);
            colliders.Gather(new Probe(shape.Bounds), nearby, collider);
            foreach (ref readonly var piece in CollectionsMarshal.AsSpan(nearby))
            {
                // Two moving bodies would find each other twice, so the lower id does the work: of
                // colliders 3 and 7, 7 skips the pair.
                bool isOthersTurn = piece.Collider.Carrier is { IsMoving: true } && piece.Collider.Id < collider.Id;
                if (isOthersTurn || !FindContact(shape, piece.Shape, out var contact))
                    continue;
                Register(collider, shape, piece, contact);
                Report(collider, piece.Collider, contact);
            }
        }
    }

    static bool FindContact(in Convex shape, in Convex obstacle, out Separation contact)
    {
        if (!shape.Penetrates(obstacle, out contact))
            return false;
        if (obstacle.Kind != ConvexKind.Triangle)
            return true;

        // A triangle has no inside, so the shortest way out of it may lead through it.
        var front = obstacle.FaceNormal;
        // Beside the triangle, only a normal that leads to its back is refused.
        if (!obstacle.Covers(shape.Center))
            return Vector3.Dot(contact.Normal, front) >= 0;
        // A centre behind the face counts as no contact, so triangles stop bodies from the front
        // only.
        if (Vector3.Dot(shape.Center - obstacle.Center, front) < 0)
            return false;

        var deepest = shape.Center + shape.Extreme(-front);
        // Negative when sunk in: a ball of padded radius 0.6 with its centre 0.5 above the plane
        // gives -0.1, and the contact point is its lowest point lifted onto the plane.
        float height = Vector3.Dot(deepest - obstacle.Center, front);
        if (Vector3.Dot(contact.Normal, front) <= 0 || obstacle.Covers(deepest))
            contact = new(height, deepest - front * height, front);
        return true;
    }

    void Register(Collider collider, in Convex shape, in Piece piece, in Separation contact)
    {
        manifold.BuildManifold(
            shape,
            piece.Shape,
            JQuaternion.Identity,
            JQuaternion.Identity,
            shape.Center,
            piece.Shape.Center,
            contact.Point + contact.Normal * contact.Distance,
            contact.Point,
            -contact.Normal
        );
        // The piece index fills the low half of the second key, so each triangle of a mesh keeps a
        // contact of its own.
        solver.RegisterContact(
            collider.Id,
            (ulong)piece.Collider.Id << 32 | (uint)piece.Index,
            collider.Carrier!.Solver,
            piece.Collider.Carrier?.Solver ?? solver.NullBody,
            -contact.Normal,
            ref manifold
        );
    }

    void Report(Collider own, Collider other, in Separation contact)
    {
        var body = own.Carrier!;
        float speed = (body.Velocity - (other.Carrier?.Velocity ?? Vector3.Zero)).Length();
        if (body.Touches.Note(other))
            reports.Add(body, other, speed, new Contact(contact.Point, contact.Normal));
        // The struck body hears of it too, with the normal turned to point toward it.
        if (other.Carrier is { IsKinematic: false } struck && struck.Touches.Note(own))
            reports.Add(struck, own, speed, new Contact(contact.Point, -contact.Normal));
    }
}

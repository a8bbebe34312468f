/*
 * Queues touches through Add while contacts are being found and hands them out in Deliver, which
 * empties the queue. Deliver folds the reports of one body and collider into one call, and Tell
 * passes that to the receivers on the body's object.
 */
using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>Collects a step's first touches, and reports each pair once, when the solver is done.</summary>
sealed class CollisionReports
{
    readonly List<Report> reports = [];
    readonly List<Contact> merged = [];

    public void Add(RigidBody body, Collider other, float relativeSpeed, Contact contact) =>
        reports.Add(new Report(body, other, relativeSpeed, contact));

    public void Deliver()
    {
        for (int i = 0; i < reports.Count; i++)
        {
            var report = reports[i];
            // The merged list is refilled for each pair, so a receiver's contact span holds good
            // only during its call.
            MergeFrom(i);
            Tell(report.Body.SceneObject, new Collision(report.Other, report.Speed, CollectionsMarshal.AsSpan(merged)));
        }
        reports.Clear();
    }

    static void Tell(SceneObject owner, in Collision collision)
    {
        for (int i = 0; i < owner.Components.Count; i++)
        {
            // Caught for each component, so one that throws does not keep the rest from hearing.
            try
            {
                if (owner.Components[i] is ICollisionReceiver receiver and Component { IsLive: true })
                    receiver.OnCollision(collision);
            }
            catch (Exception error)
            {
                owner.Host.Report(error);
            }
        }
    }

    /// <summary>Takes the contacts of the later reports on the same pair in with this one.</summary>
    void MergeFrom(int index)
    {
        var first = reports[index];
        merged.Clear();
        merged.Add(first.Contact);
        for (int i = index + 1; i < reports.Count; i++)
        {
            if (reports[i].Body != first.Body || reports[i].Other != first.Other)
                continue;
            merged.Add(reports[i].Contact);
            // Stepping back rechecks this index, into which the next report has just moved.
            reports.RemoveAt(i--);
        }
    }

    readonly record struct Report(RigidBody Body, Collider Other, float Speed, Contact Contact);
}

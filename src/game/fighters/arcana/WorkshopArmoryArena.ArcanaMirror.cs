/*
 * Carries magical items from the host's simulation to a client's screen. CaptureArcana records how
 * each live item looks at that moment, and ReadArcana matches the records to replicas by id,
 * building, easing or discarding them. Replicas live apart from the simulated list, so they
 * neither expire nor strike by themselves.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    const float ArcanaMirrorRate = 19;

    readonly Dictionary<int, Arcana> arcanaReplicas = [];
    readonly HashSet<int> reportedArcana = [];

    internal OnlineArcana[] CaptureArcana() => [.. arcana.Select(CaptureArcanum)];

    /// <summary>Shows the host's stones, genies and rings on a client, which simulates none of its own.</summary>
    internal void ReadArcana(ReadOnlySpan<OnlineArcana?> items, float dt)
    {
        reportedArcana.Clear();
        foreach (var item in items)
        {
            if (item is not { kind: >= 0 and <= Arcana.LastKind } || !IsFinite(item))
                continue;
            // A rejected record does not get here, so its replica goes in the sweep below.
            reportedArcana.Add(item.id);
            MirrorArcanum(item, dt);
        }
        foreach (var (id, replica) in arcanaReplicas)
        {
            if (reportedArcana.Contains(id))
                continue;
            replica.Vanish();
            // Modern .NET lets a Dictionary lose entries while it is enumerated; adding one here
            // would throw.
            arcanaReplicas.Remove(id);
        }
    }

    static bool IsFinite(OnlineArcana item) =>
        float.IsFinite(item.x)
        && float.IsFinite(item.y)
        && float.IsFinite(item.z)
        && float.IsFinite(item.scale)
        && float.IsFinite(item.yaw);

    /// <summary>
    /// Takes the visual's place, not the anchor, so hops and bobs travel with it. Of the rotation
    /// only the yaw is sent, and one axis stands for the uniform scale.
    /// </summary>
    static OnlineArcana CaptureArcanum(Arcana item) =>
        new()
        {
            id = item.Id,
            kind = item.Kind,
            x = item.Visual.Position.X,
            y = item.Visual.Position.Y,
            z = item.Visual.Position.Z,
            scale = item.Visual.LocalScale.X,
            yaw = Scalar.AngleBetween(0, item.Visual.Rotation.Yaw),
        };

    void MirrorArcanum(OnlineArcana item, float dt)
    {
        if (!arcanaReplicas.TryGetValue(item.id, out var replica))
            arcanaReplicas[item.id] = replica = arcanaModels.Build(item.id, item.kind, Transform, item.Position);
        // The client's own count of age drives a genie's flutter.
        replica.Age += dt;
        var position = Vectors.Ease(replica.Visual.Position, item.Position, ArcanaMirrorRate, dt);
        replica.Show(position, Rotation.AboutUp(item.yaw), item.scale);
    }
}

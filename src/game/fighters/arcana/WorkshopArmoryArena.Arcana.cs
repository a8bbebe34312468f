/*
 * Owns the list of live magical items and runs them from birth to removal. NewArcana appends,
 * TickArcana ages the items and steps them by kind, and one that reports its end leaves the scene
 * and the list together. The shared meshes and materials outlast ClearArcana and go only with
 * DisposeArcana.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    const int ArcanaLimit = 96;

    // Oldest first.
    readonly List<Arcana> arcana = new(32);
    readonly ArcanaModels arcanaModels = new();

    int arcanaId;

    Arcana NewArcana(int kind, Vector3 position, float life)
    {
        var item = arcanaModels.Build(++arcanaId, kind, Transform, position);
        item.Life = life;
        arcana.Add(item);
        return item;
    }

    /// <summary>Shows where a signature move has struck.</summary>
    void SpreadRing(WorkshopArmoryFighter actor, float ahead, float radius, float life)
    {
        var center = actor.Transform.Position + actor.Transform.Forward * ahead;
        NewArcana(Arcana.Pulse + (int)actor.Signature.Style, center, life).Radius = radius;
    }

    // Backwards, since a genie's knockout appends stones as well.
    void TickArcana(float dt)
    {
        // Items appended meanwhile land beyond the index and wait for the next tick.
        for (int i = arcana.Count - 1; i >= 0; i--)
        {
            if (AdvanceArcana(arcana[i], dt))
                RemoveArcana(i);
        }
        // New items go last, so with 98 in the list the two oldest vanish from the front.
        while (arcana.Count > ArcanaLimit)
            RemoveArcana(0);
    }

    /// <summary>True when the item has come to its end.</summary>
    bool AdvanceArcana(Arcana item, float dt)
    {
        item.Age += dt;
        if (item.Age >= item.Life)
            return true;
        if (item.IsStone)
            return AdvanceStone(item);
        if (item.Kind == Arcana.Genie)
            return AdvanceGenie(item, dt);
        item.PoseAsRing();
        return false;
    }

    void RemoveArcana(int index)
    {
        arcana[index].Vanish();
        arcana.RemoveAt(index);
    }

    void ClearArcana()
    {
        foreach (var item in arcana)
            item.Vanish();
        arcana.Clear();
        arcanaId = 0;
        // An empty report makes the replicas vanish too, which matters since ids start again from
        // 1.
        ReadArcana([], 0);
    }

    void DisposeArcana() => arcanaModels.Release();
}

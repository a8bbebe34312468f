/*
 * Checks the two workshop levels by the bounds of their parts. For the duel's shed it goes through
 * the colliders, inactive ones too: they must be fixed, stay out of OpenMiddle and sound like a
 * hard floor. For the beavers' workshop it compares the drawn floor with the four walls.
 */
using Velmora.Workshop;

namespace Velmora.Tests;

/// <summary>What the duel takes for granted about its shed: a closed room of fixed scenery round an open middle.</summary>
public sealed class WorkshopLevelTests : IDisposable
{
    // From the back wall, behind the follow camera at the start, to the front benches; up to the highest camera.
    static readonly Bounds OpenMiddle = new(new(-5.8f, 0.01f, -12.1f), new(5.8f, 3.7f, 1.9f));

    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Its_scenery_stands_clear_of_the_middle_and_sounds_as_wood_or_stone_underfoot()
    {
        var colliders = Resources.Model("Levels/Workshop")!.FindAllBelow<Collider>(includeInactive: true).ToList();

        Assert.True(colliders.Count > 10, "The shed is bare.");
        Assert.All(
            colliders,
            collider =>
            {
                // Scenery must be solid and fixed: a trigger would stop nobody, and a collider
                // with a body could be moved.
                Assert.False(collider.IsTrigger || collider.SceneObject.Layer == 2 || collider.Body is not null);
                Assert.False(collider.Bounds.Overlaps(OpenMiddle), $"{collider.Name} stands in the middle.");
                Assert.NotEqual(WorkshopMovementAudio.Floor.Soil, WorkshopMovementAudio.ResolveFloor(collider));
            }
        );
        // The floor is known by its top at exactly y = 0. OpenMiddle starts at 0.01, so the floor
        // itself does not count as standing in it.
        var floor = Assert.Single(colliders, collider => collider.Bounds.Max.Y == 0);
        Assert.True(floor.Bounds.Min.X <= -7 && floor.Bounds.Max.X >= 7 && floor.Bounds.Min.Z <= -13);
        var level = Resources.Model("Levels/Workshop")!.Transform;
        Assert.Equal(2, level.Tree().Count(node => node.Name.StartsWith("Sandık", StringComparison.Ordinal)));
    }

    [Fact]
    public void In_the_beavers_workshop_the_floor_runs_on_under_the_foot_of_every_wall()
    {
        var level = Resources.Model("Levels/BeaverWorkshop")!;
        var renderers = level.FindAllBelow<MeshRenderer>(includeInactive: true).ToList();
        // Parts are found by exact node name, so renaming the floor or a wall in the model fails
        // here.
        var floor = Assert.Single(renderers, renderer => renderer.Name == "Ahşap döşeme").Bounds;
        var walls = renderers.Where(renderer => renderer.Name == "Duvar").ToList();
        Assert.Equal(4, walls.Count);
        Assert.All(
            walls,
            wall =>
                Assert.True(
                    floor.Min.X <= wall.Bounds.Min.X
                        && floor.Max.X >= wall.Bounds.Max.X
                        && floor.Min.Z <= wall.Bounds.Min.Z
                        && floor.Max.Z >= wall.Bounds.Max.Z,
                    $"A wall's foot at {wall.Bounds.Center} stands beyond the floor's edge."
                )
        );
    }
}

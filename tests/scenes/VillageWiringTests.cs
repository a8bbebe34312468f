/*
 * Wires a village holding one marker of an unknown role, and expects an exception whose message
 * gives both role and object.
 */
using Velmora.Art;
using Velmora.Scenes;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class VillageWiringTests
{
    [Fact]
    public void A_marker_whose_role_the_scene_does_not_know_stops_the_village_with_its_name()
    {
        using var host = new GameHost();
        var level = new SceneObject("Köy");
        // The role is lower case and the object's name is capitalised, so the message shows which
        // went where.
        new SceneObject("Kuyu", level.Transform).Add<NodeProperties>(marker =>
            marker.Values.Set(VillageRoles.Key, "kuyu")
        );
        var arena = new SceneObject("Arena").Add<WorkshopArmoryArena>();

        var error = Assert.Throws<InvalidOperationException>(() => VillageWiring.WireMarkers(level, arena));
        Assert.Equal("Köy işaretinin rolü bilinmiyor: \"kuyu\" (Kuyu)", error.Message);
    }
}

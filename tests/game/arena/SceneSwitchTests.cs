/*
 * Checks moving between the workshop and the two villages: that repeated loading leaves no objects
 * or list entries behind, and that menu keys and buttons lead to the right scene. The leak test
 * visits scenes in turn and compares two censuses of the same village, one taken early and one at
 * the end.
 */
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class SceneSwitchTests
{
    const int Switches = 20;

    [Fact]
    public void Twenty_switches_between_the_villages_and_the_workshop_leave_nothing_behind()
    {
        using var game = ScriptedGame.Start(WorkshopArmoryArena.WorkshopScene);
        string[] round = [WorkshopArmoryArena.MisafirliScene, WorkshopArmoryArena.VillageScene];
        Visit(game, round[0]);
        // Counted after the first village has been loaded once, so whatever is set up a single
        // time is already in the baseline.
        var first = Census();
        for (int i = 1; i < Switches; i++)
        {
            Visit(game, WorkshopArmoryArena.WorkshopScene);
            // Odd turns go to the second village and even ones to the first. The last turn, 19,
            // ends in the second, so the first is visited once more below to compare like with
            // like.
            Visit(game, round[i % 2]);
        }
        Visit(game, WorkshopArmoryArena.WorkshopScene);
        Visit(game, round[0]);
        Assert.Equal(first, Census());
    }

    [Theory]
    [InlineData(WorkshopArmoryArena.WorkshopScene, "F1", WorkshopArmoryArena.MisafirliScene)]
    [InlineData(WorkshopArmoryArena.WorkshopScene, "F5", WorkshopArmoryArena.WorkshopScene)]
    [InlineData(WorkshopArmoryArena.WorkshopScene, "Köye geç", WorkshopArmoryArena.MisafirliScene)]
    [InlineData(WorkshopArmoryArena.MisafirliScene, "F1", WorkshopArmoryArena.WorkshopScene)]
    [InlineData(WorkshopArmoryArena.MisafirliScene, "F5", WorkshopArmoryArena.VillageScene)]
    [InlineData(WorkshopArmoryArena.MisafirliScene, "Diruvoroz", WorkshopArmoryArena.VillageScene)]
    [InlineData(WorkshopArmoryArena.VillageScene, "F5", WorkshopArmoryArena.MisafirliScene)]
    [InlineData(WorkshopArmoryArena.VillageScene, "Misafirli", WorkshopArmoryArena.MisafirliScene)]
    [InlineData(WorkshopArmoryArena.VillageScene, "Atölye Arenası", WorkshopArmoryArena.WorkshopScene)]
    public void Keys_and_scene_buttons_of_the_menu_lead_among_the_three_scenes(string from, string way, string to)
    {
        using var game = ScriptedGame.Start(from);
        // A frame runs before the input and another after it, so the menu has been up for a frame
        // and the switch is done when the name is read.
        game.Step();
        if (way is "F1" or "F5")
            game.Press(way == "F1" ? Key.F1 : Key.F5);
        else
            game.Click(way);
        game.Step();
        Assert.Equal(to, Scene.Name);
    }

    static void Visit(ScriptedGame game, string scene)
    {
        game.Host.LoadScene(scene);
        game.Play(0.1f);
    }

    /// <summary>What a scene holds that the host or the renderer keeps a list of.</summary>
    static (int, int, int, int, int, int, int) Census()
    {
        // Inactive objects are counted too, so something left behind but switched off still shows.
        // The tuples compare by value, field by field.
        var stage = Stage.Current;
        return (
            stage.Scenery.Count,
            stage.Actors.Count,
            stage.Lights.Count,
            stage.Cameras.Count,
            Scene.FindAll<Collider>(includeInactive: true).Length,
            Scene.FindAll<Renderer>(includeInactive: true).Length,
            WorkshopRoofLadder.Active.Count
        );
    }
}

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
        var first = Census();
        for (int i = 1; i < Switches; i++)
        {
            Visit(game, WorkshopArmoryArena.WorkshopScene);
            Visit(game, round[i % 2]);
        }
        Visit(game, WorkshopArmoryArena.WorkshopScene);
        Visit(game, round[0]);
        Assert.Equal(first, Census());
    }

    static void Visit(ScriptedGame game, string scene)
    {
        game.Host.LoadScene(scene);
        game.Play(0.1f);
    }

    /// <summary>What a scene holds that the host or the renderer keeps a list of.</summary>
    static (int, int, int, int, int, int, int) Census()
    {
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

/*
 * Starts each arena scene, plays one step and expects no unclaimed entries in the shared store, so
 * a model read ahead but not used by then fails.
 */
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class ReadAheadTests
{
    [Theory]
    [InlineData(WorkshopArmoryArena.MisafirliScene)]
    [InlineData(WorkshopArmoryArena.VillageScene)]
    [InlineData(WorkshopArmoryArena.WorkshopScene)]
    public void An_arena_reads_every_model_that_it_reads_ahead_by_its_first_frame(string scene)
    {
        using var game = ScriptedGame.Start(scene);
        game.Step();
        Assert.Empty(GameHost.Current.Shared<ResourceStore>().Unclaimed);
    }
}

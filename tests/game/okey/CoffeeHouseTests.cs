using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class CoffeeHouseTests
{
    [Fact]
    public void A_player_sits_down_at_a_table_of_the_guest_village_and_three_patrons_come_to_play()
    {
        using var game = ScriptedGame.Start(WorkshopArmoryArena.MisafirliScene);
        var duel = new DuelScript(game);
        duel.Arena.Choose(pickDayi: true);
        game.Play(0.5f);
        var arena = duel.Arena;
        Assert.Equal(5, arena.CoffeeTables.Count);

        var table = arena.CoffeeTables[0];
        var chair = table.Seat(0);
        duel.Player.Restart(chair.Position - chair.Forward * 0.6f, chair.Rotation, unarmed: true);
        game.Play(0.2f);
        Assert.Same(table, arena.NearbyOkeyTable());

        game.Press(Key.E).Play(6);

        Assert.Same(table, arena.ActiveOkeyTable);
        Assert.All([1, 2, 3], seat => Assert.True(arena.CoffeeGuests[seat]!.Seated));
        Assert.NotNull(arena.CoffeeSession);
        Assert.Empty(game.Host.Errors);
    }
}

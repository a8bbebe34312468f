/*
 * Checks the genies of the signature move, the stones dropped by a knockout, and the copy of both
 * kinds of arcana that a client builds from a host's list. Tests act through a TrainingYard and
 * its Arena, then count scene objects by name or read the list from CaptureArcana. Those counts
 * cover the scene, so two yards must not be alive together.
 */
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class ArcanaTests
{
    const string GenieKeeper = "Ev Hanımı Mürüvvet";

    [Theory]
    [InlineData(8, false, 54)]
    [InlineData(-4, false, 0)]
    [InlineData(8, true, 0)]
    public void Genies_hunt_an_enemy_ahead_and_vanish(float distance, bool walled, float damage)
    {
        using var yard = new TrainingYard(player: GenieKeeper);
        if (walled)
            TrainingYard.Block("Duvar", new(0, 2, 4), new(20, 4, 0.3f));
        // At (2, 0, 8) the rival stands about 14 degrees to the side, while the genies set out at
        // -23, 0 and 23, so none starts straight at him.
        yard.TetherRival(new(2, 0, distance));
        yard.UseSignature();
        Assert.Equal(3, TrainingYard.Count("Cin"));
        Assert.True(yard.Game.Shows("CIN SAL"));
        // Genies that find neither an enemy nor a wall last longer, so the case with the rival
        // behind waits 3.6 seconds for them to vanish.
        yard.Game.Play(distance > 0 ? 2 : 3.6f);
        Assert.Equal((100 - damage, 0), (yard.Rival.Health, TrainingYard.Count("Cin")));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Only_a_knockout_by_somebody_else_drops_stones(bool byPlayer, int stones)
    {
        using var yard = new TrainingYard();
        yard.Rival.Hit(100, yard.Rival.Center, Vector3.Forward, melee: true, byPlayer ? yard.Player : yard.Rival);
        Assert.Equal((stones, stones), (TrainingYard.Count("Can taşı"), TrainingYard.Count("Mana taşı")));
    }

    [Fact]
    public void Stone_waits_for_somebody_who_needs_it()
    {
        using var yard = new TrainingYard();
        var fighter = yard.Player;
        yard.Arena.DropDuelStones(fighter, yard.Rival);
        yard.Game.Play(0.2f);
        Assert.Equal(0, fighter.Mana);
        // Stones can't be taken at once: after 0.2 seconds the mana is still 0. By 1.2 the mana
        // stone is gone, while the life stone stays because his health is full.
        yard.Game.Play(1);
        Assert.Equal((50, 1, 0), (fighter.Mana, TrainingYard.Count("Can taşı"), TrainingYard.Count("Mana taşı")));

        // Steps away from the life stone first, or the hit would let him take it before the search
        // is checked. Walking back then heals 50 to 80.
        yard.Game.HoldFor(0.8f, Key.S);
        Assert.False(fighter.TryFindUsefulStone(out _));
        fighter.Hit(50, fighter.Center, Vector3.Back);
        Assert.True(fighter.TryFindUsefulStone(out var stone));
        Assert.Equal(0, Vector3.Distance(stone, new(-0.43f, 0, 0)), 0.001f);
        yard.Game.HoldFor(1.2f, Key.W);
        Assert.Equal((80f, 0), (fighter.Health, TrainingYard.Count("Can taşı")));
    }

    [Fact]
    public void Stones_dropped_between_walls_stay_out_of_them_and_can_be_taken()
    {
        using var yard = new TrainingYard();
        var fighter = yard.Player;
        // The walls leave a gap from -0.35 to 0.35. In the open the life stone lands at x -0.43,
        // which here lies inside the left wall.
        TrainingYard.Block("Duvar", new(-0.6f, 1, 0), new(0.5f, 2, 4));
        TrainingYard.Block("Duvar", new(0.6f, 1, 0), new(0.5f, 2, 4));
        fighter.Hit(50, fighter.Center, Vector3.Back);
        yard.Arena.DropDuelStones(fighter, yard.Rival);
        yard.Game.Play(1.2f);
        Assert.Equal((80f, 50), (fighter.Health, fighter.Mana));
        Assert.Equal((0, 0), (TrainingYard.Count("Can taşı"), TrainingYard.Count("Mana taşı")));
    }

    [Fact]
    public void Oldest_stones_give_way_and_a_new_round_starts_afresh()
    {
        using var yard = new TrainingYard();
        // A stone goes to somebody who needs it, so the rival's mana is filled to keep pickups
        // from disturbing the ids.
        yard.Rival.AddMana(100);
        for (int i = 0; i < 50; i++)
            yard.Arena.DropDuelStones(yard.Rival, yard.Player);
        yard.Game.Step();
        // Fifty drops of two stones use ids 1 to 100; the oldest four are gone and 96 remain.
        Assert.Equal(Enumerable.Range(5, 96), yard.Arena.CaptureArcana().Select(item => item.id));

        yard.Game.Press(Key.T);
        yard.Arena.DropDuelStones(yard.Rival, yard.Player);
        Assert.Equal([1, 2], yard.Arena.CaptureArcana().Select(item => item.id));
        Assert.Equal(1, TrainingYard.Count("Can taşı"));
    }

    [Fact]
    public void Client_mirrors_what_the_host_lists_and_nothing_else()
    {
        WorkshopArmoryArena.OnlineArcana[] genies;
        // The host's yard is disposed before the client's is made, so its genies can't be counted
        // as the client's. The captured array outlives it.
        using (var host = new TrainingYard(player: GenieKeeper))
        {
            host.UseSignature();
            genies = host.Arena.CaptureArcana();
        }
        Assert.Equal([-23, 0, 23], genies.Select(genie => MathF.Round(genie.yaw)));

        using var client = new TrainingYard();
        client.Arena.ReadArcana([.. genies, new() { id = 8, kind = 20 }, new() { id = 9, kind = 21 }], 0.02f);
        Assert.Equal((3, 1), (TrainingYard.Count("Cin"), TrainingYard.Count("Özel hamle halkası")));

        var start = genies[0].Position;
        // The target moves by 1, but one update of 0.02 seconds carries the mirrored genie just
        // 0.316 of the way. Entries missing from the new list vanish at once.
        genies[0].x += 1;
        client.Arena.ReadArcana([genies[0]], 0.02f);
        Assert.Equal((1, 0), (TrainingYard.Count("Cin"), TrainingYard.Count("Özel hamle halkası")));
        Assert.Equal(start.X + 0.316f, client.Arena.Transform.Child("Cin")!.Position.X, 0.001f);
    }
}

/*
 * Checks the cigarette break with which some fighters win back health on H. A test builds a
 * TrainingYard around a named player, wounds him, since a press at full health starts no break,
 * and plays game time forward from the key press. Results are read from his health, the HUD line,
 * the number of cigarette models in the scene and the smoke's particle count. Waits within a test
 * add up, because the same game runs on between them.
 */
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class SmokeBreakTests
{
    const string Cigarette = "BİRİNCİ · ağız aksesuarı";

    /// <summary>
    /// A break gives at most 18: a wound of 40 leaves 60 and heals to 78, while a wound of 5 leaves
    /// 95 and gains just the 5 up to 100.
    /// </summary>
    [Theory]
    [InlineData("Traktörcü Şaban", 1, 40, 78, "BİRİNCİ +18")]
    [InlineData("Kebapçı Fiko", 0, 5, 100, "BİRİNCİ +5")]
    public void Break_heals_and_then_cannot_be_taken_for_a_while(
        string who,
        int idleCigarettes,
        float wound,
        float healed,
        string notice
    )
    {
        using var yard = new TrainingYard(player: who);
        var smoker = yard.Player;
        yard.Game.Press(Key.H);
        Assert.Equal("H   BİRİNCİ molası · Can dolu", smoker.SmokeBreakHud);
        Assert.Equal(idleCigarettes, TrainingYard.Count(Cigarette));

        smoker.Hit(wound, smoker.Center, Vector3.Back);
        yard.Game.Press(Key.H).Play(2.1f);
        Assert.Equal("H   BİRİNCİ molası · 1 sn", smoker.SmokeBreakHud);
        // The smoker who already showed a cigarette before the break must not get a second one.
        Assert.Equal(1, TrainingYard.Count(Cigarette));
        // At a puff every quarter second about seven have come by now, so 2 to 4 also means that
        // older ones have faded.
        Assert.InRange(smoker.Transform.Child("Aksesuar dumanı")!.SceneObject.Get<ParticleSystem>()!.Count, 2, 4);
        yard.Game.Play(0.2f);
        Assert.Equal((healed, "H   BİRİNCİ molası · 24 sn"), (smoker.Health, smoker.SmokeBreakHud));
        Assert.True(yard.Game.Shows(notice));
        Assert.True(yard.Game.Shows("H   BİRİNCİ molası · 24 sn"), "The HUD shows the smoker how long to wait.");

        // Without this wound the smoker healed to 100 would be refused for full health, not for
        // the wait.
        smoker.Hit(10, smoker.Center, Vector3.Back);
        yard.Game.Play(23.5f);
        Assert.False(smoker.TrySmokeBreak());
        yard.Game.Play(0.5f);
        Assert.True(smoker.TrySmokeBreak());
    }

    [Theory]
    [InlineData("moving")]
    [InlineData("hit")]
    [InlineData("new tool")]
    public void Interrupted_break_heals_nothing_and_costs_nothing(string cause)
    {
        using var yard = new TrainingYard(player: "Kebapçı Fiko");
        var smoker = yard.Player;
        smoker.Hit(40, smoker.Center, Vector3.Back);
        yard.Game.Press(Key.H).Play(2);
        // The hit does 0 damage, so health stays at 60 and one expected value serves all three
        // causes.
        if (cause == "moving")
            yard.Game.Press(Key.W);
        else if (cause == "hit")
            smoker.Hit(0, smoker.Center, Vector3.Back);
        else
            smoker.Collect(ArmoryTool.Orak);
        // This passes the 2.3 s by which an undisturbed break has healed; +18 on offer again shows
        // that no wait began.
        yard.Game.Play(0.5f);
        Assert.Equal((60f, "H   BİRİNCİ molası · +18 can"), (smoker.Health, smoker.SmokeBreakHud));
    }

    [Fact]
    public void Smoke_puffs_come_only_after_the_first_draw_and_then_every_quarter_second()
    {
        using var yard = new TrainingYard(player: "Kebapçı Fiko");
        var smoker = yard.Player;
        var smoke = smoker.Transform.Child("Aksesuar dumanı")!.SceneObject.Get<ParticleSystem>()!;
        smoker.Hit(40, smoker.Center, Vector3.Back);
        yard.Game.Press(Key.H);
        List<int> counts = [];
        // The checks fall 0.2, 0.47 and 0.72 s after the press.
        foreach (float seconds in new[] { 0.2f, 0.27f, 0.25f })
        {
            yard.Game.Play(seconds);
            counts.Add(smoke.Count);
        }
        Assert.Equal([0, 1, 2], counts);
    }

    [Fact]
    public void Dead_smoker_shows_no_cigarette()
    {
        using var yard = new TrainingYard(player: "Traktörcü Şaban");
        yard.Player.Hit(100, yard.Player.Center, Vector3.Back);
        yard.Game.Step();
        Assert.Equal(0, TrainingYard.Count(Cigarette));
        Assert.Null(yard.Player.SmokeBreakHud);
    }

    [Fact]
    public void Others_do_not_smoke()
    {
        using var yard = new TrainingYard(player: "Hacer Nine");
        // He is wounded first, so full health cannot be what refuses him.
        yard.Player.Hit(40, yard.Player.Center, Vector3.Back);
        Assert.False(yard.Player.TrySmokeBreak());
        Assert.Null(yard.Player.SmokeBreakHud);
    }
}

/*
 * Checks the signature moves: what they cost, whom they strike, and how they change speed, jumps,
 * damage and the way bots act. Each test picks a fighter by name for a TrainingYard, charges and
 * uses the move, and then measures health, mana, speed or time. The tables hold the expected
 * numbers for each fighter. TetherRival fixes the distance of a hit, and it is often called only
 * after the move so that the move itself does not reach the rival.
 */
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class SignatureTests
{
    /// <summary>
    /// The columns are the fighter, the shout shown on screen, the range, the damage, and whether
    /// the move also strikes behind the fighter.
    /// </summary>
    public static TheoryData<string, string, float, float, bool> Strikes =>
        new()
        {
            { "Dayı", "DEMLIK GÜMBÜRTÜSÜ", 5.3f, 29, false },
            { "Kunduz", "TALAŞ YAYI", 4.8f, 31, false },
            { "Kaportacı Neco", "KAPORTA ZIRHI", 3.1f, 26, true },
            { "Kebapçı Fiko", "ACI SOS", 5.9f, 28, false },
            { "Mahalle Serserisi Cino", "ARA SOKAK", 4.9f, 21, false },
            { "Fikriye Teyze", "BIR TAS ÇORBA", 2.8f, 18, true },
            { "Hacer Nine", "NAZAR BONCUĞU", 8, 23, false },
            { "Traktörcü Şaban", "AĞIR VITES", 3.8f, 36, false },
            { "Kütük Ayı", "YER GÜMBÜRTÜSÜ", 3, 19, true },
            { "Kuyruklu Tilki", "KUYRUK OYUNU", 3.7f, 22, true },
            { "Çamur Domuz", "ÇAMUR SÜRÜŞÜ", 6.2f, 35, false },
            { "Tünelci Porsuk", "PORSUK GEÇIDI", 3.15f, 27, true },
            { "Kozalak Sincap", "DAL ATLAMA", 6.7f, 24, false },
            { "Çıtırtı Kirpi", "DIKEN KABUĞU", 2.9f, 30, true },
            { "Bekçi Baykuş", "GECE GÖZÜ", 8.5f, 24, false },
            { "Deli Kangal", "SÜRÜ HIRLAMASI", 5.6f, 28, false },
            { "Çoban Ahmet", "ISLIK", 4.5f, 23, false },
        };

    [Theory]
    [MemberData(nameof(Strikes))]
    public void Move_strikes_an_enemy_within_its_range_and_cone(
        string who,
        string shout,
        float range,
        float damage,
        bool allRound
    )
    {
        using var yard = new TrainingYard(player: who);
        // The miss comes first: it shows that a move out of range still costs all the mana, shows
        // its ring and raises the shout.
        Assert.Equal(0, DamageAt(range + 0.1f));
        Assert.Equal((0, 1), (yard.Player.Mana, TrainingYard.Count("Özel hamle halkası")));
        Assert.True(yard.Game.Shows(shout));
        Assert.Equal(damage, DamageAt(range - 0.1f));
        Assert.Equal(allRound ? damage : 0, DamageAt(-2));
        // The wall comes last because it stays in the yard and would spoil the earlier strikes.
        TrainingYard.Wall(2, 0.3f);
        Assert.Equal(0, DamageAt(2));

        // Returns only the health lost to this one move, so earlier strikes do not matter as long
        // as the rival survives. The highest total is 60, from two strikes of 30.
        float DamageAt(float distance)
        {
            float before = yard.Rival.Health;
            yard.TetherRival(Vector3.Forward * distance);
            yard.UseSignature();
            return before - yard.Rival.Health;
        }
    }

    /// <summary>
    /// This list differs from Strikes: Ev Hanımı Mürüvvet and Mutant Kangal are only here, Deli
    /// Kangal only there.
    /// </summary>
    public static TheoryData<string> Characters =>
        [
            "Dayı",
            "Kunduz",
            "Kaportacı Neco",
            "Kebapçı Fiko",
            "Mahalle Serserisi Cino",
            "Ev Hanımı Mürüvvet",
            "Fikriye Teyze",
            "Hacer Nine",
            "Traktörcü Şaban",
            "Kütük Ayı",
            "Kuyruklu Tilki",
            "Çamur Domuz",
            "Tünelci Porsuk",
            "Kozalak Sincap",
            "Çıtırtı Kirpi",
            "Bekçi Baykuş",
            "Mutant Kangal",
            "Çoban Ahmet",
        ];

    [Theory]
    [MemberData(nameof(Characters))]
    public void Two_mana_stones_charge_a_move_that_hurts_the_enemy_ahead(string who)
    {
        using var yard = new TrainingYard(player: who);
        var (player, rival) = (yard.Player, yard.Rival);
        for (int i = 0; i < 2; i++)
        {
            yard.Arena.DropDuelStones(player, rival);
            yard.Game.Play(0.4f);
        }
        // Both mana stones are used up and have filled the mana to 100, while the two others are
        // still lying there.
        Assert.Equal((100, 2, 0), (player.Mana, TrainingYard.Count("Can taşı"), TrainingYard.Count("Mana taşı")));

        yard.TetherRival(Vector3.Forward * 1.3f);
        yard.Game.Press(Key.G).Play(0.5f);
        Assert.Equal(0, player.Mana);
        // Only some damage is asked for, because the amount differs from fighter to fighter.
        Assert.True(rival.Health < 100);
    }

    [Fact]
    public void Move_needs_full_mana_and_free_hands_on_the_ground()
    {
        using var yard = new TrainingYard();
        yard.Player.AddMana(99);
        yard.Game.Press(Key.G);
        Assert.Equal(99, yard.Player.Mana);
        // 99 and 50 would make 149, but mana stops at 100.
        yard.Player.AddMana(50);
        // G is pressed once in the middle of a swing and once in the air. Both are refused and
        // cost nothing; the press after a further second on the ground goes through.
        yard.Game.Click().Press(Key.G).Play(0.6f).Press(Key.Space).Play(0.2f).Press(Key.G);
        Assert.Equal(100, yard.Player.Mana);
        yard.Game.Play(1).Press(Key.G);
        Assert.Equal(0, yard.Player.Mana);
    }

    /// <summary>
    /// Against the usual 3.6 the first two rows are 1.25 and 1.5 times as fast. Tünelci Porsuk
    /// gains nothing standing, but crouched it goes from 1.22 to 1.854, or 1.52 times.
    /// </summary>
    [Theory]
    [InlineData("Mahalle Serserisi Cino", false, 4.5f)]
    [InlineData("Çamur Domuz", false, 5.4f)]
    [InlineData("Tünelci Porsuk", false, 3.6f)]
    [InlineData("Tünelci Porsuk", true, 1.854f)]
    public void Move_speeds_its_maker_up(string who, bool crouching, float speed)
    {
        using var yard = new TrainingYard(player: who);
        if (crouching)
            yard.Game.Press(Key.LeftCtrl);
        yard.UseSignature();
        Assert.Equal(speed, yard.SpeedHolding(Key.S), 0.02f);
    }

    [Fact]
    public void Fox_side_steps_faster_and_squirrel_jumps_higher_until_their_moves_end()
    {
        // The block disposes the fox's yard before the squirrel's is built.
        using (var fox = new TrainingYard(player: "Kuyruklu Tilki"))
        {
            fox.UseSignature();
            fox.Game.Hold(MouseButton.Right);
            Assert.Equal(3.6f * 1.27f, fox.SpeedHolding(Key.D), 0.02f);
        }

        using var squirrel = new TrainingYard(player: "Kozalak Sincap");
        squirrel.UseSignature();
        // The usual jump of 0.94 m times 1.62 gives 1.5228 m. Four seconds later the plain height
        // must be back.
        Assert.Equal(1.5228f, squirrel.JumpHeight(), 0.01f);
        squirrel.Game.Play(4);
        Assert.Equal(0.94f, squirrel.JumpHeight(), 0.01f);
    }

    /// <summary>
    /// Distances run along the player's forward direction, so negative ones put the rival behind.
    /// Deli Kangal does not slow the player at 5 m, though that is within the 5.6 m its strike
    /// reaches.
    /// </summary>
    [Theory]
    [InlineData("Hacer Nine", 6, true)]
    [InlineData("Hacer Nine", -2.5f, true)]
    [InlineData("Çamur Domuz", 5, true)]
    [InlineData("Bekçi Baykuş", 5, true)]
    [InlineData("Deli Kangal", -2.5f, true)]
    [InlineData("Deli Kangal", 5, false)]
    public void Enemys_move_slows_the_player_for_a_while(string who, float distance, bool slows)
    {
        using var yard = new TrainingYard(rival: who, playerIsSettler: who != "Hacer Nine");
        yard.Rival.Transform.Position = Vector3.Forward * distance;
        yard.Rival.AddMana(100);
        Assert.True(yard.Rival.TryUseSignatureAbility());
        // The rival is taken far off before the speed is measured, so the slowing has to last
        // without it near.
        yard.TetherRival(Vector3.Forward * 30);
        Assert.Equal(slows ? 3.6f * 0.64f : 3.6f, yard.SpeedHolding(Key.S), 0.02f);
        yard.Game.Play(2);
        Assert.Equal(3.6f, yard.SpeedHolding(Key.S), 0.02f);
    }

    /// <summary>
    /// Out of a blow of 40, 22 is 55 per cent, 26 is 65 and 28.8 is 72. Çıtırtı Kirpi softens melee
    /// blows only and takes the full 40 from others.
    /// </summary>
    [Theory]
    [InlineData("Kaportacı Neco", false, 22)]
    [InlineData("Deli Kangal", false, 26)]
    [InlineData("Çamur Domuz", false, 28.8f)]
    [InlineData("Çıtırtı Kirpi", true, 28.8f)]
    [InlineData("Çıtırtı Kirpi", false, 40)]
    public void Move_softens_blows(string who, bool melee, float taken)
    {
        using var yard = new TrainingYard(player: who);
        yard.UseSignature();
        yard.Player.Hit(40, yard.Player.Center, Vector3.Back, melee);
        Assert.Equal(100 - taken, yard.Player.Health, 0.01f);
    }

    /// <summary>
    /// For Traktörcü Şaban only the first blow is stronger, 36 × 1.65 = 59.4, and the second is
    /// back at 36. Kunduz does the same damage twice with the saw, and with the knife the same 42
    /// that the quills test counts on.
    /// </summary>
    [Theory]
    [InlineData("Kunduz", ArmoryTool.Saw, 1.4f, 18.46f, 18.46f)]
    [InlineData("Kunduz", ArmoryTool.Knife, 1.1f, 42, 42)]
    [InlineData("Traktörcü Şaban", ArmoryTool.Signature, 1.1f, 59.4f, 36)]
    public void Move_strengthens_blows(string who, ArmoryTool tool, float distance, float first, float second)
    {
        using var yard = new TrainingYard(player: who);
        yard.Player.Collect(ArmoryTool.Knife);
        yard.Player.Collect(ArmoryTool.Saw);
        yard.Player.Equip(tool);
        yard.UseSignature();
        yard.TetherRival(Vector3.Forward * distance);
        yard.Attack();
        Assert.Equal(100 - first, yard.Rival.Health, 0.01f);
        yard.Attack();
        Assert.Equal(100 - first - second, yard.Rival.Health, 0.01f);
    }

    [Fact]
    public void Quills_prick_the_attacker()
    {
        using var yard = new TrainingYard(rival: "Çıtırtı Kirpi");
        yard.Player.Collect(ArmoryTool.Knife);
        yard.Rival.AddMana(100);
        yard.Rival.TryUseSignatureAbility();
        yard.TetherRival(Vector3.Forward * 1.15f);
        yard.Attack();
        // The attacker gets back 28 per cent of the knife's 42, which is 11.76.
        Assert.Equal(100 - 42 * 0.28f, yard.Player.Health, 0.01f);
    }

    [Fact]
    public void Hot_sauce_hurries_a_swing()
    {
        using var yard = new TrainingYard(player: "Kebapçı Fiko");
        yard.Player.Collect(ArmoryTool.Kazma);
        yard.UseSignature();
        float start = Time.Now;
        yard.Game.Click().PlayUntil(() => !yard.Player.Attacking, 2);
        // A swing of 1.15 seconds, sped up 1.42 times, takes about 0.81 seconds.
        Assert.Equal(1.15f / 1.42f, Time.Now - start, 0.02f);
    }

    [Fact]
    public void Bot_keeps_its_soup_until_it_is_hurt()
    {
        using var yard = new TrainingYard(player: "Fikriye Teyze");
        var cook = yard.Player;
        cook.AddMana(100);
        // At 83 health the bot holds back even with a target in sight. One point less and it uses
        // the move with no target at all, which heals 16 and brings it to 98.
        cook.Hit(17, cook.Center, Vector3.Back);
        Assert.False(cook.TryUseSignatureAbility(tacticalTargetVisible: true, bot: true));
        cook.Hit(1, cook.Center, Vector3.Back);
        Assert.True(cook.TryUseSignatureAbility(tacticalTargetVisible: false, bot: true));
        Assert.Equal(98, cook.Health);
    }

    [Theory]
    [InlineData(13, ArmoryTool.Orak)]
    [InlineData(8, ArmoryTool.Slipper)]
    [InlineData(1.7f, ArmoryTool.Signature)]
    [InlineData(1.2f, ArmoryTool.RollingPin)]
    public void Bot_picks_the_gear_for_the_distance(float distance, ArmoryTool gear)
    {
        using var yard = new TrainingYard(player: "Hacer Nine");
        // Collecting any such first tool also unlocks the personal gear, which the three nearer
        // rows need.
        yard.Player.Collect(ArmoryTool.Orak);
        yard.Player.UseSignatureGearForBot(distance);
        Assert.Equal(gear, yard.Player.Slot);
    }

    [Fact]
    public void Hurt_bot_takes_one_sip_of_tea_and_gets_up_again()
    {
        using var yard = new TrainingYard(playerIsSettler: false);
        var dayi = yard.Rival;
        dayi.Collect(ArmoryTool.Orak);
        dayi.Hit(50, dayi.Center, Vector3.Back);
        dayi.TryUseSignatureAbility(tacticalTargetVisible: false, bot: true);
        // Waits first for the healing and then for the tea to be put away, so a second sip before
        // the end would lift the health above 50 + 24 = 74.
        yard.Game.PlayUntil(() => dayi.Health > 50, 30).PlayUntil(() => !dayi.Tea!.Active, 10);
        Assert.Equal(74, dayi.Health);
        Assert.True(dayi.Held!.SceneObject.Active && !dayi.Tea!.Knife.SceneObject.Active);
    }
}

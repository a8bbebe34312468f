/*
 * Checks what a fighter owns, holds, drops and picks up over knockouts, respawns and new rounds.
 * Each test builds its own TrainingYard, gives gear straight to the fighter with Collect and reads
 * back slots, rounds and scene objects. Tests about dropped weapons share KnockOut, which fells
 * the fighter and hands back the pickup once it can be taken. The rival then serves as the looter.
 */
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class InventoryTests
{
    [Fact]
    public void First_tool_unlocks_personal_gear_and_a_respawn_takes_it_all_away()
    {
        using var yard = new TrainingYard(player: "Hacer Nine");
        var fighter = yard.Player;
        ArmoryTool[] personal = [ArmoryTool.Knife, ArmoryTool.Signature, ArmoryTool.RollingPin, ArmoryTool.Slipper];
        Assert.DoesNotContain(personal, fighter.Owns);

        // The first Collect returns true and adds the tool; a repeat returns false, because the
        // fighter already owns it.
        Assert.True(fighter.Collect(ArmoryTool.Orak));
        Assert.False(fighter.Collect(ArmoryTool.Orak));
        Assert.All(personal, tool => Assert.True(fighter.Owns(tool)));

        fighter.RespawnForTeam(Vector3.Zero, Quaternion.Identity);
        Assert.DoesNotContain(personal, fighter.Owns);
        Assert.Empty(fighter.SceneObject.FindAllBelow<WorkshopArmoryWeapon>());
    }

    [Fact]
    public void Shepherd_starts_a_round_with_his_staff_but_respawns_with_fists()
    {
        using var yard = new TrainingYard(player: "Çoban Ahmet");
        Assert.Equal("Çoban değneği", yard.Player.Weapon.Name);
        yard.Player.RespawnForTeam(Vector3.Zero, Quaternion.Identity);
        // The staff is still owned after the respawn; only the selected slot falls back to fists.
        Assert.Equal((ArmoryTool.Fists, true), (yard.Player.Slot, yard.Player.Owns(ArmoryTool.Signature)));
    }

    [Fact]
    public void Scope_stays_on_its_shotgun_and_is_lost_when_that_is_dropped_with_its_rounds()
    {
        using var yard = new TrainingYard();
        var fighter = yard.Player;
        fighter.Collect(ArmoryTool.Pompali8);
        Assert.True(fighter.Collect(ArmoryTool.Durbun) && fighter.ScopeMounted);
        Assert.False(fighter.Collect(ArmoryTool.Durbun));
        // Collecting the second gun ends the mounting, and the fighter has to go back to the first
        // gun before the knockout, or the wrong weapon would drop.
        fighter.Collect(ArmoryTool.TekKirma);
        Assert.False(fighter.ScopeMounted);
        fighter.Equip(ArmoryTool.Pompali8);
        Assert.Equal(2, fighter.SceneObject.FindAllBelow<WorkshopArmoryWeapon>().Length);

        // One shot is fired so that the drop carries 7 rounds instead of a full 8, which shows
        // that the rival gets the rounds that were left and not a fresh magazine.
        yard.Attack();
        var drop = KnockOut(yard, fighter);
        Assert.Equal("Dayı · Düşen 8’li pompalı tüfek", drop.Name);
        Assert.True(yard.Rival.CollectPickup(drop));
        Assert.Equal((ArmoryTool.Pompali8, 7), (yard.Rival.Slot, yard.Rival.Magazine(ArmoryTool.Pompali8)));
        Assert.False(fighter.HasScope || yard.Rival.HasScope);

        fighter.Restart(Vector3.Zero, Quaternion.Identity, unarmed: true);
        yard.Game.Step();
        Assert.False(drop.Exists());
    }

    [Theory]
    [InlineData(ArmoryTool.TekKirma, "Dayı")]
    [InlineData(ArmoryTool.SuperPoze, "Dayı")]
    [InlineData(ArmoryTool.Pompali8, "Kütük Ayı")]
    [InlineData(ArmoryTool.Otomatik8, "Kunduz")]
    [InlineData(ArmoryTool.Kurek, "Dayı")]
    [InlineData(ArmoryTool.Tirpan, "Hacer Nine")]
    [InlineData(ArmoryTool.Yaba, "Kozalak Sincap")]
    public void Dropped_long_weapon_comes_to_rest_lying_down(ArmoryTool tool, string player)
    {
        using var yard = new TrainingYard(player: player);
        var fighter = yard.Player;
        fighter.Collect(tool);
        fighter.Equip(tool);
        yard.Game.Play(0.5f);
        var drop = KnockOut(yard, fighter);
        yard.Game.Play(4);

        var size = drop.SceneObject.Get<BoxCollider>()!.Size;
        // Picks the collider's longest side as the weapon's own long axis; on a tie X goes before
        // Y and Y before Z.
        var longest =
            size.X >= size.Y && size.X >= size.Z ? Vector3.Right
            : size.Y >= size.Z ? Vector3.Up
            : Vector3.Forward;
        // The height of a unit vector is the sine of its angle to the floor, so a Y of 0.42 gives
        // about 25°. Abs makes it irrelevant which end points up.
        float rise = MathF.Asin(MathF.Abs(drop.Transform.ToWorldDirection(longest).Y)) * Scalar.ToDegrees;
        Assert.True(rise < 25, $"The dropped {tool} rests {rise:0}° from the floor.");
    }

    [Fact]
    public void Scope_lying_in_the_village_is_taken_with_E_once_and_comes_back_for_the_next_round()
    {
        // Filled by the setup callback while the yard is being built, so it must be declared
        // before the yard and read only after it.
        WorkshopArmoryPickup[] scopes = [];
        using var yard = new TrainingYard(() =>
            scopes = [TrainingYard.Scope(new(0, 0, 0.6f)), TrainingYard.Scope(new(-0.6f, 0, 0.6f))]
        );
        var fighter = yard.Player;
        fighter.Collect(ArmoryTool.TekKirma);
        Assert.Equal(scopes[0], yard.Arena.NearbyPickup(fighter));
        Assert.Equal(0.047f, scopes[0].Point.Y, 0.001f);

        yard.Game.Press(Key.E);
        Assert.True(fighter.HasScope && fighter.ScopeMounted);
        // One press takes one scope. The other stays active, but it is no longer offered to a
        // fighter who has one, and TryCollect refuses it as well.
        Assert.Equal((false, true), (scopes[0].SceneObject.Active, scopes[1].SceneObject.Active));
        Assert.Null(yard.Arena.NearbyPickup(fighter));
        Assert.False(WorkshopArmoryArena.TryCollect(fighter, scopes[1]));

        yard.Game.Press(Key.T);
        Assert.False(fighter.HasScope);
        Assert.True(scopes[0].SceneObject.Active);
    }

    [Theory]
    [InlineData(WorkshopArmoryArena.VillageScene)]
    [InlineData(WorkshopArmoryArena.MisafirliScene)]
    public void Scope_on_the_floor_shows_in_either_village_while_the_player_is_within_37_m(string scene)
    {
        WorkshopArmoryPickup? scope = null;
        using var yard = new TrainingYard(() => scope = TrainingYard.Scope(new(0, 0, 0.6f)), scene: scene);
        Assert.True(Shown(scope!));
        // The scope lies at z 0.6, so the player is 38.1 m away here and 35.6 m away at the next
        // stop, one on either side of 37 m.
        yard.StandAt(new(0, 0, -37.5f));
        yard.Game.Play(0.2f);
        Assert.False(Shown(scope!));
        yard.StandAt(new(0, 0, -35));
        yard.Game.Play(0.2f);
        Assert.True(Shown(scope!));

        static bool Shown(WorkshopArmoryPickup pickup) =>
            pickup.SceneObject.FindAllBelow<MeshRenderer>().Any(part => part.IsShown);
    }

    [Fact]
    public void Personal_gear_can_be_looted_from_a_looter_who_has_respawned_since()
    {
        using var yard = new TrainingYard(player: "Kaportacı Neco", rival: "Kütük Ayı");
        var (owner, looter) = (yard.Player, yard.Rival);
        owner.Collect(ArmoryTool.Orak);
        owner.Equip(ArmoryTool.Signature);
        var first = KnockOut(yard, owner);
        Assert.True(looter.CollectPickup(first));
        // Looted gear sits in a slot of its own, while WeaponStyle tells which kind of weapon it
        // is. With that slot filled, the looter cannot carry the same drop again.
        Assert.Equal((ArmoryTool.Looted, ArmoryTool.Signature), (looter.Slot, looter.WeaponStyle));
        Assert.False(looter.CanCarry(first));
        // Takes the first drop out of the scene, so that the search in KnockOut comes up with the
        // second one.
        first.SceneObject.Active = false;

        var second = KnockOut(yard, looter);
        looter.RespawnForTeam(Vector3.Forward * 9, Quaternion.Identity);
        owner.RespawnForTeam(Vector3.Zero, Quaternion.Identity);
        yard.Game.Step(2);
        // Both fighters collect the same pickup, since CollectPickup does not use it up. The
        // looter gets it as looted gear, the owner as the signature weapon it was to begin with.
        Assert.True(looter.CollectPickup(second) && owner.CollectPickup(second));
        yard.Game.Step();
        Assert.Equal((ArmoryTool.Looted, ArmoryTool.Signature), (looter.Slot, owner.Slot));
        Assert.Equal("Lastik Tokmağı", looter.Weapon.Name);
        // Compares the number of meshes on show, so a looted weapon with parts missing or doubled
        // fails even when its name is right.
        Assert.Equal(VisibleParts(owner), VisibleParts(looter));

        static int VisibleParts(WorkshopArmoryFighter fighter) =>
            fighter.Held!.SceneObject.FindAllBelow<MeshRenderer>().Count(part => part.IsShown);
    }

    /// <summary>
    /// Deals 100 damage, waits for the drop to appear and then up to 3 seconds for it to become
    /// available. Find takes no hint about which pickup is meant, so the caller must see to it that
    /// no other one is active.
    /// </summary>
    static WorkshopArmoryPickup KnockOut(TrainingYard yard, WorkshopArmoryFighter fighter)
    {
        fighter.Hit(100, fighter.Center, Vector3.Forward);
        yard.Game.Play(0.25f);
        var drop = yard.Game.Find<WorkshopArmoryPickup>();
        yard.Game.PlayUntil(() => drop.Available, 3);
        return drop;
    }
}

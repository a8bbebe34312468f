/*
 * Drives a scripted game, or a bare host, to check how a fighter comes by tools: by key or wheel,
 * by taking a pickup in reach, and by a scope being laid on the floor. The pickup tests put their
 * own scopes into the arena through Scope, which builds, places and registers them, and then ask
 * the arena which one it offers. Positions are offsets from the player's feet, so the results
 * don't depend on where the scene starts him.
 */
using Velmora.Lab;
using Velmora.Workshop;
using static Velmora.Workshop.ArmoryTool;

namespace Velmora.Tests;

public sealed class EquipmentTests
{
    /// <summary>
    /// A row with a key tests that key, and one with a null key scrolls by the given notches. The
    /// wheel wraps round: one notch back from Fists gives Saw, one notch forward gives Dirgen. The
    /// last row scrolls a small part of a notch and must leave the tool alone.
    /// </summary>
    [Theory]
    [InlineData("Kunduz", Fists, Key.Digit7, 0, Saw)]
    [InlineData("Dayı", Fists, Key.Digit7, 0, Knife)]
    [InlineData("Kunduz", Saw, Key.Digit1, 0, Dirgen)]
    [InlineData("Kunduz", Saw, Key.Digit6, 0, Tirpan)]
    [InlineData("Kunduz", Saw, Key.Digit0, 0, Fists)]
    [InlineData("Kunduz", Saw, Key.X, 0, Saw)]
    [InlineData("Kunduz", Saw, Key.Digit8, 0, Saw)]
    [InlineData("Kunduz", Fists, null, 1, Dirgen)]
    [InlineData("Kunduz", Fists, null, -1, Saw)]
    [InlineData("Kunduz", Knife, null, -1, Pompali8)]
    [InlineData("Kunduz", Saw, null, 0.05f / Mouse.WheelPerNotch, Saw)]
    public void Keys_and_the_wheel_choose_only_what_is_owned(
        string leader,
        ArmoryTool from,
        Key? key,
        float notches,
        ArmoryTool chosen
    )
    {
        using var game = ScriptedGame.Start(WorkshopArmoryArena.WorkshopScene);
        var player = new DuelScript(game).Choose(leader).Player;
        player.Equip(from);
        if (key is { } pressed)
            game.Press(pressed);
        else
            game.Scroll(notches).Step();
        Assert.Equal(chosen, player.Slot);
    }

    [Fact]
    public void The_nearest_pickup_in_reach_is_offered_and_the_later_of_two_equals()
    {
        using var game = ScriptedGame.Start(WorkshopArmoryArena.WorkshopScene);
        var duel = new DuelScript(game).Choose("Dayı");
        var feet = duel.Player.Transform.Position;
        var left = Scope(duel, feet + new Vector3(-0.9f, 0.6f, 0));
        var right = Scope(duel, feet + new Vector3(0.9f, 0.6f, 0));
        // Both scopes lie 0.9 across and 0.6 up, so the distances tie and the one registered later
        // wins. Below, distance decides: 0.8 beats 0.9, then 0.7 beats 0.8 although the left scope
        // came first.
        Assert.Same(right, duel.Arena.NearbyPickup(duel.Player));

        right.Transform.Position = feet + new Vector3(0.8f, 0.6f, 0);
        Assert.Same(right, duel.Arena.NearbyPickup(duel.Player));
        left.Transform.Position = feet + new Vector3(-0.7f, 0.6f, 0);
        Assert.Same(left, duel.Arena.NearbyPickup(duel.Player));

        (float Height, float Across, bool Offered)[] places =
        [
            (1.45f, 0.5f, true),
            (1.5f, 0.5f, false),
            (0.6f, 1.26f, true),
            (0.6f, 1.3f, false),
        ];
        // With the right scope hidden, the rows bracket the limits of reach for the left one:
        // between 1.45 and 1.5 in height, and between 1.26 and 1.3 across.
        right.SceneObject.Active = false;
        foreach (var (height, across, offered) in places)
        {
            left.Transform.Position = feet + new Vector3(-across, height, 0);
            Assert.True(offered == (duel.Arena.NearbyPickup(duel.Player) == left), $"{height} {across}");
        }
    }

    [Fact]
    public void A_pickup_is_taken_on_E_in_place_of_the_bag_and_is_back_for_the_next_round()
    {
        using var game = ScriptedGame.Start(WorkshopArmoryArena.WorkshopScene);
        var duel = new DuelScript(game).Choose("Dayı");
        var scope = Scope(duel, duel.Player.Transform.Position + new Vector3(0.5f, 0.6f, 0));
        game.Press(Key.E);
        Assert.True(duel.Player.HasScope);
        Assert.False(duel.Arena.InventoryOpen);
        Assert.False(scope.SceneObject.Active);

        // Taking the scope only deactivated its object, so the same reference can be checked again
        // here.
        game.Press(Key.T);
        Assert.False(duel.Player.HasScope);
        Assert.True(scope.SceneObject.Active && scope.Available);
    }

    [Theory]
    [InlineData(5, 0.39f)]
    [InlineData(0.3f, 0.25f)]
    [InlineData(0.05f, 0f)]
    [InlineData(-1, null)]
    public void A_scope_is_laid_on_the_nearest_floor_ahead_of_where_its_taker_stands(float floorEnd, float? ahead)
    {
        using var host = new GameHost();
        // The box reaches from z = -5 to floorEnd with its top at y = 0. For 0.3 the centre is
        // -2.35 and the length 5.3; for -1 the floor ends behind the origin, so the scope must
        // stay where it hovers.
        new SceneObject("Zemin").Add<BoxCollider>(box =>
            (box.Center, box.Size) = (new Vector3(0, -0.5f, (floorEnd - 5) / 2), new Vector3(4, 1, floorEnd + 5))
        );
        var hovering = new Vector3(0, 0.88f, 1.08f);
        var scope = new SceneObject("Dürbün").Add<WorkshopArmoryPickup>(pickup => pickup.tool = Durbun);
        scope.Transform.Position = hovering;
        scope.PlaceScopeOnFloor();

        var expected = ahead is { } z ? new Vector3(0, 0.047f, z) : hovering;
        Assert.True(scope.Transform.Position.IsAbout(expected), $"{scope.Transform.Position}");
        Assert.True(scope.Approach.IsAbout(Vector3.Zero), $"{scope.Approach}");
    }

    static WorkshopArmoryPickup Scope(DuelScript duel, Vector3 place)
    {
        var pickup = new SceneObject("Dürbün").Add<WorkshopArmoryPickup>(scope => scope.tool = Durbun);
        pickup.Transform.Position = place;
        duel.Arena.RegisterDrop(pickup);
        return pickup;
    }
}

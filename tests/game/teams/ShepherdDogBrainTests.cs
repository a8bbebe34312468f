/*
 * Tests when the dog's brain accepts a chase, bites, returns and lets go. The constructor makes
 * fighter 7 the shepherd and starts the companion with all sixteen fighters, on a body built from
 * the box model. Tests place a target with Enemy, ask for a chase with TryChase and then advance
 * only the dog through its Tick.
 */
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class ShepherdDogBrainTests : IDisposable
{
    const float Frame = 1 / 60f;

    /// <summary>
    /// The shepherd's spot, from which Enemy measures its distances along x, the way the shepherd
    /// faces.
    /// </summary>
    static readonly Vector3 Pasture = new(-27, 0.03f, 16);

    readonly TeamVillage village = new TeamVillage(WorkshopArmoryArena.VillageScene).Seat(8);
    readonly WorkshopArmoryFighter shepherd;
    readonly WorkshopShepherdCompanion dog;

    // The round's bots are not ticked here, so that only the dog moves.
    public ShepherdDogBrainTests()
    {
        var arena = village.Arena;
        shepherd = arena.TeamFighter(7)!;
        shepherd.Restart(Pasture, Rotation.AboutUp(90), unarmed: true);
        // Parks the later targets 18, 19 and 12 m to the side, outside the 6 m leash, until Enemy
        // brings one in.
        foreach (int slot in new[] { 9, 10, 3 })
            arena.TeamFighter(slot)!.Restart(Pasture + new Vector3(0, 0, 9 + slot), Quaternion.Identity, unarmed: true);
        Physics.Sync();
        dog = new WorkshopShepherdCompanion(WorkshopShepherdDog.Create(arena.Transform, ShepherdDogBodyTests.Dummy())!);
        dog.Start(shepherd, Enumerable.Range(0, 16).Select(arena.TeamFighter));
    }

    WorkshopArmoryFighter Enemy(float distance, int slot = 9)
    {
        var enemy = village.Arena.TeamFighter(slot)!;
        enemy.Restart(Pasture + Vector3.Right * distance, Rotation.AboutUp(-90), unarmed: true);
        // Restart moves the fighter directly, so physics is synced before the dog looks for it.
        Physics.Sync();
        return enemy;
    }

    void Tick(float seconds, bool active = true)
    {
        for (float t = 0; t < seconds; t += Frame)
            dog.Tick(Frame, active);
    }

    public void Dispose() => village.Dispose();

    /// <summary>
    /// The leash ends between 5.9 and 6.1 m. Slot 3 is refused at only 3 m, because distance alone
    /// does not make a target.
    /// </summary>
    [Theory]
    [InlineData(5.9f, 9, true)]
    [InlineData(6.1f, 9, false)]
    [InlineData(3, 3, false)]
    public void It_chases_only_an_enemy_of_the_forest_within_its_leash(float distance, int slot, bool chases)
    {
        Tick(0.5f);
        Assert.Equal(chases, dog.TryChase(shepherd, Enemy(distance, slot)));
        // Fighter 1 is not the dog's shepherd, so its request fails even with an enemy 2 m away.
        Assert.False(dog.TryChase(village.Arena.TeamFighter(1)!, Enemy(2, 10)));
    }

    [Theory]
    [InlineData(false, 75)]
    [InlineData(true, 100)]
    public void It_bites_once_and_then_refuses_until_it_is_back_at_heel(bool targetSteps, float health)
    {
        Tick(0.5f);
        var enemy = Enemy(2.5f);
        Assert.True(dog.TryChase(shepherd, enemy));
        int frames = 0;
        // The cap of 200 frames turns a dog that never bites into a failed assertion instead of an
        // endless loop.
        while (!dog.Biting && frames++ < 200)
            dog.Tick(Frame, activeRound: true);
        Assert.True(dog.Biting);
        // The target slips 1.5 m away after the bite has begun but before it lands, and keeps its
        // 100 health; one that stays loses 25.
        if (targetSteps)
        {
            Tick(0.1f);
            enemy.Restart(enemy.Transform.Position + Vector3.Right * 1.5f, Rotation.AboutUp(-90), unarmed: true);
            Physics.Sync();
        }

        Tick(0.5f);
        Assert.Equal(health, enemy.Health);
        Assert.True(dog.Returning);
        // Asks for a fresh enemy, so the refusal comes from the dog still returning and not from
        // the target already bitten.
        Assert.False(dog.TryChase(shepherd, Enemy(2.5f, 10)));
        Tick(4);
        Assert.False(dog.Returning);
        Assert.True(dog.TryChase(shepherd, Enemy(2.5f, 10)));
    }

    [Fact]
    public void A_chase_ends_with_the_round_and_the_dog_goes_with_its_shepherd()
    {
        Tick(0.5f);
        Assert.True(dog.TryChase(shepherd, Enemy(5)));
        // A single tick outside an active round is enough to drop the target.
        dog.Tick(Frame, activeRound: false);
        Assert.Null(dog.Target);

        // Takes the shepherd's full health; the next tick must then clear the owner and hide the
        // body.
        shepherd.Hit(100, shepherd.Center, Vector3.Forward);
        dog.Tick(Frame, activeRound: true);
        Assert.Null(dog.Owner);
        Assert.False(dog.Body.Root.SceneObject.Active);
    }
}

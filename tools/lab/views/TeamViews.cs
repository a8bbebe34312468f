using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>The team round's screens, played in the guest village.</summary>
sealed class TeamViews : IViews
{
    // How far the camera turns for a pixel of mouse travel.
    const float LookDegreesPerPixel = 0.14f;

    // A settler whose lane meets the forest side in the open, and how long the sides take to get there.
    const int FightSeat = 5;
    const float FightSeconds = 11.5f;
    const float FightWalk = 1.2f;

    public void Offer(ViewList views)
    {
        views.Add("team-picker", photographer => Take(photographer, Picker));
        views.Add("team-fight", photographer => Take(photographer, Fight));
        views.Add("team-standings", photographer => Take(photographer, Standings));
        views.Add("team-podium", photographer => Take(photographer, Podium));
    }

    static PictureData Take(Photographer photographer, Action<TeamVillage> play)
    {
        using var village = new TeamVillage(ScriptedGame.Start(WorkshopArmoryArena.MisafirliScene, seed: 5));
        village.Game.Host.Screen.Resize(photographer.Width, photographer.Height);
        play(village);
        return photographer.Snap(village.Game);
    }

    static void Picker(TeamVillage village) => village.Game.Press(Key.F3).Play(1);

    /// <summary>
    /// Plays a settler's seat until the sides meet in the lanes, then turns the camera toward the
    /// nearest enemy in open sight and walks toward it, so that the fighting fills the view.
    /// </summary>
    static void Fight(TeamVillage village)
    {
        var arena = village.Seat(FightSeat).Arena;
        village.Game.Play(FightSeconds);
        var player = village.Player;
        WorkshopArmoryFighter? nearest = null;
        float nearestDistance = float.MaxValue;
        for (int slot = WorkshopArmoryArena.TeamSize; slot < 2 * WorkshopArmoryArena.TeamSize; slot++)
        {
            var enemy = arena.TeamFighter(slot)!;
            float distance = Vector3.Distance(enemy.Center, player.Center);
            if (enemy.Alive && distance < nearestDistance && InSight(arena, player, enemy))
                (nearest, nearestDistance) = (enemy, distance);
        }
        if (nearest is null)
            throw new ScriptFailedException("No enemy is in sight of the player when the fight is photographed.");
        var toward = (nearest.Transform.Position - player.Transform.Position).Flat;
        float turn = Scalar.AngleBetween(arena.LookYaw, toward.Yaw);
        village.Game.Look(turn / LookDegreesPerPixel, 0).Play(0.2f).HoldFor(FightWalk, Key.W).Play(0.2f);
    }

    static bool InSight(WorkshopArmoryArena arena, WorkshopArmoryFighter player, WorkshopArmoryFighter enemy) =>
        arena.VillagePlan!.Clear(player.EyePoint, enemy.AimPoint, player, enemy, shot: false);

    static void Standings(TeamVillage village)
    {
        var arena = village.Seat(3).Arena;
        village.Game.Play(6);
        for (int slot = 9; slot < 12; slot++)
            arena.TeamFighter(slot)!.Hit(100, Vector3.Zero, Vector3.Forward, attacker: arena.TeamFighter(slot - 7));
        village.Player.Hit(100, village.Player.Center, Vector3.Forward, attacker: arena.TeamFighter(12));
        village.Game.Play(0.8f);
    }

    static void Podium(TeamVillage village)
    {
        var arena = village.Seat(0).Arena;
        village.Game.Play(6);
        for (int slot = 9; slot < 14; slot++)
            arena.TeamFighter(slot)!.Hit(100, Vector3.Zero, Vector3.Forward, attacker: arena.TeamFighter(slot - 8));
        arena.FinishTeamMatch();
        village.Game.Play(1.5f);
    }
}

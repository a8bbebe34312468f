using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>The team round's screens, played in the guest village.</summary>
sealed class TeamViews : IViews
{
    // How far the camera turns for a pixel of mouse travel.
    const float LookDegreesPerPixel = 0.14f;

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
        play(village);
        return photographer.Snap(village.Game);
    }

    static void Picker(TeamVillage village) => village.Game.Press(Key.F3).Play(1);

    /// <summary>Turns the camera toward the nearest enemy, so that the fighting is in sight.</summary>
    static void Fight(TeamVillage village)
    {
        var arena = village.Seat(3).Arena;
        village.Game.Play(7);
        var nearest = Enumerable
            .Range(8, 8)
            .Select(arena.TeamFighter)
            .MinBy(enemy => Vector3.Distance(enemy!.Transform.Position, village.Player.Transform.Position))!;
        var toward = (nearest.Transform.Position - village.Player.Transform.Position).Flat;
        float turn = Scalar.AngleBetween(arena.LookYaw, toward.Yaw);
        village.Game.Look(turn / LookDegreesPerPixel, 0).Play(0.4f);
    }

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

/*
 * Holds the team seats and reports that no team round is active or available. Starting, ticking,
 * drawing and clearing a round have empty bodies, so calling them in any order is harmless to the
 * state here.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    [Authored]
    public Transform? villageTeamForest;

    /// <summary>
    /// The index is the seat number and the length equals OnlineLobby.Seats. An entry is null while
    /// its seat has no fighter, so check each one before use.
    /// </summary>
    readonly WorkshopArmoryFighter?[] teamFighters = new WorkshopArmoryFighter?[16];
    bool teamRoundActive => false;
    bool rosterOpen;
    bool useKangal => false;
    public bool TeamRoundActive => teamRoundActive;
    public bool TeamMode { get; private set; }
    public bool TeamModeAvailable => false;
    bool TeamStandingsVisible => false;

    void PrepareTeams() { }

    void StartTeamRound() { }

    void ClearTeamRound() { }

    void ReleaseTeams() { }

    void ClearTeamPodium() { }

    bool UseRosterVariant(bool settlers, bool enabled) => false;

    void TickTeamBots(float dt, bool activeRound) { }

    void TickTeamProjectiles(float dt) { }

    void TickDeathmatch(float dt) { }

    void TickTeamPodium(float dt) { }

    WorkshopArmoryFighter? LivingTeammate(WorkshopArmoryFighter fighter) => null;

    void DrawTeamLiveHud(float width) { }

    void DrawTeamSelectionDetails(float width, float height) { }

    void DrawTeamStandings(float width, float height) { }
}

/*
 * Begins a round with the chosen leader as user and the other as rival. BeginRound closes what may
 * still be open, resets the flags, timers and effects, and then places either the teams or the two
 * duellists. RestartRound repeats this with the present user, so it needs an earlier round.
 * ResetWeaponsAndCrates also serves OpenSelection.
 */
namespace Velmora.Workshop;

// Starting a round, and putting back whatever the last one changed.
public sealed partial class WorkshopArmoryArena
{
    static readonly Vector3 WorkshopRivalOffset = new(0.18f, 0, 2.25f);

    // Both are unset until the first round, and only the menu runs until then.
    WorkshopArmoryFighter user = null!;
    WorkshopArmoryFighter rival = null!;
    bool result;

    public WorkshopArmoryFighter Player => user;
    public WorkshopArmoryFighter Rival => rival;
    public bool ResultShown => result;

    public void RestartRound() => BeginRound(user);

    public void BeginRound(WorkshopArmoryFighter selected)
    {
        EndOkey(resumeMovement: false, notify: true);
        // While onlineTransition is set the connection is kept, so that the round can begin on it.
        if (!onlineTransition)
            DisconnectMatchmaking();
        user = selected;
        rival = selected.dayi ? beaver : dayi;
        result = selection = inventory = false;
        scopeView.Reset();
        ResetOpponent();
        yaw = pitch = 0;
        // Must precede the placing below: it calls ClearTeamRound, which would otherwise clear the
        // team round just started.
        ResetWeaponsAndCrates();
        if (TeamMode)
            StartTeamRound();
        else
            PlaceDuellists();
        SetCursor(locked: true);
        RefreshCamera(1);
    }

    void PlaceDuellists()
    {
        user.Restart(SpawnPoint, Quaternion.Identity, unarmed: IsVillage);
        // In the village the start comes from villageRival, which must be set by then; elsewhere
        // it is a fixed offset from the player's.
        var rivalStart = IsVillage ? villageRival!.Position : SpawnPoint + WorkshopRivalOffset;
        rival.Restart(rivalStart, Rotation.AboutUp(180), unarmed: IsVillage);
    }

    void ResetWeaponsAndCrates()
    {
        coffeeNotices.Clear();
        comic.Reset();
        ResetToros();
        ClearArcana();
        ResetAllMana();
        ClearEffects();
        villageOpponent?.Reset(firstPatrol: 0, lootDelay: 0);
        ClearTeamRound();
        ResetPlayerIntent();
        foreach (var crate in crates)
            crate.ResetCut();
        ResetPickups();
    }

    void ResetAllMana()
    {
        dayi.ResetMana();
        beaver.ResetMana();
        foreach (var fighter in teamFighters)
        {
            // This runs before ClearTeamRound, so fighters of the last round may still be listed,
            // and those that no longer exist are passed over.
            if (fighter.Exists())
                fighter.ResetMana();
        }
    }

    void ClearEffects()
    {
        dayiShots.Cancel();
        beaverShots.Cancel();
        wind.Clear();
        movementEffects.Clear();
        weaponAudio.Clear();
    }

    void ResetPlayerIntent()
    {
        posture = Posture.Standing;
        manualTea = false;
        followWinner = false;
        queuedEquipment = null;
        nearby = null;
    }
}

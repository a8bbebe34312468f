/*
 * Poses both leaders before a fixed camera and waits for a choice. OpenSelection clears the last
 * round and sets the stage, TickSelection previews the leaders and reads the keys, and Choose
 * starts a round through BeginRound, which ends the menu by clearing selection.
 */
namespace Velmora.Workshop;

// The selection menu: the two leaders on their stage, and its keys.
public sealed partial class WorkshopArmoryArena
{
    const float MenuDayiYaw = 151;
    const float MenuBeaverYaw = 202;
    const float MenuCameraPitch = 9.5f;

    /// <summary>
    /// The three offsets are from SpawnPoint: the leaders stand 1.6 apart, and the camera is about
    /// 3.1 from them along z.
    /// </summary>
    static readonly Vector3 MenuDayiOffset = new(-0.8f, -0.004f, 0.63f);
    static readonly Vector3 MenuBeaverOffset = new(0.8f, -0.004f, 0.71f);
    static readonly Vector3 MenuCameraOffset = new(0.01f, 1.614f, -2.43f);

    /// <summary>
    /// Starts as true because TickPlay needs user, which BeginRound has yet to set.
    /// </summary>
    bool selection = true;

    public bool InSelection => selection;

    public void OpenSelection()
    {
        EndOkey(resumeMovement: false, notify: true);
        selection = true;
        inventory = false;
        scopeView.Reset();
        result = false;
        ResetWeaponsAndCrates();

        // Only now: removing a podium brings back the field of view of the match's last frame, which may be the scope's.
        view.FieldOfView = normalArmoryFov;
        dayi.Restart(SpawnPoint + MenuDayiOffset, Rotation.AboutUp(MenuDayiYaw), unarmed: IsVillage);
        beaver.Restart(SpawnPoint + MenuBeaverOffset, Rotation.AboutUp(MenuBeaverYaw), unarmed: IsVillage);
        view.Transform.Place(SpawnPoint + MenuCameraOffset, Rotation.AboutRight(MenuCameraPitch));
        SetCursor(locked: false);
    }

    public void Choose(bool pickDayi) => BeginRound(pickDayi ? dayi : beaver);

    /// <summary>
    /// OpenSelection does not disconnect by itself, so a player who leaves a round must come this
    /// way.
    /// </summary>
    void LeaveForSelection()
    {
        DisconnectMatchmaking();
        OpenSelection();
    }

    void TickSelection(Keyboard keys, float dt)
    {
        wind.Tick(dt, SpawnPoint, tea: null);
        dayi.Preview(dt);
        beaver.Preview(dt);

        // At most one action is taken per frame, the first that matches: F2 and Digit1 pressed
        // together switch the team mode and start no round.
        if (keys.Pressed(Key.F2) && TeamModeAvailable)
            ToggleTeamMode();
        else if (keys.Pressed(Key.F3) && TeamMode)
            ToggleTeamRoster();
        else if (keys.Pressed(Key.F4) && TeamMode)
            UseKangalInRoster(!useKangal);
        else if (TeamMode && rosterOpen && Asked(keys, Key.Escape, TouchAction.Menu))
            rosterOpen = false;
        else if (keys.Pressed(Key.Digit1))
            Choose(pickDayi: true);
        else if (keys.Pressed(Key.Digit2))
            Choose(pickDayi: false);
        else if (keys.Pressed(Key.F1))
            SwitchScene();
        else if (keys.Pressed(Key.F5) && IsVillage)
            LoadScene(OtherVillage);
    }
}

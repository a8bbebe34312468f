namespace Velmora.Workshop;

// Which of the arena's modes takes a frame, and the battle tick that most of them share.
public sealed partial class WorkshopArmoryArena
{
    // A long frame must not carry fighters, projectiles or their timers further than this. The team round's clock, with
    // its respawns and spawn protection, and its podium are the exception: they run on the frame's whole time, so that
    // a round lasts as long as it says even when frames are slow.
    const float LongestStep = 0.046f;

    static float StepSeconds => MathF.Min(Time.Delta, LongestStep);

    bool TeamResultShown => teamRoundActive && result;

    protected override void OnFrame()
    {
        ReadTouch();
        var keys = Input.Keyboard;
        float dt = StepSeconds;

        // Before any mode can take the frame, or a saw that was running would drone on through it.
        weaponAudio.Tick(dt);

        if (TeamResultShown)
            TickTeamResult(keys);
        else if (TickOkey(keys) || TickOnlineClient(keys, Input.Mouse, dt))
            return;
        else if (!selection)
            TickPlay(keys, Input.Mouse, dt);
        else if (accountPage == AccountPage.Closed)
            TickSelection(keys, dt);
    }

    void TickTeamResult(Keyboard keys)
    {
        if (keys.Pressed(Key.Escape))
            LeaveForSelection();
        else if (keys.Pressed(Key.T) && !OnlineLive)
            RestartRound();
        else
            TickTeamPodium(Time.RealDelta);
    }

    /// <summary>One simulation frame of everything but the player's own step.</summary>
    void TickBattle(float dt, bool controlled)
    {
        TickOnlineCoffeeTables(dt);
        Opponent(dt, controlled);
        Physics.Sync();
        StepPlayerSignature();
        TickProjectiles(dt);
        if (!result && !OnlineWarmup)
        {
            TickArcana(dt);
            TickParkedToros();
        }
        comic.Tick(dt);
        TickWindAtPlayer(dt);
        if (teamRoundActive)
            TickDeathmatch(Time.Delta);
        else
            JudgeDuel();
    }

    void TickProjectiles(float dt)
    {
        if (teamRoundActive)
        {
            TickTeamProjectiles(dt);
            return;
        }
        dayiShots.Tick(saw: null, dt, hitDayi);
        beaverShots.Tick(saw: null, dt, hitBeaver);
    }
}

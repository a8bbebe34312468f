/*
 * Plays team rounds back to back in one game, as fast as it can be stepped, and stops at the first
 * fault. Open supplies the game together with the test for being inside its world. Run then steps
 * the game until a round's result is shown, asking Watch after each step whether a fighter has
 * gone wrong, and restarts the arena for the next round. SoakMemory is weighed after each restart
 * and judged once all the rounds are over. Watch keeps its state from frame to frame, so it must
 * be reset before each round.
 */
using System.Globalization;
using Velmora.Scenes;
using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>Plays whole team rounds without a window, and fails on the first sign that one has gone wrong.</summary>
sealed class SoakCommand : ICommand
{
    /// <summary>
    /// A bot counts as stuck when it has asked to move, by more than WantsToMoveAbove, in each
    /// frame for this long without getting farther than StuckRadius from where the wait began.
    /// </summary>
    const float StuckSeconds = 15;
    const float StuckRadius = 1;
    const float WantsToMoveAbove = 0.5f;
    const float LowestFloor = -30;
    const float FarthestOut = 2000;

    public string Name => "soak";

    public string Usage =>
        FormattableString.Invariant(
            $"""
            soak SEED ROUNDS [SCENE]
                                  Plays whole team rounds (in VelmoraMisafirli unless told) and prints each round's
                                  kills by side and what the process holds once the next round has begun. Exits
                                  with 1 on a logged error, a NaN, a fighter outside the world, a bot that wants to
                                  move and has not for 15 s, or memory that grows: from round
                                  {SoakMemory.SettledRound} to the last, the managed heap after a full collection may
                                  grow by {SoakMemory.HeapSlackMegabytes} MB and the working set by
                                  {SoakMemory.WorkingSetSlackMegabytes} MB at most.
            """
        );

    public bool Run(CommandLine line)
    {
        if (
            line.Words() is not [var seedText, var roundsText, .. var rest]
            || rest.Count > 1
            || !int.TryParse(seedText, CultureInfo.InvariantCulture, out int seed)
            || !int.TryParse(roundsText, CultureInfo.InvariantCulture, out int rounds)
            || rounds < 1
        )
            throw new UsageException(Usage);
        string scene = rest.Count == 1 ? rest[0] : WorkshopArmoryArena.MisafirliScene;

        var (game, inside) = Open(scene, seed);
        using (game)
        {
            var arena = game.Find<WorkshopArmoryArena>();
            var watch = new Watch(arena, inside);
            var memory = new SoakMemory(game.Host);
            // Wrapped to the number of seats in both teams, so that a seed beyond it still picks
            // one: 2 * TeamSize gives the same seat as 0.
            arena.ChooseTeamFighter(Scalar.Wrap(seed, 2 * WorkshopArmoryArena.TeamSize));
            for (int round = 1; round <= rounds; round++)
            {
                // Asked before each round and not just the first, so a restart that brings no new
                // round is caught here too.
                if (!arena.TeamRoundActive)
                {
                    Console.Error.WriteLine($"{scene} has no team round.");
                    return false;
                }
                watch.Reset();
                while (!arena.ResultShown)
                {
                    game.Step();
                    if (watch.Fault(game.FrameSeconds) is { } fault)
                    {
                        Console.Error.WriteLine($"round {round}: {fault}");
                        return false;
                    }
                }
                // Put together before the restart, while the arena and the watch still tell of
                // this round. Without a kill, the first kill's time is printed as NaN.
                string result = string.Format(
                    CultureInfo.InvariantCulture,
                    "round {0}: settlers {1} forest {2} first kill {3:0.0} s of {4:0} s",
                    round,
                    arena.TeamKills(0),
                    arena.TeamKills(1),
                    watch.FirstKill,
                    watch.Clock
                );

                // Weighed in the next round's first frame, when whatever this one left should have been cleared away.
                arena.RestartRound();
                // This one step is not put to the watch, whose clock and waits are reset before
                // the next round is played.
                game.Step();
                Console.WriteLine($"{result}; {memory.Weigh(round)}");
            }
            if (memory.Growth(rounds) is { } growth)
            {
                Console.Error.WriteLine($"{scene}: {growth}");
                return false;
            }
        }
        return true;
    }

    /// <summary>The scene itself when the game has it, else the lab's village under that scene's name.</summary>
    static (ScriptedGame Game, Func<Vector3, bool> Inside) Open(string scene, int seed)
    {
        if (SceneCatalogue.All.ContainsKey(scene))
        {
            // Wide limits that catch a fall through the floor or a fighter flung away, whatever
            // the scene's own shape.
            static bool Anywhere(Vector3 point) =>
                point.Y > LowestFloor && MathF.Abs(point.X) < FarthestOut && MathF.Abs(point.Z) < FarthestOut;
            return (ScriptedGame.Start(scene, seed, WorkshopArmoryArena.TeamsArgument), Anywhere);
        }
        Console.Error.WriteLine($"{scene} is not among the game's scenes; the lab's village stands in for it.");
        return (new TeamVillage(scene, teamsByDefault: true, seed).Game, TeamVillage.Inside);
    }

    /// <summary>Looks at every seat each frame.</summary>
    sealed class Watch(WorkshopArmoryArena arena, Func<Vector3, bool> inside)
    {
        /// <summary>
        /// By seat: where the fighter's present wait began, and for how many seconds it has lasted.
        /// </summary>
        readonly Vector3[] anchors = new Vector3[2 * WorkshopArmoryArena.TeamSize];
        readonly float[] waiting = new float[2 * WorkshopArmoryArena.TeamSize];
        float clock;

        public float Clock => clock;

        public float FirstKill { get; private set; }

        public void Reset()
        {
            // The anchors may stay from the last round: a fighter more than StuckRadius from his
            // old one gets a new one in the first frame, and any other starts his wait from zero.
            Array.Clear(waiting);
            clock = 0;
            FirstKill = float.NaN;
        }

        /// <summary>
        /// Returns the first fault in order of seats, or null when there is none. Call it once for
        /// each step with that step's length, since the clock and the waits add it up.
        /// </summary>
        public string? Fault(float dt)
        {
            clock += dt;
            if (float.IsNaN(FirstKill) && arena.TeamKills(0) + arena.TeamKills(1) > 0)
                FirstKill = clock;
            for (int slot = 0; slot < anchors.Length; slot++)
            {
                var fighter = arena.TeamFighter(slot)!;
                var at = fighter.Transform.Position;
                // One NaN or infinity among the four makes the whole sum not finite, so a single
                // test covers position and health. It comes before the test of place, where a NaN
                // would fail the comparisons and be reported as being outside.
                if (!float.IsFinite(at.X + at.Y + at.Z + fighter.Health))
                    return $"{fighter.Label} has a NaN";
                if (!inside(at))
                    return $"{fighter.Label} is outside the world at {at}";
                // A Dayı at his tea stays where he sits, whatever his brain would rather do.
                bool wants =
                    fighter != arena.Player
                    && fighter.Alive
                    && !fighter.HeldForTea
                    && fighter.AskedMove.Length() > WantsToMoveAbove;
                // The wait starts over when the bot stops asking or gets clear of its anchor. One
                // that covers 1.1 m in 14 s is anchored anew and passes; one that paces to and fro
                // within 1 m for 15 s is reported, though it moves in every frame.
                if (!wants || Vector3.Distance(at, anchors[slot]) > StuckRadius)
                    (anchors[slot], waiting[slot]) = (at, 0);
                else if ((waiting[slot] += dt) >= StuckSeconds)
                    return $"{fighter.Label} has wanted to move for {StuckSeconds} s near {at} and has not";
            }
            return null;
        }
    }
}

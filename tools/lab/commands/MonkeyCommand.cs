/*
 * Plays the chosen scenes one after another with seeded random input and reports how each one
 * ended. Run checks the words, sets up a software renderer if drawing is asked for, and hands each
 * scene to MonkeyTour.Play, whose exceptions are what marks a scene as failed.
 */
using System.Globalization;
using Velmora.Desktop;

namespace Velmora.Lab;

/// <summary>Lets random input loose in every scene, or in those named, and fails on the first thing that goes wrong.</summary>
sealed class MonkeyCommand : ICommand
{
    public string Name => "monkey";

    public string Usage =>
        FormattableString.Invariant(
            $"""
            monkey SEED SECONDS [SCENE…] [--draw]
                                  Plays each scene, or those named, for SECONDS with random keys, mouse and window
                                  sizes and as long again with random fingers, at frame times from
                                  {Monkey.ShortestFrame * 1000} ms to {Monkey.LongestFrame} s, leaving for other
                                  scenes now and then. Exits with 1 on a logged error, an exception or a pose that
                                  is not finite in any of them. --draw draws every frame at the window's size with
                                  the game's renderer, as without a graphics card.
            """
        );

    public bool Run(CommandLine line)
    {
        bool draws = line.Flag("--draw");
        // "NaN" parses as a float and compares false with everything, so !(seconds > 0) turns it
        // away along with zero and negative lengths, where seconds <= 0 would let it through.
        if (
            line.Words() is not [var seedText, var secondsText, .. var names]
            || !int.TryParse(seedText, CultureInfo.InvariantCulture, out int seed)
            || !float.TryParse(secondsText, CultureInfo.InvariantCulture, out float seconds)
            || !(seconds > 0)
        )
            throw new UsageException(Usage);

        using var darkroom = draws ? new Darkroom(RenderQuality.Software) : null;
        // The screen's size is read anew at each draw, because the window's size changes during
        // play.
        Action<GameHost>? draw = darkroom is null
            ? null
            : host => darkroom.Draw(host, host.Screen.Width, host.Screen.Height);
        bool passed = true;
        foreach (string scene in Discovery.Choose(MonkeyTour.Scenes, scene => scene, names))
        {
            try
            {
                var (frames, last) = MonkeyTour.Play(scene, seed, seconds, draw);
                Console.WriteLine($"{scene}: {frames} frames, ending in {last}");
            }
            catch (Exception error)
            {
                // Caught inside the loop, so that one failed scene does not keep the rest from
                // being played; the result stays false from here on.
                Console.Error.WriteLine($"{scene}: {error}");
                passed = false;
            }
        }
        return passed;
    }
}

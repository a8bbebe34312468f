/*
 * Checks how LaunchOptions.TryParse splits a command line into the program's own options and the
 * arguments kept for the game. Each line of test data goes through Words, and Start is the scene
 * expected when none is named. A refused line must yield a message and no options at all.
 */
using Velmora.Desktop;

namespace Velmora.Tests;

public sealed class LaunchOptionsTests
{
    const string Start = "VelmoraMisafirli";

    /// <summary>
    /// A scene may follow as its own word or after an equals sign, and the last one named wins. The
    /// game's arguments keep their order even when a scene stands between them.
    /// </summary>
    [Theory]
    [InlineData("", Start, "")]
    [InlineData("--scene VelmoraArena", "VelmoraArena", "")]
    [InlineData("--scene=VelmoraArena", "VelmoraArena", "")]
    [InlineData("-velmora-touch --scene=VelmoraMap -velmora-teams", "VelmoraMap", "-velmora-touch -velmora-teams")]
    [InlineData("--scene VelmoraArena --scene=VelmoraMap", "VelmoraMap", "")]
    public void The_program_reads_its_options_and_hands_the_games_on(string line, string scene, string handedOn)
    {
        Assert.True(LaunchOptions.TryParse(Words(line), Start, out var options, out _));
        Assert.Equal(scene, options.Scene);
        Assert.Equal(Words(handedOn), options.GameArguments);
    }

    [Fact]
    public void Without_a_scene_the_program_opens_its_window_alone()
    {
        Assert.True(LaunchOptions.TryParse(["--no-scene"], Start, out var options, out _));
        Assert.True(options.NoScene);
        Assert.True(LaunchOptions.TryParse([], Start, out options, out _));
        Assert.False(options.NoScene);
    }

    /// <summary>
    /// Names are matched by case and in full. A --help in front does not hide a later mistake, and
    /// "--scene=" does not take the next word as its name.
    /// </summary>
    [Theory]
    [InlineData("--SCENE VelmoraArena", "There is no option \"--SCENE\".")]
    [InlineData("--scene VelmoraArena -velmora-touchy", "There is no option \"-velmora-touchy\".")]
    [InlineData("VelmoraArena", "There is no option \"VelmoraArena\".")]
    [InlineData("--help --Scene=VelmoraArena", "There is no option \"--Scene=VelmoraArena\".")]
    [InlineData("--scene", "The option --scene needs the name of a scene.")]
    [InlineData("--scene= -velmora-teams", "The option --scene needs the name of a scene.")]
    public void An_option_that_the_game_does_not_know_is_named_and_nothing_starts(string line, string problem)
    {
        Assert.False(LaunchOptions.TryParse(Words(line), Start, out var options, out string? found));
        Assert.Null(options);
        Assert.Equal(problem, found);
    }

    /// <summary>
    /// Dropping empty entries makes "" an empty array rather than one empty argument.
    /// </summary>
    static string[] Words(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}

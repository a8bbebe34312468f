/*
 * Plays scenes with random input from fixed seeds, and checks that a broken pose ends such a play
 * with an exception that names the object.
 */
using Velmora.Lab;

namespace Velmora.Tests;

public sealed class RandomPlayTests
{
    /// <summary>
    /// Taken from the tour's own list, so a scene added there becomes a case here.
    /// </summary>
    public static TheoryData<string> Scenes => [.. MonkeyTour.Scenes];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Random_input_at_any_frame_time_logs_no_error_in_a_scene_nor_in_the_next(string scene) =>
        MonkeyTour.Play(scene, seed: 7, secondsEach: 4);

    [Fact]
    public void A_pose_that_is_not_finite_stops_the_play()
    {
        using var game = ScriptedGame.Start(() => new SceneObject("Lost").Add<Light>());
        game.Host.MakeCurrent();
        Scene.Find("Lost")!.Transform.LocalPosition = new Vector3(float.NaN, 0, 0);
        var failure = Assert.Throws<ScriptFailedException>(() => new Monkey(game, seed: 1).Play(seconds: 1));
        Assert.Contains("Lost", failure.Message, StringComparison.Ordinal);
    }
}

/*
 * Plays the ProvingGround scene through ScriptedGame, once by waiting for set goals and once under
 * random input, and checks that a logged error ends a script.
 */
using Velmora.Lab;

namespace Velmora.Tests;

public class ProvingGroundTests
{
    [Fact]
    public void The_figure_climbs_to_the_terrace_and_the_chain_comes_to_rest()
    {
        using var game = ScriptedGame.Start(ProvingGround.Build);
        var walker = game.Find<ProvingWalker>();
        game.PlayUntil(() => walker.Arrivals == 1, withinSeconds: 10);
        Assert.Equal(ProvingGround.TerraceHeight, walker.Transform.Position.Y, 0.05f);
        game.PlayUntil(() => Scene.FindAll<RigidBody>().All(link => link.IsAsleep), withinSeconds: 5);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Random_input_breaks_nothing(bool touches)
    {
        using var game = ScriptedGame.Start(ProvingGround.Build);
        // The fixed seed gives both runs the same starting point for their random input, so a
        // failure can be played again.
        new Monkey(game, seed: 1) { Touches = touches }.Play(seconds: 60);
    }

    [Fact]
    public void A_logged_error_fails_the_script()
    {
        using var game = new ScriptedGame();
        Log.Error("Broken");
        // Log.Error itself returns normally; the failure surfaces at the next step.
        Assert.Throws<ScriptFailedException>(() => game.Step());
    }
}

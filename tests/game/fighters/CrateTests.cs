/*
 * Checks how a crate breaks, gets pushed and comes home. xUnit builds a new instance for each
 * case, so each starts on a fresh scene with a floor and one crate at Home, and Dispose ends that
 * scene. The blows go straight to the crate, game.Play lets time pass, and the outcome is read
 * from counts of named pieces, from physics queries and from the crate's own state.
 */
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class CrateTests : IDisposable
{
    static readonly Vector3 Home = new(1, 0.45f, 2);

    readonly ScriptedGame game = ScriptedGame.Start(() =>
    {
        TrainingYard.Floor();
        TrainingYard.Crate(Home);
    });

    /// <summary>
    /// Inactive objects are searched too, so the crate is found whether or not it is active.
    /// </summary>
    WorkshopCutTarget Crate => Scene.FindAll<WorkshopCutTarget>(includeInactive: true)[0];

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0.37f, true, false, 3, 6)]
    [InlineData(0.3f, true, false, 4, 6)]
    [InlineData(0.44f, false, false, 3, 4)]
    [InlineData(0.18f, false, true, 6, 8)]
    public void Crate_bursts_into_pieces_that_block_nothing_and_vanish(
        float work,
        bool slices,
        bool scatter,
        int blows,
        int pieces
    )
    {
        var crate = Crate;
        // Blows add up and the one that reaches 1 breaks the crate: at 0.37 two make 0.74 and the
        // third 1.11.
        for (int i = 1; i <= blows; i++)
        {
            bool broke = slices
                ? crate.ReceiveSlice(work, Home, Vector3.Forward)
                : crate.ReceiveImpact(work, Home, Vector3.Zero, scatter);
            Assert.Equal(i == blows, broke);
        }

        Assert.False(crate.ReceiveImpact(work, Home, Vector3.Zero, scatter));
        Assert.Equal(pieces, TrainingYard.Count("Kasa parçası"));
        Assert.Equal(slices ? 6 * blows : 0, TrainingYard.Count("Tahta kıymığı"));
        Assert.False(Physics.TouchesSphere(Home, 0.4f));
        game.Play(1.4f);
        Assert.Equal((0, pieces), (TrainingYard.Count("Tahta kıymığı"), TrainingYard.Count("Kasa parçası")));
        game.Play(1.8f);
        Assert.Equal(0, TrainingYard.Count("Kasa parçası"));
    }

    [Fact]
    public void Reset_brings_a_pushed_and_broken_crate_home_and_it_can_be_pushed_again()
    {
        var crate = Crate;
        // The second round starts from a crate that has been reset, so it fails if a reset leaves
        // the crate unpushable.
        for (int round = 0; round < 2; round++)
        {
            crate.ReceiveImpact(0.1f, Home, new Vector3(6, 2, 0), scatter: false);
            game.Play(0.3f);
            Assert.True(crate.Transform.Position.X > Home.X + 0.3f);
            crate.ReceiveSlice(1, crate.Transform.Position, Vector3.Forward);

            crate.ResetCut();
            game.Play(0.5f);
            Assert.Equal(0, Vector3.Distance(Home, crate.Transform.Position), 0.001f);
            Assert.Equal((0f, 0), (crate.Progress, TrainingYard.Count("Kasa parçası")));
            Assert.True(Physics.TouchesSphere(Home, 0.1f));
        }
    }
}

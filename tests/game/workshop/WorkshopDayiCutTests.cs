/*
 * Tests how a knife swing slices crates, without a player or an animation. Bench builds a thin
 * blade, one crate and the cutter, and the tests move the blade by hand and call AfterPose as a
 * frame's pose update would. BeginSwing must come before the sweeps of a new swing, since it lets
 * a crate be hit again. Hits, crate progress and the count of cut crates carry over between swings
 * until ResetTargets.
 */
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class WorkshopDayiCutTests
{
    /// <summary>A lone blade half a metre long beside a crate, which the test sweeps by hand.</summary>
    sealed class Bench
    {
        public Bench()
        {
            var blade = new SceneObject("Bıçak ağzı");
            blade.Transform.Position = new Vector3(-1, 0.5f, 0);
            var mesh = new Mesh("Ağız", [new(0, 0, 0), new(0.01f, 0, 0.5f), new(0, 0.04f, 0.25f)], [0, 1, 2]);
            var renderer = blade.Add<MeshRenderer>(shown => shown.Mesh = mesh);
            var box = new SceneObject("Kasa");
            // The crate spans X from -0.15 to 0.15, Y from 0 to 0.9 and Z from 0.1 to 0.4, so a
            // blade at height 0.5 passes through it.
            box.Transform.Position = new Vector3(0, 0.45f, 0.25f);
            box.Add<BoxCollider>(collider => collider.Size = new Vector3(0.3f, 0.9f, 0.3f));
            Crate = box.Add<WorkshopCutTarget>();
            Blade = blade.Transform;
            // Crate must be set before this line, because the cutter takes it as its target.
            Cut = new SceneObject("Kesici").Add<WorkshopDayiCut>(cut => (cut.blade, cut.targets) = (renderer, [Crate]));
        }

        public Transform Blade { get; }
        public WorkshopCutTarget Crate { get; }
        public WorkshopDayiCut Cut { get; }

        /// <summary>Moves the blade across the crate in one frame at the given progress of the swing.</summary>
        public void SweepAt(float progress)
        {
            // Neither end position touches the crate, so a hit can come only from the path between
            // the two poses.
            Blade.Position = new Vector3(-1, 0.5f, 0);
            Cut.AfterPose(progress, active: true);
            Blade.Position = new Vector3(1, 0.5f, 0);
            Cut.AfterPose(progress, active: true);
        }
    }

    [Theory]
    [InlineData(0.23f, 0)]
    [InlineData(0.24f, 1)]
    [InlineData(0.77f, 1)]
    [InlineData(0.78f, 0)]
    public void Only_the_middle_of_a_swing_cuts(float progress, int hits)
    {
        using var game = ScriptedGame.Start(static () => { });
        var bench = new Bench();
        bench.Cut.BeginSwing();
        bench.SweepAt(progress);
        Assert.Equal(hits, bench.Cut.Hits);
    }

    [Fact]
    public void A_crate_is_sliced_once_a_swing_however_often_the_blade_crosses_it()
    {
        using var game = ScriptedGame.Start(static () => { });
        var bench = new Bench();
        bench.Cut.BeginSwing();
        bench.SweepAt(0.4f);
        // This sweep crosses twice, once as the blade returns to its start and once forward, and
        // still adds no hit.
        bench.SweepAt(0.5f);
        Assert.Equal(1, bench.Cut.Hits);
        Assert.Equal(0.36f / 0.95f, bench.Crate.Progress, 0.01f);

        bench.Cut.BeginSwing();
        bench.SweepAt(0.4f);
        Assert.Equal(2, bench.Cut.Hits);

        // One hit gives about 0.38, so the third fills the crate, and the fourth swing must not
        // count it again.
        for (int swing = 0; swing < 2; swing++)
        {
            bench.Cut.BeginSwing();
            bench.SweepAt(0.4f);
        }
        Assert.True(bench.Crate.IsCut);
        Assert.Equal(1, bench.Cut.CratesCut);
        bench.Cut.ResetTargets();
        Assert.Equal(0, bench.Cut.CratesCut);
        Assert.False(bench.Crate.IsCut);
    }
}

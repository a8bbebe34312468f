/*
 * Checks which sounds WorkshopWeaponAudio plays for shots, impacts, reloads and the saw, and how
 * loud, late or dull they are. The listener's transform is both arguments of the audio object, and
 * the sources it plays are found below that same transform, which is how the tests see them. Time
 * passes through the scripted game, while the audio object's own Tick is called by hand in the saw
 * test.
 */
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class WeaponAudioTests : IDisposable
{
    /// <summary>
    /// Field initializers run in this order, so the game is started before the listener is created;
    /// xUnit builds a new instance for each case, which gives each one an empty pool.
    /// </summary>
    readonly ScriptedGame game = ScriptedGame.Start(() => { });
    readonly Transform listener = new SceneObject("Kulak").Transform;
    readonly WorkshopWeaponAudio audio;

    public WeaponAudioTests() => audio = new WorkshopWeaponAudio(listener, listener);

    SoundSource[] Playing => [.. listener.SceneObject.FindAllBelow<SoundSource>().Where(source => source.IsPlaying)];

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Recordings overlap where one hands over to the next: at 13 near and mid both play at 0.373.
    /// At 118 nothing plays, so the volume check has no source to look at.
    /// </summary>
    [Theory]
    [InlineData(5, 0.748f, "rifle_near")]
    [InlineData(13, 0.373f, "rifle_near", "rifle_mid")]
    [InlineData(25, 0.378f, "rifle_mid")]
    [InlineData(100, 0.154f, "rifle_far")]
    [InlineData(118, 0)]
    public void Distance_picks_the_recordings_of_a_shot(float distance, float volume, params string[] clips)
    {
        audio.Shot(ArmoryTool.Pompali8, Vector3.Forward * distance);
        Assert.Equal(
            clips.Select(clip => Resources.Sound("WeaponAudio/" + clip)),
            Playing.Select(source => source.Clip)
        );
        Assert.All(Playing, source => Assert.Equal(volume, source.Volume, 0.002f));
    }

    [Fact]
    public void Far_shot_arrives_late()
    {
        audio.Shot(ArmoryTool.Rifle, Vector3.Forward * 100);
        // Sound at about 343 m/s needs 0.29 s for 100 m, between the checks at 0.25 and 0.3. The
        // waiting source already counts as playing.
        game.Play(0.25f);
        Assert.Equal(0, Playing[0].PlaybackTime);
        game.Play(0.05f);
        Assert.True(Playing[0].PlaybackTime > 0);
    }

    /// <summary>
    /// The wall spans 0.9 to 1.1, so shots at 2.4 and 3 are both behind it, yet only the farther is
    /// dulled. At -3 no wall is between, and the 5600 comes from being behind the listener.
    /// </summary>
    [Theory]
    [InlineData(2.4f, false, null)]
    [InlineData(3, false, 2160f)]
    [InlineData(3, true, null)]
    [InlineData(-3, false, 5600f)]
    public void Fixed_walls_and_the_back_of_the_head_dull_a_shot(float z, bool loose, float? hertz)
    {
        var wall = TrainingYard.Block("Duvar", Vector3.Forward, new(4, 4, 0.2f));
        if (loose)
            wall.Add<RigidBody>();
        audio.Shot(ArmoryTool.Rifle, Vector3.Forward * z);
        Assert.Equal(hertz, Playing[0].LowPass is { } filter ? MathF.Round(filter.Cutoff) : null);
    }

    [Fact]
    public void Full_pool_cuts_off_the_sound_that_would_end_first()
    {
        for (int i = 0; i < 32; i++)
        {
            // The reload goes in the middle, so dropping the oldest or the newest sound would
            // leave it playing and fail the single-clip check.
            if (i == 20)
                audio.Reload(ArmoryTool.Rifle, Vector3.Forward, seating: true);
            else
                audio.Impact(Vector3.Forward, explosive: true, isSlipper: false);
        }
        audio.Impact(Vector3.Forward, explosive: true, isSlipper: false);
        Assert.Equal(32, Playing.Length);
        Assert.Single(Playing.DistinctBy(source => source.Clip));
    }

    [Fact]
    public void Saw_spins_up_while_it_is_reported_and_dies_away_when_the_reports_stop()
    {
        Run(frames: 10, reported: true);
        Assert.Equal(0.59f, Assert.Single(Playing).Volume, 0.001f);
        Run(frames: 10, reported: false);
        Assert.InRange(Assert.Single(Playing).Volume, 0.1f, 0.3f);
        Run(frames: 7, reported: false);
        // The source must be gone, not merely silent.
        Assert.Empty(listener.SceneObject.FindAllBelow<SoundSource>());

        void Run(int frames, bool reported)
        {
            for (int i = 0; i < frames; i++)
            {
                audio.Tick(game.FrameSeconds);
                if (reported)
                    audio.Saw(listener, Vector3.Forward, running: true);
                game.Step();
            }
        }
    }
}

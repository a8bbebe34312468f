/*
 * Checks playback timing, mixing, distance, panning and filtering by reading rendered samples
 * instead of using a device. Each test gets its own game with one listener in it. Source adds a
 * sound to the scene, Steady makes a clip of constant level so that expected output is plain
 * arithmetic, and Listen steps the game and returns what the mixer rendered.
 */
using Velmora.Lab;

namespace Velmora.Tests;

public sealed class SoundTests : IDisposable
{
    const int Rate = 24000;

    // A centred sound has half its power in each speaker.
    const float Centred = 0.7071f;

    readonly ScriptedGame game = ScriptedGame.Start(() => new SceneObject("Ears").Add<SoundListener>());

    public void Dispose() => game.Dispose();

    [Fact]
    public void Playback_advances_without_a_device_from_its_scheduled_start_at_its_pitch()
    {
        // The clip lasts 1 s, or 0.5 s at double pitch. After 0.4 s it still waits, though it
        // counts as playing; after 0.7 s it has run 0.2 s and stands at 0.4; after 1.05 s it is
        // over.
        var source = Source(Steady(0.5f));
        source.Pitch = 2;
        source.PlayAt(Sound.Clock + 0.5);
        game.Play(0.4f);
        Assert.Equal((true, 0f), (source.IsPlaying, source.PlaybackTime));
        game.Play(0.3f);
        Assert.Equal(0.4f, source.PlaybackTime, 0.01f);
        game.Play(0.35f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_scheduled_sound_starts_on_its_sample()
    {
        Source(Steady(0.5f)).PlayAt(Sound.Clock + 0.0625);
        // 0.0625 s is 3000 frames at 48,000 a second, and each frame holds two samples.
        Assert.Equal(3000 * 2, Array.FindIndex(Listen(), sample => sample != 0));
    }

    [Fact]
    public void A_loop_goes_on_from_where_it_is_when_its_pitch_changes()
    {
        var source = Source(Steady(0.5f));
        source.Loop = true;
        source.Play();
        game.Play(1.5f);
        source.Pitch = 0.5f;
        game.Play(0.4f);
        // 1.5 s leaves the loop at 0.5, and 0.4 s at half pitch adds 0.2. Working out the position
        // anew from the start time would give another result.
        Assert.Equal(0.7f, source.PlaybackTime, 0.01f);
    }

    [Fact]
    public void One_shots_add_up_under_their_source_and_stop_with_it()
    {
        var source = Source(clip: null);
        source.Volume = 0.5f;
        source.PlayOnce(Steady(0.4f));
        source.PlayOnce(Steady(0.4f), 0.5f);
        // (0.4 + 0.4 * 0.5) * 0.5 = 0.3: a shot's own volume is multiplied by that of its source.
        Assert.Equal(0.3f * Centred, Listen()[^1], 0.001f);
        source.SceneObject.Active = false;
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Listen()[^1], 0.0001f);
    }

    /// <summary>
    /// With distances from 2 to 10, linear gain at 8 is (10 - 8) / (10 - 2) = 0.25, and inverse
    /// gain at 4 is 2 / 4. A blend of 0.6 leaves 0.4 of the sound untouched by distance.
    /// </summary>
    [Theory]
    [InlineData(RollOff.Linear, 1, 1, 1)]
    [InlineData(RollOff.Linear, 8, 1, 0.25f)]
    [InlineData(RollOff.Linear, 30, 1, 0)]
    [InlineData(RollOff.Linear, 30, 0.6f, 0.4f)]
    [InlineData(RollOff.Inverse, 4, 1, 0.5f)]
    public void Distance_fades_the_positional_share(RollOff rollOff, float distance, float blend, float gain)
    {
        var source = Source(Steady(0.5f));
        (source.RollOff, source.SpatialBlend, source.MinDistance, source.MaxDistance) = (rollOff, blend, 2, 10);
        source.Transform.Position = Vector3.Forward * distance;
        source.Play();
        Assert.Equal(0.5f * gain * Centred, Listen()[^1], 0.001f);
    }

    [Fact]
    public void A_sound_comes_from_the_speaker_on_its_side_of_the_listener()
    {
        game.Host.Mixer.DeviceSpeakers = Sound.Speakers = SpeakerMode.Surround51;
        // Turned to face along positive X, the listener has the sound behind it and to its right.
        game.Find<SoundListener>().Transform.Rotation = Rotation.AboutUp(90);
        Sound.PlayOnceAt(Steady(0.5f), new Vector3(-1, 0, -1), 1);
        float[] lastFrame = Listen()[^6..];
        const int RearRight = 5;
        Assert.Equal(RearRight, Array.IndexOf(lastFrame, lastFrame.Max()));
    }

    [Theory]
    [InlineData(100, 0.33f, 0.38f)]
    [InlineData(6000, 0, 0.02f)]
    public void The_low_pass_keeps_what_lies_below_its_cutoff(float hertz, float least, float most)
    {
        float[] tone = [.. Enumerable.Range(0, Rate).Select(i => 0.5f * MathF.Sin(MathF.Tau * hertz * i / Rate))];
        var source = Source(new SoundClip("Tone", tone, Rate));
        source.LowPass = new LowPass(1000);
        source.Play();
        // The tail skips the filter's start, and its 1000 frames span two waves of the 100 Hz
        // tone, so a peak is included. Unfiltered, that peak is 0.5 * 0.7071 = 0.354.
        Assert.InRange(Listen()[^2000..].Max(), least, most);
    }

    [Fact]
    public void A_din_neither_clips_nor_drowns_out_the_important_sound()
    {
        var crowd = Source(clip: null);
        // Silent shots add nothing to the output, so they can matter only by the places they take
        // up in the mixer.
        for (int i = 0; i < 100; i++)
            crowd.PlayOnce(Steady(0));
        var voice = Source(Steady(9));
        (voice.Priority, voice.Volume) = (10, 0.5f);
        voice.Play();
        // Unlimited, the voice would reach 9 * 0.5 * 0.7071 = 3.18.
        Assert.InRange(Listen()[^1], 0.9f, 1);
    }

    static SoundClip Steady(float level) => new("Steady", [.. Enumerable.Repeat(level, Rate)], Rate);

    static SoundSource Source(SoundClip? clip) =>
        new SceneObject("Source").Add<SoundSource>(source => source.Clip = clip);

    float[] Listen()
    {
        // Room for 4800 stereo frames, or for 1600 frames of six speakers.
        float[] output = new float[9600];
        game.Step().Host.Mixer.Render(output);
        return output;
    }
}

/*
 * Drives WorkshopCharacterPersonality frame by frame and watches the gesture it returns beside the
 * clip on the booth's sound source. Live steps the game and then ticks the character, so sound and
 * gesture advance together. Each booth is given the clips a test needs, which makes a missing
 * recording as easy to stage as a present one.
 */
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class PersonalityTests
{
    [Fact]
    public void A_laugh_waits_for_a_listener_and_a_free_moment_and_moves_the_mouth_with_its_loudness()
    {
        using var booth = new SoundBooth("CharacterVoices/gulus-02");
        var neco = new WorkshopCharacterPersonality(booth.Speaker, SignatureStyle.PanelGuard);
        Live(booth, neco, 20, nearby: false);
        Live(booth, neco, 6);
        Live(booth, neco, 2.1f, gesturing: false);
        // Over 28 seconds have passed, but only about 8 with a listener near, the last 2.1 of them
        // without leave to gesture. The laugh starts within 0.3 seconds once both conditions hold.
        Assert.Null(booth.Source.Clip);

        var loud = Live(booth, neco, 0.3f);
        Assert.Equal(0.7f, loud.Mouth, 0.01f);
        Assert.Equal(loud.Mouth, loud.Laugh);
        // The mouth follows loudness, not playback: it is shut here while the clip still runs.
        Assert.Equal((0, true), (Live(booth, neco, 0.5f).Mouth, booth.Source.IsPlaying));

        Assert.Equal(default, neco.Tick(alive: false, nearby: true, gesturing: true, dt: 1));
        Assert.False(booth.Source.IsPlaying);
    }

    [Fact]
    public void Hacer_mutters_her_lines_in_turn_and_passes_over_a_missing_one()
    {
        using var booth = new SoundBooth([.. "1245".Select(line => "CharacterVoices/nine-" + line)]);
        var hacer = new WorkshopCharacterPersonality(booth.Speaker, SignatureStyle.EvilEye);
        List<char> heard = [];
        for (int frame = 0; frame < 7 * 60; frame++)
        {
            Assert.Equal(0, Live(booth, hacer, 1 / 60f).Laugh);
            if (heard.LastOrDefault() != booth.Source.Clip!.Name[^1])
                heard.Add(booth.Source.Clip.Name[^1]);
        }
        Assert.Equal("12451", string.Concat(heard));
    }

    [Fact]
    public void A_busy_character_moves_its_head_less()
    {
        using var booth = new SoundBooth();
        var owl = new WorkshopCharacterPersonality(booth.Speaker, SignatureStyle.Watch);
        Assert.Equal(10, WidestTurn(gesturing: true), 0.05f);
        Assert.Equal(2.7f, WidestTurn(gesturing: false), 0.05f);

        // Sampling 64 times, a quarter second apart, covers 16 seconds, long enough to catch the
        // swing near its peak.
        float WidestTurn(bool gesturing) =>
            Enumerable.Range(0, 64).Max(_ => Live(booth, owl, 0.25f, gesturing: gesturing).Turn);
    }

    static WorkshopCharacterGesture Live(
        SoundBooth booth,
        WorkshopCharacterPersonality character,
        float seconds,
        bool nearby = true,
        bool gesturing = true
    )
    {
        WorkshopCharacterGesture gesture = default;
        // Rounding keeps a duration such as 1/60 from running a second frame through float error.
        for (int i = 0; i < MathF.Round(seconds * 60); i++)
        {
            booth.Game.Step();
            gesture = character.Tick(alive: true, nearby, gesturing, Time.Delta);
        }
        return gesture;
    }
}

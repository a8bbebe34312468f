/*
 * Feeds fingers to the touch controls frame by frame, without a game, and checks stick, camera,
 * buttons and taps. Frame sets the fingers, steps the host and lets the controls read them; the
 * controls remember fingers between frames, so each test is a sequence of such calls. xUnit makes
 * a new instance per test, which gives every test its own host and controls.
 */
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class TouchControlsTests : IDisposable
{
    static readonly Rect Area = new(0, 0, 1280, 720);
    static readonly Vector2 InStickZone = new(100, 600);
    static readonly Vector2 OnFire = new(1200, 500);

    readonly GameHost host = new();
    readonly WorkshopTouchControls controls = new();
    readonly List<WorkshopTouchControls.Button> buttons =
    [
        new(TouchAction.Fire, Rect.Around(OnFire, 90, 90), "fire", Highlight: true),
    ];

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(6.1f, 0)]
    [InlineData(31.08f, 0.5f)]
    [InlineData(200, 1)]
    public void The_stick_floats_under_the_thumb_and_has_a_dead_zone(float drag, float forward)
    {
        Frame(playing: true, InStickZone);
        // Places are measured from the top, so taking from Y moves the thumb up, which means
        // forward.
        Frame(playing: true, InStickZone - Vector2.UnitY * drag);
        Assert.Equal(forward, controls.Move.Y, 1e-3f);
    }

    [Fact]
    public void The_largest_drag_steers_the_camera_and_a_second_camera_finger_is_ignored()
    {
        Frame(playing: true, new Vector2(700, 200), OnFire, new Vector2(800, 200));
        // The first finger moves 10, the one on the fire button 20 and the third 100. The answer
        // is 20: the larger of the first two, not their sum, with the third left out.
        Frame(playing: true, new Vector2(710, 200), OnFire + new Vector2(20, 0), new Vector2(900, 200));
        Assert.Equal(new Vector2(20, 0), controls.Look);
        Assert.True(controls.Held(TouchAction.Fire) && !controls.Pressed(TouchAction.Fire));
    }

    [Fact]
    public void A_thumb_that_stays_down_through_a_menu_does_nothing_until_it_lifts()
    {
        Frame(playing: true, InStickZone);
        Frame(playing: false, InStickZone + new Vector2(50, 0));
        // By now the thumb is 60 from where it landed, but the frame outside play has ended its
        // hold on the stick.
        Frame(playing: true, InStickZone + new Vector2(60, 0));
        Assert.Equal(Vector2.Zero, controls.Move);
    }

    [Theory]
    [InlineData(17, false, true)]
    [InlineData(18, false, false)]
    [InlineData(0, true, false)]
    public void A_tap_neither_slides_nor_is_cancelled_and_is_taken_once(float slide, bool cancelled, bool taps)
    {
        Frame(playing: false, OnFire);
        Frame(playing: false, OnFire + new Vector2(slide, 0));
        // Lifted first and then read in a frame without fingers, since a tap is known only once
        // the finger is gone.
        host.Input.LiftFinger(0, cancelled);
        Frame(playing: false);
        Assert.Equal(taps, controls.TakeTap(Area));
        Assert.False(controls.TakeTap(Area));
    }

    void Frame(bool playing, params Vector2[] fingers)
    {
        // The index is the finger's id, so one finger must keep its place in the arguments from
        // call to call. Input counts Y from the bottom: 600 from the top goes in as 120. Leaving a
        // finger out does not lift it.
        foreach (var (id, place) in fingers.Index())
            host.Input.SetFinger(id, place with { Y = Area.Height - place.Y });
        host.Step(1 / 60f);
        controls.Read(Input.Touchscreen, scale: 1, Area, playing, buttons);
    }
}

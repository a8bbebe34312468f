/*
 * Drives a sprite that picks its picture by the viewer's side and the distance walked, and a map
 * camera with limits on pan and zoom. The sprite tests mostly call FaceViewer and SetMotion
 * directly, while the walking test lets the player's own movement feed the sprite. The map test is
 * one continuous run, so every stage starts from the pan and zoom the stage before it left.
 */
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class SpriteAndMapTests
{
    /// <summary>
    /// Eight sectors of 45 degrees are centred on multiples of 45, so the first border lies at
    /// 22.5: 22 gives 0 and 23 gives 1. Negative angles wrap, as -90 equals 270 and gives 6.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(22, 0)]
    [InlineData(23, 1)]
    [InlineData(90, 2)]
    [InlineData(180, 4)]
    [InlineData(-90, 6)]
    [InlineData(-23, 7)]
    public void The_sprite_shows_the_side_that_the_viewer_sees(float viewerDegrees, int sector)
    {
        using var game = ScriptedGame.Start("VelmoraWorkshopSprite");
        var sprite = game.Find<KunduzDirectionalSprite>();
        var at = sprite.Transform.Position;
        var toViewer = Rotation.AboutUp(viewerDegrees) * sprite.Transform.Forward;
        sprite.FaceViewer(at + toViewer * 3 + Vector3.Up);
        Assert.Equal(sector, sprite.Sector);
        // The artwork's forward points away from the viewer, and the viewer's height must not tilt
        // it.
        Assert.True(Vector3.Dot(sprite.artwork.Transform.Forward, toViewer) < -0.99f);

        // A viewer straight overhead has no horizontal direction, so the last sector must stay.
        sprite.FaceViewer(at + Vector3.Up * 4);
        Assert.Equal(sector, sprite.Sector);
    }

    [Fact]
    public void The_walk_cycle_takes_a_frame_each_0_46_metres_and_standing_restarts_it()
    {
        using var game = ScriptedGame.Start("VelmoraWorkshopSprite");
        var sprite = game.Find<KunduzDirectionalSprite>();
        int[] frames = new int[5];
        for (int i = 0; i < frames.Length; i++)
        {
            sprite.SetMotion(0.46f, airborne: false);
            frames[i] = sprite.MotionFrame;
        }
        // Four frames repeat, and the first full stride already moves on to frame 1.
        Assert.Equal([1, 2, 3, 0, 1], frames);
        sprite.SetMotion(0, airborne: true);
        Assert.Equal(4, sprite.MotionFrame);
        sprite.SetMotion(0, airborne: false);
        Assert.Equal(-1, sprite.MotionFrame);
        // Without a restart the total would be 2.3 + 0.1 = 2.4 m, which is five strides and so
        // frame 1. Frame 0 shows that standing cleared the distance.
        sprite.SetMotion(0.1f, airborne: false);
        Assert.Equal(0, sprite.MotionFrame);
    }

    [Fact]
    public void A_walking_player_hands_the_sprite_its_stride()
    {
        using var game = ScriptedGame.Start("VelmoraWorkshopSprite");
        var sprite = game.Find<KunduzDirectionalSprite>();
        game.Click().Hold(Key.W).Play(0.3f);
        Assert.InRange(sprite.MotionFrame, 0, 3);
        Assert.DoesNotContain(sprite.artwork.Sprite, sprite.directions);
        game.Release(Key.W).Step(2);
        Assert.Equal(-1, sprite.MotionFrame);
        Assert.Same(sprite.directions[sprite.Sector], sprite.artwork.Sprite);
    }

    [Fact]
    public void The_map_pans_to_its_edge_and_zooms_within_its_limits_by_keys_wheel_and_pinch()
    {
        using var game = ScriptedGame.Start("VelmoraMap");
        var map = game.Find<PrototypeCamera>();
        var camera = game.Find<Camera>();
        float height = map.LookTarget.Y;
        game.HoldFor(5, Key.D, Key.W);
        // The larger of the two axes is read, so the check holds whichever edge the diagonal pan
        // meets.
        Assert.Equal(36, MathF.Max(MathF.Abs(map.LookTarget.X), MathF.Abs(map.LookTarget.Z)), 0.01f);
        Assert.Equal(height, map.LookTarget.Y);

        game.Scroll(-20);
        Assert.Equal(72, camera.OrthographicSize);
        // Zoomed out at the edge, the view's lower edge still stands above the hills round the field (some 41 m high),
        // so that none of the land behind it is cut away to a blank.
        game.Step();
        Assert.All([0f, 1f], side => Assert.True(camera.ViewportRay(new(side, 0)).Origin.Y > 50));
        game.Scroll(30);
        Assert.Equal(12, camera.OrthographicSize);

        game.Finger(1, new(500, 300)).Finger(2, new(700, 300)).Step();
        // The gap between the fingers shrinks from 200 to 40 pixels, which must zoom out from the
        // limit of 12.
        game.Finger(1, new(580, 300)).Finger(2, new(620, 300)).Step();
        Assert.True(camera.OrthographicSize > 12);
        game.Lift(1).Lift(2).Step();
    }
}

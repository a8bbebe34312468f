/*
 * Gathers checks of separate workshop parts: screen scaling, the beaver's fall, its strike and
 * path-finding, and the collision hull of the dropped saw. The beaver tests load the Dayı scene
 * and steer events closely, by slicing the beaver directly, moving the player in mid-attack or
 * adding a wall before the chase. The hull test needs no scene content and runs in an empty game.
 */
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class WorkshopPiecesTests
{
    /// <summary>
    /// The scale follows the smaller of width / 1280 and height / 720 and is held between 0.55 and
    /// 2.4. So 640 x 360 gives 0.5, raised to 0.55; 3840 x 2160 gives 3, cut to 2.4; and 1920 x 720
    /// stays at 1 because of its height.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(640, 360, 0.55f)]
    [InlineData(3840, 2160, 2.4f)]
    [InlineData(1920, 720, 1)]
    public void The_workshop_screen_scales_within_its_limits(int width, int height, float scale)
    {
        using var game = ScriptedGame.Start("VelmoraWorkshopSaw");
        game.Host.Screen.Resize(width, height);
        Assert.Equal(scale, WorkshopHud.Scale, 0.001f);
        Assert.True(game.Step().Shows("Başlamak için tıkla"));
    }

    [Fact]
    public void A_fatal_slice_toward_the_beavers_left_lays_it_down_on_its_left_and_back()
    {
        using var game = ScriptedGame.Start("VelmoraWorkshopDayi");
        var beaver = game.Find<WorkshopBeaverTarget>();
        var chest = beaver.view.Transform.Find("Spine2")!;
        var toItsLeft = -beaver.Transform.Right;
        beaver.ReceiveSlice(chest.Position, toItsLeft);
        game.Step(3);
        Assert.Equal(1, beaver.HitsRemaining);
        beaver.ReceiveSlice(chest.Position, toItsLeft);
        // A further slice in the same frame must leave the count at 0 and not take it below.
        beaver.ReceiveSlice(chest.Position, toItsLeft);
        Assert.Equal(0, beaver.HitsRemaining);

        game.Play(2.5f);
        // In the beaver's own space negative X is its left, so the result does not depend on which
        // way it stood in the scene.
        var lying = beaver.Transform.ToLocalPoint(chest.Position);
        Assert.True(lying.X < -0.3f, $"The chest lies at {lying}.");
        Assert.True(lying.Y < 0.6f);
    }

    [Fact]
    public void A_strike_misses_a_Dayı_who_steps_out_of_reach_during_the_wind_up()
    {
        using var game = ScriptedGame.Start("VelmoraWorkshopDayi");
        var player = game.Find<WorkshopPlayer>();
        var beaver = game.Find<WorkshopBeaverTarget>();
        game.Click().Hold(Key.W).PlayUntil(() => beaver.IsAttacking, 15).Release(Key.W);
        // Waits until the attack is 0.3 s old, so that it has begun but has not yet struck.
        game.PlayUntil(() => beaver.Brain.AttackAge > 0.3f, 1);
        // Adds the gap between them once more, which doubles the distance: 1 m apart becomes 2 m.
        player.Transform.Position += player.Transform.Position - beaver.Transform.Position;
        game.PlayUntil(() => !beaver.IsAttacking, 1);
        Assert.Equal(WorkshopDayiView.MaxHealth, player.Dayi!.Health);
    }

    [Fact]
    public void The_beaver_steers_round_a_wall_across_its_way_and_reaches_the_Dayı()
    {
        using var game = ScriptedGame.Start("VelmoraWorkshopDayi");
        var player = game.Find<WorkshopPlayer>();
        var beaver = game.Find<WorkshopBeaverTarget>();
        var from = beaver.Transform.Position;
        var way = (player.Transform.Position - from).Flat;
        var heading = way.Normalized;
        // Square across the straight way, halfway along it, and wider than the beaver.
        new SceneObject("Duvar").Add<BoxCollider>(box =>
        {
            // The middle is lifted by 1 m, so the 2 m high wall stands on the level of the
            // beaver's feet.
            box.Transform.Place(from + way / 2 + Vector3.Up, Rotation.Look(heading, Vector3.Up));
            box.Size = new Vector3(1.6f, 2, 0.2f);
        });
        game.Click().Step();

        // A sideways axis, level and square to the straight way, which splits each position into
        // progress and detour.
        var across = Vector3.Cross(Vector3.Up, heading);
        float widest = 0;
        float nearestWall = float.MaxValue;
        game.PlayUntil(
            () =>
            {
                // The condition runs as the game plays, so it also serves to record the path until
                // the first blow.
                var offset = (beaver.Transform.Position - from).Flat;
                widest = MathF.Max(widest, MathF.Abs(Vector3.Dot(offset, across)));
                float along = Vector3.Dot(offset, heading) - way.Length() / 2;
                // Distance to the wall's plane matters only within its half width of 0.8 m,
                // because past the end the beaver may cross that plane freely.
                if (MathF.Abs(Vector3.Dot(offset, across)) < 0.8f)
                    nearestWall = MathF.Min(nearestWall, MathF.Abs(along));
                return player.Dayi!.Health < WorkshopDayiView.MaxHealth;
            },
            30
        );
        // Round the end of the wall, never through it.
        Assert.True(widest > 0.8f, $"widest {widest}");
        // The wall reaches 0.1 m from its plane, so 0.3 m leaves at least 0.2 m between its face
        // and the beaver's centre.
        Assert.True(nearestWall > 0.3f, $"nearest {nearestWall}");
    }

    [Fact]
    public void The_hull_keeps_the_outermost_points_once_each()
    {
        Vector3[] corners =
        [
            .. from x in (int[])[-1, 1] from y in (int[])[-1, 1] from z in (int[])[-1, 1] select new Vector3(x, y, z),
            Vector3.Zero,
            new(1, 1, 1),
        ];
        using var game = ScriptedGame.Start(static () => { });
        var hull = WorkshopDroppedSaw.MakeCollisionHull(corners, "Kutu");
        Assert.Equal(8, hull.Positions.Length);
        // The hull is made 2.5 % larger than its points, so a corner at 1 comes out at 1.025.
        Assert.All(hull.Positions, point => Assert.Equal(1.025f, MathF.Abs(point.X), 0.0001f));
        Assert.Equal(3 * 6, hull.Triangles.Length);
        // The mesh belongs to no object in the scene, so the test destroys it itself.
        hull.Destroy();
    }
}

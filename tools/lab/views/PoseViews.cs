/*
 * Builds one contact sheet per leader, with the body staged in a different pose on each tile.
 * Offer registers Take for both leaders, and Take goes through the Poses table in order, entering
 * a body, raising its fists, running the pose's Strike and snapping the result. A Strike sets
 * speed, stance, blocks or an overlay, and plays game time where the pose needs it. Those that
 * walk share Stride, which stops at a chosen point of the step.
 */
using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>Each leader, with bare fists, in every way that he moves and rests.</summary>
sealed class PoseViews : IViews
{
    const float WalkSpeed = 3.6f;
    const float RunSpeed = 5.7f;
    const float RungSpacing = 0.28f;
    const float LadderDistance = 0.42f;

    /// <summary>
    /// Tiles follow this order, and the 18 entries exactly fill the 6 by 3 grid in Take, so adding
    /// or removing a pose means changing that grid too.
    /// </summary>
    static readonly Pose[] Poses =
    [
        new("Idle", Yaw: 25, (_, _) => { }),
        new("Walk", Yaw: 90, (body, game) => Stride(body, game, WalkSpeed, until: 0.02f)),
        new("Walk", Yaw: -40, (body, game) => Stride(body, game, WalkSpeed, until: 0.3f)),
        new("Sprint", Yaw: 80, Sprint),
        new("Side step", Yaw: 0, SideStep),
        new("Turn", Yaw: 60, Turn),
        new("Crouch", Yaw: 35, (body, _) => body.Duck = 1),
        new("Sneak", Yaw: 100, Sneak),
        new("Crawl", Yaw: 90, Crawl),
        new("Crawl", Yaw: 150, Crawl, Pitch: 30),
        new("Jump", Yaw: 60, Jump),
        new("Land", Yaw: 60, Land),
        new("Slope", Yaw: 0, (body, _) => StandOnSlope(body, Rotation.AboutForward(22))),
        new("Uphill", Yaw: 90, WalkUphill),
        new("Step", Yaw: -20, StandOnStep),
        new("Wall cover", Yaw: 80, TakeCover),
        new("Sit", Yaw: 65, Sit),
        new("Climb", Yaw: 115, Climb),
    ];

    public void Offer(ViewList views)
    {
        views.Add("poses-dayi", photographer => Take(photographer, Leader.Dayi));
        views.Add("poses-kunduz", photographer => Take(photographer, Leader.Kunduz));
    }

    static PictureData Take(Photographer photographer, Leader leader)
    {
        var fitting = new Fitting(photographer, columns: 6, rows: 3);
        foreach (var pose in Poses)
        {
            var body = fitting.Enter(leader);
            body.RaiseFists();
            fitting.Game.Play(0.1f);
            pose.Strike(body, fitting.Game);
            // Crouch, for one, only sets a value and plays no time itself, so these steps are all
            // the game time between it and its picture.
            fitting.Game.Step(2);
            // Crawl is read after Strike has set it: at 1 the view drops to 0.5 and widens to 0.95
            // + 0.25 = 1.2.
            fitting.Snap(
                pose.Caption,
                pose.Yaw,
                height: body.Crawl > 0 ? 0.5f : 0.8f,
                radius: 0.95f + 0.25f * body.Crawl,
                pose.Pitch
            );
        }
        return fitting.Picture;
    }

    /// <summary>
    /// Walks for half a second, then stops within the tenth of a stride that ends at until. The
    /// difference wraps at 1, so that window may span the stride's start: with until 0.02, a phase
    /// of 0.95 gives -0.93, which wraps to 0.07 and passes.
    /// </summary>
    static void Stride(Mannequin body, ScriptedGame game, float speed, float until, Vector3? heading = null)
    {
        body.Velocity = (heading ?? Vector3.Forward) * speed;
        game.Play(0.5f).PlayUntil(() => Scalar.Wrap(until - body.View.StridePhase, 1) < 0.1f, withinSeconds: 2);
    }

    static void Sprint(Mannequin body, ScriptedGame game)
    {
        body.Sprint = 1;
        Stride(body, game, RunSpeed, until: 0.4f);
    }

    static void SideStep(Mannequin body, ScriptedGame game) => Stride(body, game, 1.2f, until: 0.55f, Vector3.Right);

    static void Turn(Mannequin body, ScriptedGame game)
    {
        // Takes 31 steps, from 0 to 120 degrees by 4, and renews the velocity from the turned
        // forward each time, so that the body walks a curve and doesn't slide sideways.
        for (int degrees = 0; degrees <= 120; degrees += 4)
        {
            body.Transform.Rotation = Rotation.AboutUp(degrees);
            body.Velocity = body.Transform.Forward * WalkSpeed;
            game.Step();
        }
    }

    static void Sneak(Mannequin body, ScriptedGame game)
    {
        body.Duck = 1;
        Stride(body, game, 1, until: 0.05f);
    }

    static void Crawl(Mannequin body, ScriptedGame game)
    {
        body.Crawl = 1;
        Stride(body, game, 0.7f, until: 0.1f);
    }

    static void Jump(Mannequin body, ScriptedGame game)
    {
        body.Jump();
        game.Play(0.2f);
    }

    static void Land(Mannequin body, ScriptedGame game)
    {
        body.Jump();
        game.PlayUntil(() => !body.IsAirborne, withinSeconds: 2);
    }

    static void StandOnSlope(Mannequin body, Quaternion slope)
    {
        var top = body.Transform.Position.WithY(0.8f);
        Blocks.Below(top, new(3.6f, 0.1f, 3.6f), slope);
        body.Transform.Position = top + Vector3.Up * 0.07f;
    }

    static void WalkUphill(Mannequin body, ScriptedGame game)
    {
        StandOnSlope(body, Rotation.AboutRight(-22));
        Stride(body, game, 1, until: 0.08f);
    }

    static void StandOnStep(Mannequin body, ScriptedGame game)
    {
        // The block is 1 wide and centred 0.47 to the right, so its edge lies just 0.03 left of
        // the body's middle and only the right side stands over it.
        Blocks.Below((body.Transform.Position + Vector3.Right * 0.47f).WithY(0.18f), new(1, 0.18f, 1));
        body.Transform.Position += Vector3.Up * 0.2f;
        game.Play(0.2f);
    }

    static void TakeCover(Mannequin body, ScriptedGame game)
    {
        Blocks.Below((body.Transform.Position + Vector3.Back * 0.55f).WithY(1.9f), new(1, 1.9f, 0.3f));
        body.View.SetWallCover(Vector3.Forward, weight: 1, low: false, immediately: false);
        game.Play(0.3f);
    }

    static void Sit(Mannequin body, ScriptedGame game)
    {
        var floor = body.Transform.Position = body.Transform.Position.Flat;
        Blocks.Below(floor + new Vector3(0, 0.42f, -0.08f), new(0.44f, 0.42f, 0.36f));
        body.Pinned = true;
        // The sitting pose comes first in the combined delegate, so an overlay set earlier still
        // runs, after it. Climb replaces the overlay instead.
        body.Overlay = (() => body.View.SitAtCoffee(1)) + body.Overlay;
    }

    static void Climb(Mannequin body, ScriptedGame game)
    {
        var foot = body.Transform.Position.Flat + Vector3.Forward * LadderDistance;
        for (int rung = 1; rung <= 8; rung++)
            Blocks.Below(foot + Vector3.Up * RungSpacing * rung, new(0.7f, 0.04f, 0.04f));
        foreach (float side in (float[])[-0.35f, 0.35f])
            Blocks.Below(foot + new Vector3(side, 2.4f, 0), new(0.05f, 2.4f, 0.06f));

        body.Pinned = true;
        body.Transform.Position = body.Transform.Position.WithY(RungSpacing);
        float hands = body.Transform.WorldScale.Y;
        body.Overlay = () =>
        {
            // The feet are 0.375 - 0.095 = 0.28 apart, one rung: at heights 0.375 and 0.655, each
            // is 0.095 above its rung, at 0.28 and 0.56.
            body.View.PlaceTraversalFeet(Hold(-0.17f, 0.095f), Hold(0.17f, 0.375f), knee: default, kneel: 0, lean: 0);
            body.Arms!.PlaceTraversalHands(
                Hold(-0.25f, hands + 0.1f),
                Hold(0.25f, hands - 0.1f),
                vault: false,
                approaching: false
            );
        };

        Vector3 Hold(float side, float height) => foot + new Vector3(side, RungSpacing + height, -0.1f);
    }

    sealed record Pose(string Caption, float Yaw, Action<Mannequin, ScriptedGame> Strike, float Pitch = 6);
}

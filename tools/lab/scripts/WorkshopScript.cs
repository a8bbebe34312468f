using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>Moves in the workshop as a player would: turns the camera toward a point and walks there.</summary>
public static class WorkshopScript
{
    const float Sensitivity = 0.12f;
    const float ArrivedDistance = 1.3f;

    /// <summary>Turns the camera toward the nearest crate and walks until it is within the saw's reach.</summary>
    public static WorkshopCutTarget WalkToCrate(ScriptedGame game, WorkshopPlayer player)
    {
        var crate = Nearest(player);
        Face(game, player, crate.Transform.Position);
        game.Hold(Key.W);
        game.PlayUntil(() => Distance(player, crate) < ArrivedDistance, 10);
        game.Release(Key.W).Play(0.3f);
        Face(game, player, crate.Transform.Position);
        return crate;
    }

    /// <summary>
    /// Swings the Dayı's knife whenever the beaver is within reach and no swing runs, until the condition holds or the
    /// time runs out; the button is let go at the end.
    /// </summary>
    public static void FightBeaver(
        ScriptedGame game,
        WorkshopPlayer player,
        WorkshopBeaverTarget beaver,
        Func<bool> until,
        float seconds
    )
    {
        game.PlayUntil(
            () =>
            {
                float distance = Vector3.Distance(player.Transform.Position.Flat, beaver.Transform.Position.Flat);
                if (distance < 1.4f && !player.Dayi!.IsSwinging)
                    game.Hold(MouseButton.Left);
                else
                    game.Release(MouseButton.Left);
                return until();
            },
            seconds
        );
        game.Release(MouseButton.Left).Step();
    }

    /// <summary>Looks round by moving the mouse, so that the camera heads toward a point and looks a little down.</summary>
    public static void Face(ScriptedGame game, WorkshopPlayer player, Vector3 point, float pitch = 24)
    {
        float heading = (point - player.Transform.Position).Yaw;
        float turn = Scalar.AngleBetween(player.Yaw, heading);
        game.Look(turn / Sensitivity, (player.Pitch - pitch) / Sensitivity);
    }

    static WorkshopCutTarget Nearest(WorkshopPlayer player)
    {
        WorkshopCutTarget? best = null;
        foreach (var crate in Scene.FindAll<WorkshopCutTarget>())
        {
            if (best is null || Distance(player, crate) < Distance(player, best))
                best = crate;
        }
        return best ?? throw new ScriptFailedException("The workshop has no crates.");
    }

    static float Distance(WorkshopPlayer player, WorkshopCutTarget crate) =>
        Vector3.Distance(player.Transform.Position.Flat, crate.Transform.Position.Flat);
}

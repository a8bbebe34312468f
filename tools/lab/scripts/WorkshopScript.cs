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

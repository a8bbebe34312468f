using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>The workshop's set-ups as a player sees them in play, and the village map.</summary>
sealed class WorkshopViews : IViews
{
    public void Offer(ViewList views)
    {
        views.Add(
            "workshop-loadout",
            photographer => photographer.Snap(Loadout(photographer.Start("VelmoraWorkshop")))
        );
        views.Add("workshop-saw", photographer => photographer.Snap(Saw(photographer.Start("VelmoraWorkshopSaw"))));
        views.Add("workshop-saw-faces", SawFaces);
        views.Add("workshop-dayi", photographer => photographer.Snap(Dayi(photographer.Start("VelmoraWorkshopDayi"))));
        views.Add(
            "workshop-sprite",
            photographer => photographer.Snap(Sprite(photographer.Start("VelmoraWorkshopSprite")))
        );
        views.Add("map", photographer => photographer.Snap(photographer.Start("VelmoraMap").Play(0.5f)));
    }

    /// <summary>The launcher raised at a crate, its rocket on the way.</summary>
    static ScriptedGame Loadout(ScriptedGame game)
    {
        var player = game.Find<WorkshopPlayer>();
        game.Click().Play(0.3f).Press(Key.C);
        var crate = player.saw!.targets.MinBy(target =>
            Vector3.Distance(target.Transform.Position, player.Transform.Position)
        )!;
        WorkshopScript.Face(game, player, crate.Transform.Position + Vector3.Left * 1.5f, pitch: 10);
        return game.Hold(MouseButton.Right)
            .Play(0.5f)
            .Hold(MouseButton.Left)
            .Step(2)
            .Release(MouseButton.Left)
            .Play(0.12f);
    }

    /// <summary>Walked up to the nearest crate and biting into it.</summary>
    static ScriptedGame Saw(ScriptedGame game)
    {
        var player = game.Find<WorkshopPlayer>();
        game.Click().Play(0.2f);
        WorkshopScript.WalkToCrate(game, player);
        return game.Hold(MouseButton.Left).Play(0.5f);
    }

    /// <summary>From the camera's start, without turning it, each of the twelve face keys pressed in turn.</summary>
    static PictureData SawFaces(Photographer photographer)
    {
        var game = photographer.Start("VelmoraWorkshopSaw");
        game.Click().Play(0.3f);
        var sheet = photographer.Sheet(columns: 4, rows: 3);
        foreach (var (i, key) in WorkshopPlayer.ExpressionKeys.Index())
            sheet.Add(game.Press(key).Play(0.6f), $"{(WorkshopExpression)i} ({key})", withGui: true);
        return sheet.Picture;
    }

    /// <summary>The beaver come close and winding up its saw, the Dayı swinging back.</summary>
    static ScriptedGame Dayi(ScriptedGame game)
    {
        var beaver = game.Find<WorkshopBeaverTarget>();
        game.Click().Hold(Key.W).PlayUntil(() => beaver.IsAttacking, 20).Release(Key.W).Play(0.2f);
        return game.Click().Play(0.15f);
    }

    static ScriptedGame Sprite(ScriptedGame game)
    {
        game.Click().Look(260, 0).HoldFor(0.5f, Key.W, Key.D);
        return game.Play(0.1f);
    }
}

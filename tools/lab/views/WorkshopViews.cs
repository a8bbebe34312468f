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
        views.Add("workshop-rocket", Rocket);
        views.Add("workshop-saw", photographer => photographer.Snap(Saw(photographer.Start("VelmoraWorkshopSaw"))));
        views.Add("workshop-saw-faces", SawFaces);
        views.Add(
            "workshop-saw-through",
            photographer => photographer.Snap(SawThrough(photographer.Start("VelmoraWorkshopSaw")))
        );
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

    /// <summary>
    /// A rocket from the launcher on its way to a crate some metres off, and its blast, as the player sees them; then
    /// one on its way to the farthest crate, as small as a rocket across the village square.
    /// </summary>
    static PictureData Rocket(Photographer photographer)
    {
        var sheet = photographer.Sheet(columns: 3, rows: 3);
        var game = photographer.Start("VelmoraWorkshop");
        var player = game.Find<WorkshopPlayer>();
        game.Click().Play(0.3f).Press(Key.C);
        var crate = player
            .saw!.targets.Where(target => Away(player, target) > 4)
            .MinBy(target => Away(player, target))!;
        Launch(game, player, crate, sheet, [0.1f, 0.25f, 0.4f]);
        game.PlayUntil(() => crate.IsCut, 3);
        double blast = game.Host.Clock.Now;
        foreach (float seconds in (float[])[0.03f, 0.12f, 0.3f])
            sheet.Add(game.Play((float)(seconds - game.Host.Clock.Now + blast)), $"Patlama {seconds:0.00} s");
        game.Release(MouseButton.Right).Play(2);
        Launch(
            game,
            player,
            player.saw.targets.MaxBy(target => Away(player, target))!,
            sheet,
            [0.35f, 0.7f, 1.05f],
            pitch: 0
        );
        return sheet.Picture;
    }

    static void Launch(
        ScriptedGame game,
        WorkshopPlayer player,
        WorkshopCutTarget crate,
        ContactSheet sheet,
        float[] moments,
        float pitch = 8
    )
    {
        WorkshopScript.Face(game, player, crate.Transform.Position, pitch);
        game.Hold(MouseButton.Right).Play(0.5f).Hold(MouseButton.Left).Step(2).Release(MouseButton.Left);
        double fired = game.Host.Clock.Now;
        float metres = Away(player, crate);
        foreach (float seconds in moments)
            sheet.Add(
                game.Play((float)(seconds - game.Host.Clock.Now + fired)),
                $"Roket {metres:0} m · {seconds:0.00} s"
            );
    }

    static float Away(WorkshopPlayer player, WorkshopCutTarget crate) =>
        Vector3.Distance(crate.Transform.Position, player.Transform.Position);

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

    /// <summary>The crate that the saw has just got through, bursting into boards and slats.</summary>
    static ScriptedGame SawThrough(ScriptedGame game)
    {
        var player = game.Find<WorkshopPlayer>();
        game.Click().Play(0.2f);
        var crate = WorkshopScript.WalkToCrate(game, player);
        return game.Hold(MouseButton.Left).PlayUntil(() => crate.IsCut, 3).Release(MouseButton.Left).Play(0.3f);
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

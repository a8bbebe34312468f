/*
 * Draws a running round, and its result once the duel is decided. DrawCombat paints in layers, so
 * whatever is called later lies on top, with the scope view at the bottom and the comic effects
 * last. A team round leaves out the rival card and the duel result. Touch mode swaps the key hints
 * for on-screen buttons, and the interact hint is dropped there because the touch layout has its
 * own button for it.
 */
namespace Velmora.Workshop;

// The screen of a running round: rival, crosshair, interact hint and the duel's result.
public sealed partial class WorkshopArmoryArena
{
    void DrawCombat(float width, float height)
    {
        scopeView.Draw(width, height);
        DrawEquipmentHud();
        if (!teamRoundActive)
            DrawRivalCard();
        DrawTouchControls();
        if (!TouchMode)
            DrawDesktopHints(width, height);
        DrawSignatureMarker();
        // A living player who is taking tea gets neither crosshair nor hint. A dead one passes
        // this test, and DrawCrosshair then falls back to the middle of the screen.
        if (!user.Alive || !TakesTea(user))
        {
            DrawCrosshair(width, height);
            DrawInteractHint(width, height);
        }
        if (result && !teamRoundActive)
            DrawDuelResult(width);
        comic.Draw(view, uiScale);
    }

    void DrawRivalCard()
    {
        var card = new Rect(SafeArea.MaxX - 176, SafeArea.Y + 17, 158, 42);
        Gui.Fill(card, panel);
        WorkshopHudIcons.Draw(card.Part(7, 8, 23, 23), "heart");
        // Rounding up keeps a rival with 0.3 health at 1, so 0 never shows while any health is
        // left.
        Gui.Label(card.Part(35, 8, 118, 26), $"{rival.Label}  {Scalar.CeilingToInt(rival.Health)}", small);
    }

    void DrawCrosshair(float width, float height)
    {
        if (result || user.DrivenToros >= 0)
            return;
        var aim = CrosshairInViewport();
        // Viewport y runs upwards and GUI y downwards, hence the flip: 0.75 in the viewport lands
        // a quarter of the way down.
        var center = new Vector2(aim.X * width, (1 - aim.Y) * height);
        // Fades the cross out as the scope view's weight nears 1.
        var ink = active.WithAlpha(active.A * (1 - scopeView.Weight));
        Gui.Fill(Rect.Around(center, 16, 1.6f), ink);
        Gui.Fill(Rect.Around(center, 1.6f, 16), ink);
    }

    /// <summary>With a shotgun it follows the point that the barrel is really on.</summary>
    Vector2 CrosshairInViewport() =>
        user.Alive && user.RifleAimPoint is { } aimPoint && view.ToViewportPoint(aimPoint) is { Z: > 0 } seen
            ? Vector2.Clamp(seen.AsVector2(), Vector2.Zero, Vector2.One)
            : new Vector2(0.5f);

    void DrawInteractHint(float width, float height)
    {
        if (TouchMode || nearby is null && NearbyOkeyTable() is null)
            return;
        var hint = new Rect(width / 2 - 27, height * 0.66f, 54, 46);
        Gui.Fill(hint, panel);
        // An item in reach wins over an okey table, as on the touch button.
        WorkshopHudIcons.Draw(
            hint.Part(2, 4, 35, 35),
            nearby is null ? "tile" : WorkshopHudIcons.ForTool(nearby.Tool, nearby.ItemName)
        );
        Gui.Label(hint.Part(37, 13, 17, 20), "E", small);
    }

    void DrawDuelResult(float width)
    {
        var card = new Rect(width / 2 - 174, 27, 348, 140);
        Gui.Fill(card, panel);
        Gui.Label(card.Part(21, 11, 304, 48), user.Alive ? "Düelloyu kazandın" : "Düelloyu kaybettin", text);
        // The online check comes first, so in a live online duel the replay button is not even
        // drawn.
        if (!OnlineLive && IconButton(card.Part(12, 61, 324, 31), "reload", "Yeniden oyna"))
            RestartRound();
        if (IconButton(card.Part(12, 97, 324, 31), "exit", "Karakter seç"))
            LeaveForSelection();
    }
}

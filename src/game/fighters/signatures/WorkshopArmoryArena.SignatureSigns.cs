namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    const float WatchRange = 29;
    const float NoticeRange = 12;

    // The enemy that the owl's eye marks for the player.
    WorkshopArmoryFighter? watchedEnemy;

    /// <summary>Pops a comic word over a fighter, if the player is that fighter or can see it close by.</summary>
    public void ShowSignatureNotice(WorkshopArmoryFighter actor, string label, Color tint)
    {
        if (Player is not { } player)
            return;
        bool seen =
            actor == player
            || (
                Vector3.Distance(player.Center, actor.Center) < NoticeRange
                && Clear(player.EyePoint, actor.Center, player)
            );
        if (seen)
            comic?.Pop(label, actor.EyePoint + Vector3.Up * 0.23f, tint, withSpring: true);
    }

    void StepPlayerSignature() =>
        watchedEnemy = Player is { Signature.Style: SignatureStyle.Watch, SignatureActive: true } owl
            ? FindSignatureFighter(owl, ally: false, WatchRange)
            : null;

    void DrawSignatureMarker()
    {
        if (!watchedEnemy.Exists() || IsBehindCamera(watchedEnemy.EyePoint, out var eyes))
            return;
        var marker = new Rect(eyes.X - 19, eyes.Y - 49, 38, 29);
        Gui.Fill(marker, panel);
        WorkshopHudIcons.Draw(marker, "aim");
    }

    /// <summary>True for a point that is behind the camera or off the screen.</summary>
    /// <param name="screen">Where it is seen, in GUI units.</param>
    bool IsBehindCamera(Vector3 point, out Vector2 screen)
    {
        var seen = view.ToViewportPoint(point);
        screen = new Vector2(seen.X * Screen.Width, (1 - seen.Y) * Screen.Height) / uiScale;
        return seen is { Z: <= 0 } or { X: < 0 or > 1 } or { Y: < 0 or > 1 };
    }
}

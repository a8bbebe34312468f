/*
 * Draws the screen for a player that has a Dayi view: a counter panel at the top left, a banner at
 * the top right, key help at the bottom left and a prompt in the middle. OnGuiPass calls DrawDayi
 * inside its scaled transform, so width, height and the numbers here are layout units, not pixels.
 * DrawDayi reads the state afresh on each pass and keeps nothing between passes.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopHud
{
    void DrawDayi(WorkshopDayiView dayi, float width, float height)
    {
        var beaver = dayi.Beaver;
        bool withBeaver = beaver.Exists();
        // The beaver adds two rows, which end at 115 + 34 = 149, inside the taller panel's lower
        // edge at 24 + 136 = 160.
        float panel = withBeaver ? 136 : 73;
        Fill(new Rect(24, 24, 224, panel), Background);
        Fill(new Rect(24, 24, 3, panel), Accent);
        Gui.Label(new Rect(38, 30, 200, 24), title, heading);
        Gui.Label(new Rect(38, 53, 200, 34), $"Kasalar  {dayi.CratesCut} / {dayi.Crates}", label);
        if (withBeaver)
        {
            if (beaver!.HitsRemaining > 0)
                Gui.Label(
                    new Rect(38, 84, 200, 34),
                    $"Kunduz  {beaver.HitsRemaining} / {WorkshopBeaverTarget.MaxHits}",
                    label
                );
            else
                Gui.Label(new Rect(38, 84, 200, 34), "Kunduz öldü", label);
            Gui.Label(new Rect(38, 115, 200, 34), $"Dayı  {dayi.Health} / {WorkshopDayiView.MaxHealth}", label);
        }

        // A beaver that no longer exists is handed over as null, so the banner's pattern test is
        // enough there.
        DrawBanner(dayi, withBeaver ? beaver : null, width);
        DrawDayiKeys(height);
        if (!player.HasControl)
        {
            Fill(new Rect(width / 2 - 150, height / 2 - 25, 300, 50), Background);
            Gui.Label(new Rect(width / 2 - 133, height / 2 - 17, 270, 33), "Başlamak için tıkla", label);
        }
    }

    static void DrawBanner(WorkshopDayiView dayi, WorkshopBeaverTarget? beaver, float width)
    {
        bool attacking = beaver is { IsAttacking: true };
        if (!attacking && !dayi.IsSwinging && !dayi.IsTakingTea)
            return;
        Fill(new Rect(width - 224, 24, 200, 41), Background);
        // The first match wins, so an attack hides a swing or tea. The last text is left for tea
        // that is being neither poured nor drunk.
        string text =
            attacking ? "KUNDUZ SALDIRIYOR"
            : dayi.IsSwinging ? "DÖNER BIÇAĞI"
            : dayi.IsPouringTea ? "ÇAY DOLDURUYOR"
            : dayi.IsDrinkingTea ? "ÇAY İÇİYOR"
            : "ÇAY MOLASI";
        Gui.Label(new Rect(width - 212, 29, 182, 24), text, heading);
        float progress = attacking ? beaver!.AttackProgress : dayi.SwingProgress;
        Fill(new Rect(width - 212, 54, progress * 176, 3), Active);
    }

    static void DrawDayiKeys(float height)
    {
        // The box is 126 high, which leaves 23 units below it. Rows follow every 23 units from y +
        // 6.
        float y = height - 149;
        Fill(new Rect(24, y, 515, 126), Background);
        DayiLine(y + 6, MoveKeys);
        DayiLine(y + 29, "Sol tuş  Bıçak salla    Tab  Yüz kamerası    Esc  Bırak");
        DayiLine(y + 52, "I/J/K/L  Yukarı/Sol/Aşağı/Sağ    9/0  Tek göz kırp");
        DayiLine(y + 75, "B  Gözleri kapat    N  Ağzı kapat    M  Ağzı aç");
        DayiLine(y + 98, "Ctrl  Çömel    G  Çay molası    T  Hedefleri sıfırla");
    }

    static void DayiLine(float y, string text) => Gui.Label(new Rect(36, y, 492, 24), text, hint);
}

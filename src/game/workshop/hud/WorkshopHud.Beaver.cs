/*
 * Draws the workshop's status, tool, portrait, help and start panels afresh from the player, the
 * saw and the loadout, keeping no state here. Whether a loadout exists decides the captions, the
 * key help and what the tool bar measures. Each background is filled before its text and bars,
 * since later drawing covers earlier. Panels on the right or at the bottom are placed from the
 * width and height passed in, so their offsets must change together.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopHud
{
    const string MoveKeys = "WASD  Yürü    Shift  Koş    Boşluk  Zıpla    Fare  Kamera";

    void DrawStatus(float width)
    {
        DrawCrateCount();
        DrawToolState(width);
    }

    void DrawCrateCount()
    {
        var loadout = player.Loadout;
        Fill(new Rect(24, 24, 224, 75), Background);
        Fill(new Rect(24, 24, 3, 75), Accent);
        Gui.Label(new Rect(38, 32, 200, 24), title, heading);
        // Without a saw the panel still draws and reads 0 / 0.
        int cut = saw.Exists() ? saw.CutCount : 0;
        int crates = saw.Exists() ? saw.TargetCount : 0;
        Gui.Label(new Rect(38, 53, 200, 37), $"{(loadout.Exists() ? "Kasalar" : "Kesilen")}  {cut} / {crates}", label);
    }

    /// <summary>What the saw or the gun in hand is doing, over a bar of its motor, reload or charge.</summary>
    void DrawToolState(float width)
    {
        var loadout = player.Loadout;
        Fill(new Rect(width - 225, 24, 201, 56), Background);
        float motor = saw.Exists() ? saw.Motor : 0;
        // Each branch below sets this for the one bar they share: motor, reload progress or
        // charge.
        float value;
        if (!loadout.Exists())
        {
            value = motor;
            // Cutting is tested first, because the motor may be running then too and would hide
            // it.
            string state =
                saw is { Cutting: true } ? "KESİLİYOR"
                : motor > 0 ? "HIZAR ÇALIŞIYOR"
                : "HIZAR HAZIR";
            Gui.Label(new Rect(width - 211, 29, 172, 24), state, heading);
        }
        else if (loadout.IsSaw)
        {
            value = motor;
            // The cut direction takes the label's place only while the motor turns.
            Gui.Label(new Rect(width - 211, 29, 172, 24), motor > 0 ? loadout.CutDirection : loadout.Label, heading);
        }
        else if (loadout.IsReloading)
        {
            value = loadout.ReloadProgress;
            Gui.Label(new Rect(width - 211, 29, 172, 24), "DOLDURULUYOR", heading);
        }
        else
        {
            value = loadout.Charge;
            Gui.Label(
                new Rect(width - 211, 29, 172, 24),
                $"{loadout.Label}  {loadout.Ammo}/{loadout.Capacity}",
                heading
            );
        }
        Fill(new Rect(width - 211, 59, 173, 5), BarBackground);
        // Clamped so that the bar can't leave its 173 wide track; 0.5 fills 86.5.
        Fill(new Rect(width - 211, 59, Scalar.Clamp01(value) * 173, 5), Active);
    }

    /// <summary>The saw's picture with its blade turning, while the motor runs.</summary>
    void DrawTool(float width)
    {
        if (!saw.Exists() || saw.Motor <= 0 || sawBody is null || blade is null)
            return;
        float x = width - 174;
        // The blade goes first, so that the saw's body covers the part of it that lies behind.
        DrawRotated(blade, new Rect(x + 62.164894f, 126.39893f, 76.510635f, 76.510635f), saw.BladeAngle);
        // The height follows the picture's own proportions: one of 290 by 200 is drawn 145 by 100.
        Gui.Picture(new Rect(x, 92, 145, 145f * sawBody.Height / sawBody.Width), sawBody);
    }

    void DrawPortrait(float height)
    {
        bool jumping = player.IsJumping;
        // A jump wins over cutting, so the work face shows only on the ground.
        var picture =
            jumping ? jumpFace
            : saw is { Cutting: true } ? workFace
            : idleFace;
        // Leaves 12 above a help panel of 88 or 65: the portrait ends 232 - 109 = 123 from the
        // bottom against 88 + 23 = 111, or 100 against 88.
        float y = height - (player.HasFacePoses ? 232 : 209);
        Fill(new Rect(24, y, 115, 109), Background);
        if (jumping)
            Fill(new Rect(24, y, 3, 109), Accent);
        if (picture is not null)
            Gui.PictureFitted(new Rect(30, y + 4, 103, 101), picture);
    }

    void DrawControls(float height)
    {
        bool withLoadout = player.Loadout.Exists();
        bool rodin = player.UsesRodinFace;
        // The height must fit the lines drawn below: 65 holds the two common ones, 88 one more and
        // 135 three more.
        float baseHeight =
            rodin ? 135
            : player.HasFacePoses ? 88
            : 65;
        // The 48 makes room for the two loadout lines, each 24 high.
        float panel = withLoadout ? baseHeight + 48 : baseHeight;
        float y = height - panel - 23;
        Fill(new Rect(24, y, 474, panel), Background);
        Line(y + 5, MoveKeys);
        Line(
            y + 32,
            withLoadout
                ? "Sol tuş  Kullan    Sağ tuş  Nişan    R  Doldur    T  Hedefleri sıfırla"
                : "Sol tuş  Hızar    Tekerlek  Yakınlık    R  Sıfırla    Esc  Bırak"
        );
        if (rodin)
        {
            Line(y + 57, "Tab  Yüz kamerası    1  Otomatik    2  Gülümse    3  Gül    4  Şaşır");
            Line(y + 81, "5/6  Bakış    7/8  Tek gözle bakış    9/0  Tek göz kırp");
            Line(y + 105, "B  Gözleri kapat    N  Ağzı kapat    M  Ağzı aç");
        }
        else if (player.HasFacePoses)
            Line(y + 57, "1–9, 0, −, =  Yüz ifadeleri");
        if (withLoadout)
        {
            // Measured from the panel's bottom, so these two lines stay below the face keys
            // whatever the base height: at 65 + 48 = 113 they sit at 60 and 84, at 135 + 48 = 183
            // at 130 and 154.
            Line(y + panel - 53, "Z  Testere    X  AK-47    C  Bazuka    Q/E  Kesim yönü");
            Line(y + panel - 29, "Ctrl  Eğil    G  Komik hareket");
        }
    }

    static void Line(float y, string text) => Gui.Label(new Rect(36, y, 450, 24), text, hint);

    void DrawStart(float width, float height)
    {
        // Half of the panel's 300 by 76 is taken off to centre it, so these offsets must follow
        // its size.
        float x = width / 2 - 150;
        float y = height / 2 - 38;
        Fill(new Rect(x, y, 300, 76), Background);
        Fill(new Rect(x, y, 300, 3), Accent);
        Gui.Label(new Rect(x + 17, y + 10, 270, 31), "Başlamak için tıkla", label);
        Gui.Label(
            new Rect(x + 17, y + 45, 270, 25),
            player.Loadout.Exists() ? "Z, X ve C ile ekipmanı değiştir." : "Ahşap kasalara yaklaş ve hızarı çalıştır.",
            hint
        );
    }
}

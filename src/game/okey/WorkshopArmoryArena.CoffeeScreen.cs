/*
 * Draws the waiting card until coffeeSession exists, then hands the screen to okeyView. The seat
 * notices are drawn separately from coffeeNotices, which AnnounceCoffeeSeat fills.
 */
namespace Velmora.Workshop;

// What the screen shows while patrons are still coming, and who has sat down.
public sealed partial class WorkshopArmoryArena
{
    const string SatDown = " okeye oturdu";
    const int LongestNoticeName = 64;

    static readonly TextStyle noticeText = Style(15, FontWeight.Normal, new Color(0.79f, 0.88f, 0.84f)) with
    {
        Anchor = TextAnchor.MiddleLeft,
        WordWrap = false,
    };

    /// <summary>The table's screen; true when the player asks to stand up.</summary>
    bool DrawCoffee(float width, float height)
    {
        if (coffeeSession is not null)
        {
            // The view reports a wish to stand through its own Tick, so this branch returns false.
            okeyView!.Draw(width, height);
            return false;
        }
        var card = new Rect((width - 395) / 2, height - 116, 395, 74);
        Gui.Fill(card, panel);
        Gui.Label(card.Part(15, 8, 345, 29), "Okey oyuncuları geliyor", text);
        Gui.Label(card.Part(17, 42, 356, 22), "Herkes oturunca taşlar dağıtılacak.  ·  Esc kalk", small);
        return MenuButton(card.Part(295, 5, 91, 32), "Kalk", small with { Anchor = TextAnchor.MiddleCenter });
    }

    /// <summary>Who sat down lately, newest on top.</summary>
    void DrawCoffeeNotices(float width)
    {
        // Expired entries go first, so the loop below draws only live ones.
        DropExpiredCoffeeNotices(Time.Real);
        Span<char> buffer = stackalloc char[LongestNoticeName + SatDown.Length];
        float y = 60;
        // New notices are appended, so walking backwards puts the latest at y 60 and older ones at
        // 92 and 124.
        for (int i = coffeeNotices.Count - 1; i >= 0; i--, y += 32)
        {
            var name = coffeeNotices[i].Name.AsSpan();
            // Without this cut, a name over 64 characters would leave too little room for the
            // suffix and CopyTo would throw.
            name = name[..Math.Min(name.Length, LongestNoticeName)];
            name.CopyTo(buffer);
            SatDown.AsSpan().CopyTo(buffer[name.Length..]);
            // The buffer is reused for each notice, so the slice hides what a longer name left
            // behind.
            var line = buffer[..(name.Length + SatDown.Length)];

            float lineWidth = Gui.TextWidth(line, noticeText) + 32;
            var box = new Rect((width - lineWidth) / 2, y, lineWidth, 28);
            Gui.Fill(box, panel);
            Gui.Label(box.Part(13, 0, lineWidth - 20, 28), line, noticeText);
        }
    }
}

/*
 * Draws the account dialog over a dimmed screen and turns presses into calls on the sign-in
 * routines. DrawAccountDialog runs anew for each drawing and picks its content from accountPage: a
 * sign-in button on the Google page, and DrawAccountField for the code or the nickname. Typed text
 * goes back through AccountText, and the status line shows accountBusy or accountError.
 */
namespace Velmora.Workshop;

// The modal account dialog: one page at a time, its field, its buttons and its status line.
public sealed partial class WorkshopArmoryArena
{
    const float DialogHeight = 248;
    const float DialogMaxWidth = 470;
    const float FieldFontSize = 21;

    static readonly Color dialogDim = new(0.02f, 0.055f, 0.062f, 0.82f);

    void DrawAccountDialog(float width, float height)
    {
        if (accountPage == AccountPage.Closed)
            return;
        Gui.Fill(new Rect(0, 0, width, height), dialogDim);
        // Leaves 28 at either side until the cap is reached: a width of 400 gives 344, and 526 or
        // more gives 470.
        float pw = MathF.Min(width - 56, DialogMaxWidth);
        float x0 = (width - pw) / 2;
        // Sits a little above the middle: a height of 748 gives 210, where centring would give
        // 250.
        float y0 = (height - DialogHeight) * 0.42f;
        Gui.Fill(new Rect(x0, y0, pw, DialogHeight), panel);
        WorkshopHudIcons.Draw(new Rect(x0 + 16, y0 + 17, 31, 31), "people");
        string heading = accountPage switch
        {
            AccountPage.Google => "Google ile giriş",
            AccountPage.Connect => "Giriş kodu",
            _ => "Oyuncu adın",
        };
        Gui.Label(new Rect(x0 + 57, y0 + 16, pw - 112, 40), heading, text);
        // The button is called before the busy test, so it stays drawn during a request and only
        // its press is ignored.
        if (IconButton(new Rect(x0 + pw - 50, y0 + 12, 38, 38), "close", "Kapat") && !accountBusy)
        {
            CloseAccountDialog();
            // The page is now Closed, which the code below would treat as the nickname page.
            return;
        }

        if (accountPage == AccountPage.Google)
        {
            Gui.Label(new Rect(x0 + 21, y0 + 68, pw - 42, 44), "Giriş tarayıcıda açılır.", small);
            var signIn = new Rect(x0 + 21, y0 + 122, pw - 42, 48);
            if (!accountBusy)
            {
                Gui.Fill(signIn, active);
                if (MenuButton(signIn, "Google ile giriş", button))
                    StartGoogleSignIn();
            }
        }
        else
        {
            DrawAccountField(x0, y0, pw);
        }

        string? line = accountBusy ? "Bağlanıyor…" : accountError;
        if (!string.IsNullOrEmpty(line))
            Gui.Label(new Rect(x0 + 21, y0 + 210, pw - 38, 32), line, small);
    }

    void DrawAccountField(float x0, float y0, float pw)
    {
        bool connect = accountPage == AccountPage.Connect;
        string hint = connect ? "Tarayıcıda gösterilen kodu buraya gir." : "Maçta görünecek ad · 3–18 karakter";
        Gui.Label(new Rect(x0 + 21, y0 + 60, pw - 42, 32), hint, small);
        int limit = connect ? MaximumCode : MaximumNickname;
        var field = new Rect(x0 + 20, y0 + 99, pw - 92, 47);
        string edited = AccountText;
        if (TouchMode && OnScreenKeyboard.IsSupported)
        {
            Gui.Box(field);
            if (accountKeyboard is not null)
            {
                // Read before the test for a closed keyboard, so the last letters typed are kept.
                edited = accountKeyboard.Text;
                if (!accountKeyboard.IsOpen)
                    CloseAccountKeyboard();
            }
            Gui.Label(new Rect(field.X + 9, field.Y + 7, field.Width - 18, 33), edited, text);
            if (MenuButton(field, "", button, "Yaz"))
                accountKeyboard = OnScreenKeyboard.Open(edited, asciiOnly: connect, limit);
        }
        else
        {
            edited = Gui.TextField(field, edited, limit, text with { Size = FieldFontSize });
        }
        // Must come before the confirm button, since ConfirmAccountText sends the stored text and
        // not this local one.
        AccountText = edited;

        if (IconButton(new Rect(field.MaxX + 10, y0 + 99, 47, 47), "check", "Onayla", highlight: true))
            ConfirmAccountText();
        // StartGoogleSignIn has no busy test of its own, unlike ConfirmAccountText above, so it is
        // made here.
        if (connect && IconButton(new Rect(x0 + 20, y0 + 154, 39, 39), "reload", "Yeni kod al") && !accountBusy)
        {
            // An open keyboard would copy its old text back over the code that OpenGoogle empties.
            CloseAccountKeyboard();
            StartGoogleSignIn();
        }
    }
}

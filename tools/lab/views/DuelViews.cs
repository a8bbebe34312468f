/*
 * Offers pictures of the duel at its stages, plus a sheet of icons. The duel views start from
 * Menu, which wraps a fresh game in a DuelScript; a helper then chooses a fighter, plays to the
 * wanted moment and returns the game to be snapped. Fists differs in that it takes a series of
 * pictures and checks the state of play first. IconSheet needs no duel and draws its grid in a GUI
 * pass.
 */
using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>The duel's screens, and the icons that they are made of.</summary>
sealed class DuelViews : IViews
{
    public void Offer(ViewList views)
    {
        // Menu is called inside the lambda, so each picture gets its own game and sees nothing of
        // another view's play.
        views.Add("duel-menu", photographer => photographer.Snap(Menu(photographer).Game.Play(1)));
        views.Add("duel-fight", photographer => photographer.Snap(Fight(Menu(photographer))));
        views.Add("duel-fists", Fists);
        views.Add("duel-bag", photographer => photographer.Snap(Bag(Menu(photographer))));
        views.Add("duel-scope", photographer => photographer.Snap(Scope(Menu(photographer))));
        views.Add("duel-result", photographer => photographer.Snap(Result(Menu(photographer))));
        views.Add("duel-touch", photographer => photographer.Snap(Touch(Menu(photographer, fingers: true))));
        views.Add(
            "icons",
            photographer => photographer.Snap(photographer.Start(() => new SceneObject("Icons").Add<IconSheet>()))
        );
    }

    static DuelScript Menu(Photographer photographer, bool fingers = false) =>
        new(photographer.Start(WorkshopArmoryArena.WorkshopScene), fingers);

    static ScriptedGame Fight(DuelScript duel)
    {
        duel.Choose("Dayı").Game.HoldFor(0.3f, Key.A);
        // Stops at the first hit that takes the rival below 100, then lets five more frames pass
        // before the picture.
        return duel.FightUntil(() => duel.Rival.Health < 100).Game.Step(5);
    }

    /// <summary>One punch of the Dayı's bare fist, from the first frame of the swing to its end, as the player sees it.</summary>
    static PictureData Fists(Photographer photographer)
    {
        var duel = Menu(photographer).Choose("Dayı");
        var game = duel.Game.Press(Key.Digit0).Play(0.5f);
        // Stops with a message if the key did not empty the hands, since the sheet would otherwise
        // show another weapon under the punch captions.
        if (duel.Player.Slot != ArmoryTool.Fists)
            throw new ScriptFailedException($"The Dayı holds {duel.Player.Slot}, not his fists.");
        // Two frames of holding are enough to start a swing, and letting go keeps a second from
        // following.
        game.Hold(MouseButton.Left).Step(2).Release(MouseButton.Left);
        if (!duel.Player.Attacking)
            throw new ScriptFailedException("The click started no punch.");
        var sheet = photographer.Sheet(columns: 3, rows: 2);
        // The captions count from here, two frames after the button went down.
        double start = game.Host.Clock.Now;
        // Plays only what is missing up to each moment, so rounding to whole frames does not add
        // up. With the clock 0.13 s past the start, the shot at 0.2 plays 0.07 s more.
        foreach (float seconds in (float[])[0.05f, 0.12f, 0.2f, 0.27f, 0.36f, 0.5f])
            sheet.Add(game.Play((float)(seconds - game.Host.Clock.Now + start)), $"Yumruk {seconds:0.00} s");
        return sheet.Picture;
    }

    /// <summary>With the rival out of the way of the camera, which comes round in front of the player.</summary>
    static ScriptedGame Bag(DuelScript duel)
    {
        duel.Choose("Dayı");
        duel.Rival.Restart(duel.Arena.SpawnPoint + new Vector3(-2.2f, 0, 7), Rotation.AboutUp(180), unarmed: false);
        return duel.Press(Key.E, TouchAction.Bag).Game.Play(1);
    }

    static ScriptedGame Scope(DuelScript duel)
    {
        duel.Choose("Dayı").Take("8’li pompalı tüfek").Player.Collect(ArmoryTool.Durbun);
        // The rival stands 0.3 aside at a distance of 8, about 2 degrees off; the 14 pixels of
        // Look below turn the view by 14 * 0.14, which is nearly the same.
        duel.Rival.Restart(duel.Arena.SpawnPoint + new Vector3(0.3f, 0, 8), Rotation.AboutUp(180), unarmed: false);
        return duel.Game.Look(14, -25).Hold(MouseButton.Right).Play(0.6f);
    }

    /// <summary>
    /// Fights on until the result is shown, within the time limit of FightUntil, then waits 2.5 s
    /// for the screen.
    /// </summary>
    static ScriptedGame Result(DuelScript duel) =>
        duel.Choose("Dayı").FightUntil(() => duel.Arena.ResultShown).Game.Play(2.5f);

    /// <summary>
    /// The stick's y runs downward, so this pushes left and back. The thumb stays down, and the
    /// stick is still pushed when the picture is taken.
    /// </summary>
    static ScriptedGame Touch(DuelScript duel) =>
        duel.Choose("Kunduz").Take("Süper poze tüfek").PushStick(-30, 34).Game.Play(0.5f);

    /// <summary>Every icon, large and at the size of a key hint, and the logo.</summary>
    sealed class IconSheet : Component
    {
        /// <summary>
        /// Twelve cells of 92 after a margin of 16 end at 1120, just where the large logo begins.
        /// </summary>
        const int Columns = 12;

        protected override void OnGuiPass()
        {
            // Filled before the scale is set, because the size is given in screen pixels.
            Gui.Fill(new Rect(0, 0, Screen.Width, Screen.Height), new Color(0.06f, 0.13f, 0.13f));
            Gui.Transform = Matrix3x2.CreateScale(Screen.Width / 1280f);
            foreach (var (i, key) in WorkshopHudIcons.ParseIndex(Resources.Text("Hud/GlyphIndex")!).Keys.Index())
            {
                // Icon 13 falls in column 1 of row 1, at x = 16 + 92 = 108 and y = 24 + 114 = 138.
                var cell = new Rect(16 + i % Columns * 92, 24 + i / Columns * 114, 92, 114);
                WorkshopHudIcons.Draw(cell.Part(0, 0, 62, 62), key);
                WorkshopHudIcons.Draw(cell.Part(0, 68, 24, 24), key);
                Gui.Label(
                    cell.Part(26, 70, 62, 20),
                    key,
                    TextStyle.Label with
                    {
                        Size = 10,
                        Color = WorkshopComic.Mint,
                    }
                );
            }
            Gui.PictureFitted(new Rect(1120, 240, 150, 150), Resources.Texture("Brand/Orlenka")!);
            Gui.PictureFitted(new Rect(1179, 410, 32, 32), Resources.Texture("Brand/Orlenka")!);
        }
    }
}

using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>
/// A table of the guest village's coffee house: the tiles just dealt, a hand under way, and a hand laid out after its
/// finish.
/// </summary>
sealed class OkeyViews : IViews
{
    public void Offer(ViewList views)
    {
        views.Add("okey-deal", photographer => photographer.Snap(Deal(photographer).Game));
        views.Add("okey-play", photographer => photographer.Snap(Play(Deal(photographer)).Game));
        views.Add("okey-finish", photographer => photographer.Snap(Finish(Deal(photographer)).Game));
        views.Add("okey-patrons", photographer => Patrons(photographer, Play(Deal(photographer))));
    }

    /// <summary>The Dayı sits down at the first table and waits until the patrons have come and the tiles are out.</summary>
    static Visit Deal(Photographer photographer)
    {
        var duel = new DuelScript(photographer.Start(WorkshopArmoryArena.MisafirliScene));
        duel.Arena.Choose(pickDayi: true);
        duel.Game.Play(0.5f);
        var chair = duel.Arena.CoffeeTables[0].Seat(0);
        duel.Player.Restart(chair.Position - chair.Forward * 0.6f, chair.Rotation, unarmed: true);
        duel.Game.Play(0.2f).Press(Key.E).PlayUntil(() => duel.Arena.CoffeeSession is not null, 20).Step();
        duel.Game.Play(0.6f);
        return new Visit(duel.Game, duel.Arena);
    }

    /// <summary>The bots have played round to the player, who has drawn and is dragging a tile toward the discard.</summary>
    static Visit Play(Visit yard)
    {
        var session = yard.Session;
        if (session.Turn == 0 && session.MustDiscard)
            session.Discard(session.Rack[^1], finish: false);
        yard.Game.PlayUntil(() => session.Turn == 0 && session.MustDraw && Settled(yard), 10);
        yard.Game.Click(yard.OnScreen(CoffeeOkeyBoard.Deck)).PlayUntil(() => Settled(yard), 2).Play(0.2f);

        int slot = yard.View.Rack.IndexOf(yard.View.Selected);
        var from = yard.OnScreen(CoffeeOkeyBoard.RackPosition(slot < 0 ? 3 : slot) + new Vector3(0, 0.015f, 0));
        var to = yard.OnScreen(CoffeeOkeyBoard.DropPosition(0));
        yard.Game.PointAt(from).Hold(MouseButton.Left).Step();
        yard.Game.PointAt(Vector2.Lerp(from, to, 0.5f)).Step().PointAt(to).Step(2);
        return yard;
    }

    /// <summary>The same table from over the shoulder of the patron on the player's left, to see where hands and heads go.</summary>
    static PictureData Patrons(Photographer photographer, Visit yard)
    {
        var table = yard.Arena.CoffeeTables[0].Transform;
        var chair = yard.Arena.CoffeeTables[0].Seat(0);
        var centre = table.Position + Vector3.Up * 0.8f;
        var eye = centre - chair.Forward * 1.1f - chair.Right * 1.6f + Vector3.Up * 1.3f;
        yard.Arena.view.Transform.Place(eye, Rotation.Look(centre - eye));
        return photographer.Snap(yard.Game.Host, photographer.Width, photographer.Height, withGui: false);
    }

    static bool Settled(Visit yard) => !yard.View.Board!.InFlight && yard.View.Board.QueuedMotions == 0;

    /// <summary>Bots play every seat until somebody finishes, and the finish has landed.</summary>
    static Visit Finish(Visit yard)
    {
        var match = yard.Arena.CoffeeTables[0].Match;
        while (match.Winner < 0)
        {
            if (match.Ended)
                match.NextHand();
            while (!match.Ended)
                match.PlayBotTurn(includeFirst: true);
        }
        yard.Game.Play(0.2f).PlayUntil(() => Settled(yard), 12);

        // A player leans in to read the winning hand.
        var zoomIn = new CoffeeOkeyView.Hud(1280 / WorkshopArmoryArena.DisplayScale, 720).ZoomIn;
        for (int i = 0; i < 4; i++)
            yard.Game.Click(zoomIn.Center * WorkshopArmoryArena.DisplayScale);
        yard.Game.Play(1.2f);
        return yard;
    }

    sealed record Visit(ScriptedGame Game, WorkshopArmoryArena Arena)
    {
        public CoffeeOkeyView View => Arena.OkeyView!;
        public CoffeeOkeySession Session => Arena.CoffeeSession!;

        /// <summary>Where a point of the board is seen, in pixels from the top left as the driver takes them.</summary>
        public Vector2 OnScreen(Vector3 boardPoint)
        {
            Game.Host.MakeCurrent();
            var seen = Arena.view.ToScreenPoint(View.Board!.Root.ToWorldPoint(boardPoint));
            return new Vector2(seen.X, Game.Host.Screen.Height - seen.Y);
        }
    }
}

using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>The coffee-house Okey table: the tiles just dealt, a hand under way, and a hand laid out after its finish.</summary>
sealed class OkeyViews : IViews
{
    public void Offer(ViewList views)
    {
        views.Add("okey-deal", photographer => photographer.Snap(Deal(photographer).Game));
        views.Add("okey-play", photographer => photographer.Snap(Play(Deal(photographer)).Game));
        views.Add("okey-finish", photographer => photographer.Snap(Finish(Deal(photographer)).Game));
    }

    static CoffeeYard Deal(Photographer photographer)
    {
        var yard = new CoffeeYard(teams: true);
        photographer.Watch(yard.Game);
        yard.SitDownAndDeal();
        yard.Game.Play(0.6f);
        return yard;
    }

    /// <summary>The bots have played round to the player, who has drawn and is dragging a tile toward the discard.</summary>
    static CoffeeYard Play(CoffeeYard yard)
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

    static bool Settled(CoffeeYard yard) => !yard.View.Board!.InFlight && yard.View.Board.QueuedMotions == 0;

    /// <summary>Bots play every seat until somebody finishes, and the finish has landed.</summary>
    static CoffeeYard Finish(CoffeeYard yard)
    {
        var match = yard.Table.Match;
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
}

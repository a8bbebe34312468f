using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>An online match as one of its players sees it: two devices of the lab's village, played side by side.</summary>
sealed class OnlineViews : IViews
{
    const int Host = 0;
    const int Client = 9;
    const float LookDegreesPerPixel = 0.14f;
    const float TableOffRight = 22;

    public void Offer(ViewList views)
    {
        views.Add("online-warmup", Warmup);
        views.Add("online-client", ClientView);
    }

    /// <summary>The client walks about in the countdown while the host's player stands by.</summary>
    static PictureData Warmup(Photographer photographer)
    {
        using var relay = new OnlineRelay(Host, Client).Join();
        relay.Play(0.5f);
        Walk(relay, 1.2f);
        return photographer.Snap(relay[Client].Game);
    }

    /// <summary>
    /// The live round on the client, every fighter shown from the host's state: the host's player has sat down to
    /// Okey, and the host's patrons have come to the other chairs.
    /// </summary>
    static PictureData ClientView(Photographer photographer)
    {
        using var relay = new OnlineRelay(CoffeeYard.VillageCorner, Host, Client).Join();
        relay.Phase = WorkshopArmoryArena.OnlineLobby.Running;
        relay.Sync().Play(0.5f);
        var table = CoffeeYard.VillageTables[0];
        var stand = table + new Vector3(-4.5f, 0, -2.5f);
        relay.Fighter(Host, Host).Restart(CoffeeYard.Approach(table), Quaternion.Identity, unarmed: true);
        relay.Fighter(Host, Client).Restart(stand, Quaternion.Identity, unarmed: true);
        relay.Play(0.4f);
        relay[Host].Game.Press(Key.E);
        relay.Play(3);

        // The table a little to the right of the client's own fighter, which would hide it.
        var game = relay[Client].Game;
        game.Host.MakeCurrent();
        float turn = Scalar.AngleBetween(relay.Arena(Client).LookYaw, (table - stand).Yaw - TableOffRight);
        game.Look(turn / LookDegreesPerPixel, 0);
        relay.Play(1);
        return photographer.Snap(game);
    }

    // Toward the middle of the village, whichever way the camera faces at the start.
    static void Walk(OnlineRelay relay, float seconds)
    {
        var game = relay[Client].Game;
        game.Host.MakeCurrent();
        var arena = relay.Arena(Client);
        var ahead = Rotation.AboutUp(arena.LookYaw) * Vector3.Forward;
        var key = Vector3.Dot(ahead, -arena.Player.Transform.Position) > 0 ? Key.W : Key.S;
        game.Hold(key);
        relay.Play(seconds);
        game.Release(key);
    }
}

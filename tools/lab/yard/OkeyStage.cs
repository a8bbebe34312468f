using System.Text.Json.Nodes;
using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>
/// One Okey table and its view, without the arena: the camera sits where the table camera comes to rest, and the
/// view is ticked and drawn every frame as the arena would. The bots play only while <see cref="BotsPlay"/> is set.
/// </summary>
public sealed class OkeyStage : IDisposable
{
    public OkeyStage(int seed = 1, Func<string, bool>? relay = null)
    {
        Match = new CoffeeOkeyMatch(new Random(seed));
        Session = relay is null ? new CoffeeOkeySession(Match, "Dayı", null) : CoffeeOkeySession.ForRelay(relay);
        Game = new ScriptedGame();
        Game.Host.Screen.Resize(1280, 720);
        Game.Load(() =>
        {
            var house = new SceneObject("Kahvehane").Transform;
            Table = CoffeeYard.AddTable(house, "Okey masası", Vector3.Zero);
            Camera = new SceneObject("Kamera").Add<Camera>();
            new SceneObject("Okey").Add<Driver>(driver => driver.Stage = this);
        });
        View.Open(Session, Table, Camera);
        Game.Step();
    }

    public ScriptedGame Game { get; }
    public CoffeeOkeyMatch Match { get; }
    public CoffeeOkeySession Session { get; }
    public CoffeeOkeyView View { get; } = new();
    public CoffeeOkeyTable Table { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    public CoffeeOkeyBoard Board => View.Board!;
    public bool BotsPlay { get; set; }

    /// <summary>Stops the view's frames, so that a script can step the board by hand.</summary>
    public bool Paused { get; set; }

    /// <summary>Whether the last frame's <see cref="CoffeeOkeyView.Tick"/> reported Close.</summary>
    public bool Closed { get; private set; }

    /// <summary>Where a point of the board is seen, in pixels from the top left as the driver takes them.</summary>
    public Vector2 OnScreen(Vector3 boardPoint)
    {
        Game.Host.MakeCurrent();
        var seen = Camera.ToScreenPoint(Board.Root.ToWorldPoint(boardPoint));
        return new Vector2(seen.X, Game.Host.Screen.Height - seen.Y);
    }

    /// <summary>The middle of a rack slot's tile on the screen.</summary>
    public Vector2 Slot(int slot) => OnScreen(CoffeeOkeyBoard.RackPosition(slot) + new Vector3(0, 0.012f, 0));

    /// <summary>Hands a relayed session the snapshot of <see cref="Match"/> for a seat, changed as a script likes.</summary>
    public void Relay(int seat = 0, Action<JsonObject>? change = null)
    {
        var host = new CoffeeOkeySession(Match, "Dayı", null);
        var snapshot = JsonNode.Parse(host.WriteRelay(seat, Names, person => person == seat, notice: null))!.AsObject();
        change?.Invoke(snapshot);
        Session.ReadRelay(snapshot.ToJsonString());
    }

    static string? Names(int seat) => CoffeeOkeySession.BotName(seat);

    public void Dispose()
    {
        Game.Host.MakeCurrent();
        View.Close();
        Game.Dispose();
    }

    /// <summary>The camera where the table camera settles, over the shoulder of the player in chair 0.</summary>
    static void PlaceCamera(Camera camera, CoffeeOkeyTable table)
    {
        var forward = table.Seat(0).Forward;
        var focus = table.Transform.Position + 0.96f * Vector3.Up + 0.07f * forward;
        var eye = table.Transform.Position + 2.06f * Vector3.Up - 1.17f * forward;
        camera.Transform.Place(eye, Rotation.Look(focus - eye));
        float aspect = (float)Screen.Width / Screen.Height;
        camera.FieldOfView = MathF.Max(
            53,
            2 * MathF.Atan(MathF.Tan(38 * Scalar.ToRadians) / aspect) * Scalar.ToDegrees
        );
    }

    sealed class Driver : Component
    {
        public OkeyStage Stage { get; set; } = null!;

        protected override void OnFrame()
        {
            PlaceCamera(Stage.Camera, Stage.Table);
            if (Stage.Paused)
                return;
            if (Stage.BotsPlay)
                Stage.Session.Tick(Time.Delta);
            Stage.Closed = Stage.View.Tick(MathF.Min(Time.RealDelta, 0.055f));
        }

        protected override void OnGuiPass()
        {
            float scale = WorkshopArmoryArena.DisplayScale;
            Gui.Transform = Matrix3x2.CreateScale(scale);
            Stage.View.Draw(Screen.Width / scale, Screen.Height / scale);
        }
    }
}

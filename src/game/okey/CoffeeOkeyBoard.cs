using System.Globalization;

namespace Velmora.Workshop;

/// <summary>
/// The live Okey table that is built over a coffee table while the player sits there: the racks, the discards, the
/// stock, the indicator, the finish plate, the winning hand, and the tiles that fly between them.
/// </summary>
/// <remarks>
/// Everything is in the board's frame: its origin is the table's, and it turns with the chair of the seat shown, whose
/// player sits on the negative z side looking along +z. The board keeps no game state; each frame <see cref="Sync"/>
/// redraws it from the session and the view's rack.
/// </remarks>
public sealed partial class CoffeeOkeyBoard
{
    public const int Columns = 10;
    public const int Slots = 20;
    public const float Step = 0.073f;
    public const float FarRow = -0.282f;
    public const float NearRow = -0.381f;

    const float FarRowHeight = 0.839f;
    const float NearRowHeight = 0.81f;
    const float DragPlaneHeight = 0.991f;
    const float ChosenLift = 0.018f;
    const float CarriedScale = 1.11f;
    const int Opponents = 15;
    const int RevealTiles = 14;
    const int Piles = 4;
    const int TilesPerPile = 12;

    public static readonly Quaternion Flat = Quaternion.Identity;
    public static readonly Quaternion Tilt = Rotation.AboutRight(-23);
    public static readonly Vector3 Deck = new(-0.159f, 0.797f, 0.072f);
    public static readonly Vector3 Cap = new(0.159f, 0.797f, 0.072f);
    public static readonly Vector3 OpenTile = new(0, 0.8f, 0.072f);

    /// <summary>The ink of each tile colour: red, yellow, blue, black.</summary>
    public static readonly Color[] Inks =
    [
        new(0.63f, 0.13f, 0.10f, 1),
        new(0.56f, 0.33f, 0.01f, 1),
        new(0.09f, 0.28f, 0.56f, 1),
        new(0.12f, 0.13f, 0.12f, 1),
    ];

    static readonly string[] StockLabels = MakeLabels(49, 0);

    static readonly Vector3[] DropSpots =
    [
        new(0.245f, 0.812f, -0.103f),
        new(0.273f, 0.812f, 0.021f),
        new(0.015f, 0.812f, 0.224f),
        new(-0.263f, 0.812f, -0.098f),
    ];

    readonly CoffeeOkeyTable table;
    readonly Transform root;
    readonly List<(SceneObject Child, bool WasActive)> preview = [];
    readonly Material ivory;
    readonly Material back;
    readonly Material wood;
    readonly Material ledge;
    readonly Material brass;
    readonly Material felt;
    readonly Material hovered;
    readonly Material selected;
    readonly Mesh rounded;
    readonly Tile[] hand = new Tile[Slots];
    readonly Tile[][] concealed = new Tile[4][];
    readonly Tile[] discards = new Tile[4];
    readonly Tile[] reveal = new Tile[RevealTiles];
    readonly Tile indicator;
    readonly Tile carried;
    readonly MeshRenderer stockArea;
    readonly MeshRenderer finishArea;
    readonly MeshRenderer indicatorArea;
    readonly MeshRenderer[] discardRims = new MeshRenderer[4];
    readonly Transform stockShell;
    readonly Transform finishShell;
    readonly Transform[] stacks = new Transform[Piles];
    readonly WorldText stockNumber;
    readonly WorldText takeMarker;
    (Vector3 Point, Vector3 Normal) dragPlane;
    int ownSeat;

    public CoffeeOkeyBoard(CoffeeOkeyTable table, int seat)
    {
        this.table = table;
        root = new SceneObject("Okey · canlı masa", table.Transform).Transform;
        root.PlaceLocally(Vector3.Zero, Quaternion.Identity);
        rounded = RoundedBlock();
        ivory = Material("Krem taş", new(0.98f, 0.91f, 0.75f), 0.23f);
        back = Material("Taş sırtı", new(0.15f, 0.29f, 0.23f), 0.28f);
        wood = Material("Koyu ceviz", new(0.26f, 0.135f, 0.081f), 0.32f);
        ledge = Material("Istaka iç yüzü", new(0.47f, 0.29f, 0.163f), 0.31f);
        brass = Material("Pirinç şerit", new(0.66f, 0.46f, 0.25f), 0.34f);
        felt = Material("Taş bırakma yüzeyi", new(0.15f, 0.31f, 0.23f), 0.14f);
        hovered = Material("Erişilebilir taş alanı", new(0.26f, 0.40f, 0.23f), 0.21f);
        selected = Material("Seçili taş", new(1, 0.71f, 0.26f), 0.27f);

        HidePreview();
        dragPlane = (root.Position + Vector3.Up * DragPlaneHeight, Vector3.Up);
        SetSeat(seat);

        BuildPlayerRack();
        for (int i = 0; i < Slots; i++)
            hand[i] = new Tile(this, root, "Istaka taşı");
        BuildOpponentRacks();
        BuildDiscardSpots();
        (stockArea, indicatorArea, finishArea) = BuildAreas();
        stockShell = new SceneObject("Ortadaki taşlar", root).Transform;
        finishShell = new SceneObject("Bitiş yazısı", root).Transform;
        BuildLabels();
        BuildStock();
        (stockNumber, takeMarker) = BuildCounter();

        indicator = new Tile(this, root, "Açık gösterge");
        indicator.Place(OpenTile, Flat, 0.88f);
        carried = new Tile(this, root, "Sürüklenen taş");
        carried.Active(false);
        flight = new Tile(this, root, "Hareket eden okey taşı");
        flight.Active(false);
        (contactCue, contactPaint, contactSound, contactClips) = CreateContactCue();
        for (int i = 0; i < RevealTiles; i++)
        {
            reveal[i] = new Tile(this, root, "Açılan elin taşı");
            reveal[i].Active(false);
        }
    }

    /// <summary>The seat whose player's view the board is turned to.</summary>
    public int OwnSeat => ownSeat;

    public Transform Root => root;

    public static Vector3 RackPosition(int index)
    {
        float x = (index % Columns - 4.5f) * Step;
        return index < Columns ? new Vector3(x, FarRowHeight, FarRow) : new Vector3(x, NearRowHeight, NearRow);
    }

    /// <summary>The turn that carries the player's side of the table round to a relative side.</summary>
    public static Quaternion SeatRotation(int side) => Rotation.AboutUp(-90 * side);

    /// <summary>Where the last discard of a relative side lies.</summary>
    public static Vector3 DropPosition(int side) => DropSpots[side is >= 0 and <= 2 ? side : 3];

    /// <summary>The relative side of the seat whose last discard the seat to move may take.</summary>
    public int RelativePrior(CoffeeOkeySession game) => Scalar.Wrap(game.Turn - ownSeat + 3, 4);

    public void SetSeat(int seat)
    {
        ownSeat = seat;
        if (seat >= 0 && seat < table.chairs.Length)
            root.Rotation = table.Seat(seat).Rotation;
    }

    public void Release()
    {
        CancelMotions();
        foreach (var (child, wasActive) in preview)
        {
            if (child.Exists())
                child.Active = wasActive;
        }
        preview.Clear();
        if (root.Exists())
            root.SceneObject.Discard();
        rounded.Destroy();
        contactPaint.Destroy();
        foreach (var clip in contactClips)
            clip.Destroy();
        foreach (var material in new[] { ivory, back, wood, ledge, brass, felt, hovered, selected })
            material.Destroy();
    }

    int Side(int seat) => Scalar.Wrap(seat - ownSeat, 4);

    void HidePreview()
    {
        foreach (var child in table.Transform.Children)
        {
            if (child == root || !IsPreview(child.Name))
                continue;
            preview.Add((child.SceneObject, child.SceneObject.Active));
            child.SceneObject.Active = false;
        }
    }

    static bool IsPreview(string name) =>
        name is "Ahşap okey ıstakası" or "Kapalı okey taşı" or "Taş sırtı" or "Açık gösterge taşı" or "6";

    static string[] MakeLabels(int count, int first)
    {
        var labels = new string[count];
        for (int i = 0; i < count; i++)
            labels[i] = (first + i).ToString(CultureInfo.InvariantCulture);
        return labels;
    }
}

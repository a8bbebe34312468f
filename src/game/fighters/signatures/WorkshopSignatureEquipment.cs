/*
 * Turns lists of coloured stock shapes into scene objects for weapons and slippers. Create makes a
 * root under the owner, then either copies in a finished staff model or builds a handle and a head
 * as two child groups. The recipes yield Piece values, and Build creates the objects, taking
 * materials from a Paints cache held by the current GameHost. A GameHost must therefore be current
 * before anything is built from pieces.
 */
namespace Velmora.Workshop;

/// <summary>Builds the characters' own tools, the rolling pin and the slipper from stock shapes.</summary>
public static partial class WorkshopSignatureEquipment
{
    const string StaffModel = "RevezedovRoster/coban-ahmet/AhmetDegnek";

    static readonly Color Wood = Color.Hex(0x734A2B);
    static readonly Color Steel = Color.Hex(0x89969B);
    static readonly Color Rubber = Color.Hex(0x2C2A29);
    static readonly Color Copper = Color.Hex(0xB5663B);
    static readonly Color Bark = Color.Hex(0x563D2B);
    static readonly Color Bone = Color.Hex(0xD2BA80);

    /// <summary>The gear of a profile that has any.</summary>
    public static WorkshopArmoryWeapon Create(Transform owner, WorkshopSignature signature)
    {
        var root = new SceneObject(signature.Gear.Name ?? "", owner);
        // Both tests must pass. A missing staff model sends Shepherd down the ordinary path below
        // instead of leaving the root empty.
        if (signature.Style == SignatureStyle.Shepherd && Resources.Model(StaffModel) is { } staff)
        {
            staff.Copy(root.Transform).Name = "Değnek · Blender modeli";
        }
        else
        {
            Build(new SceneObject("Kabza", root.Transform), HandleOf(signature));
            Build(new SceneObject("Başlık", root.Transform), HeadOf(signature.Style, signature.Tint));
        }
        return root.Add<WorkshopArmoryWeapon>();
    }

    /// <summary>
    /// The barrel overlaps the grip and the far handle by about 0.03 or more, which hides the
    /// joints. The two grain rings have a radius of 0.062 against the barrel's 0.061, just enough
    /// to show.
    /// </summary>
    public static WorkshopArmoryWeapon CreateRollingPin(Transform owner) =>
        Build(
                new SceneObject("Oklava", owner),
                [
                    Rod("Tornalanmış ahşap", 0.055f, 0.56f, 0.061f, Wood),
                    Rod("El kavraması", -0.115f, 0.093f, 0.034f, Bark),
                    Rod("Ahşap sap", 0.53f, 0.66f, 0.035f, Wood),
                    Rod("Aşınmış damar", 0.195f, 0.201f, 0.062f, Bone),
                    Rod("Aşınmış damar", 0.42f, 0.426f, 0.062f, Bone),
                ]
            )
            .Add<WorkshopArmoryWeapon>();

    /// <summary>A slipper with a band of the given colour, to hold or to throw.</summary>
    public static SceneObject CreateSlipperVisual(Transform? owner, Color color) =>
        Build(
            new SceneObject("Uçan terlik", owner),
            [
                Ball("Kauçuk taban", new(0, 0, 0.054f), new(0.151f, 0.044f, 0.322f), Rubber),
                Ball("İç taban", new(0, 0.022f, 0.063f), new(0.133f, 0.023f, 0.278f), Bone),
                Ball("Burun bandı", new(0, 0.049f, 0.121f), new(0.139f, 0.102f, 0.145f), color),
                Ball("Bant dikişi", new(0, 0.095f, 0.137f), new(0.079f, 0.015f, 0.064f), Bone),
            ]
        );

    /// <summary>
    /// An iterator, so it runs only as Build enumerates it. Its rods overlap on purpose, and
    /// whichever has the larger radius at a given z is the one seen.
    /// </summary>
    static IEnumerable<Piece> HandleOf(WorkshopSignature signature)
    {
        bool steel = signature.Style is SignatureStyle.Chili or SignatureStyle.Alley or SignatureStyle.LowGear;
        // The shaft ends at 82% of the muzzle's distance. With a muzzle at z = 0.7 it would run
        // from -0.14 to 0.574.
        var shaft = Rod("Gövde", -0.14f, 0.82f * signature.Gear.Muzzle.Z, 0.028f, steel ? Steel : Wood);
        yield return steel ? shaft.Polished : shaft;
        yield return Rod("Kavrama", -0.125f, 0.13f, 0.045f, Rubber);
        // Five bands, each 0.014 wide, step by 0.047 from -0.105 to a last end at 0.097. That
        // keeps them within the grip, and their radius of 0.049 lifts them over its 0.045. The
        // first and last carry the tint.
        for (int i = 0; i < 5; i++)
            yield return Rod(
                "Kabza şeridi",
                0.047f * i - 0.105f,
                0.047f * i - 0.091f,
                0.049f,
                i is 0 or 4 ? signature.Tint : Bark
            );

        // These sleeves start at or beyond 0.13, where the grip ends, and are thicker than the
        // 0.028 shaft. A signature has one style, so at most one of them is added.
        if (signature.Style == SignatureStyle.Chili)
            yield return Rod("Kırmızı kaplama", 0.14f, 0.29f, 0.034f, signature.Tint);
        if (signature.Style == SignatureStyle.Soup)
            yield return Rod("Renkli bilezik", 0.185f, 0.213f, 0.035f, signature.Tint);
        if (signature.Style == SignatureStyle.LowGear)
            yield return Rod("Bez sargı", 0.13f, 0.27f, 0.037f, signature.Tint);
    }

    /// <summary>
    /// Returns the group it was given, so callers can go straight on to add a component.
    /// </summary>
    static SceneObject Build(SceneObject group, IEnumerable<Piece> pieces)
    {
        var paints = GameHost.Current.Shared<Paints>();
        foreach (var piece in pieces)
        {
            var shown = Primitives.Show(piece.Shape, piece.Name, group.Transform, paints.Of(piece.Color, piece.Metal));
            // The piece is already a child of the group, so point, angles and size count from the
            // group and the tool moves as one.
            shown.Transform.PlaceLocally(piece.Point, Rotation.Euler(piece.Angles));
            shown.Transform.LocalScale = piece.Size;
        }
        return group;
    }

    static Piece Ball(string name, Vector3 point, Vector3 size, Color color) =>
        new(name, Primitive.Sphere, point, size, color);

    static Piece Block(string name, Vector3 point, Vector3 size, Color color) =>
        new(name, Primitive.Cube, point, size, color);

    /// <summary>
    /// The middle size is half the length and the outer two are diameters, as the arithmetic in Rod
    /// shows. Unturned, a drum stands along y.
    /// </summary>
    static Piece Drum(string name, Vector3 point, Vector3 size, Color color) =>
        new(name, Primitive.Cylinder, point, size, color);

    /// <summary>A cylinder along the tool's length.</summary>
    static Piece Rod(string name, float start, float end, float radius, Color color) =>
        Drum(name, new(0, 0, (start + end) / 2), new(2 * radius, (end - start) / 2, 2 * radius), color)
            .Turned(90, 0, 0);

    /// <summary>
    /// An immutable value: Polished and Turned return changed copies, so their result must be used.
    /// Turned replaces the angles instead of adding to them, so calling it on a Rod drops the 90
    /// degree pitch that lays it along the tool. Paired comes last in a chain because it yields an
    /// array. It flips x and yaw and carries pitch and roll over unchanged.
    /// </summary>
    readonly record struct Piece(string Name, Primitive Shape, Vector3 Point, Vector3 Size, Color Color)
    {
        public Vector3 Angles { get; init; }
        public bool Metal { get; init; }

        public Piece Polished => this with { Metal = true };

        /// <summary>This piece and its mirror image on the other side.</summary>
        public Piece[] Paired => [this, this with { Point = Point.WithX(-Point.X), Angles = Angles.WithY(-Angles.Y) }];

        public Piece Turned(float x, float y, float z) => this with { Angles = new(x, y, z) };
    }

    /// <summary>The materials that all gear and every thrown slipper share.</summary>
    sealed class Paints
    {
        /// <summary>
        /// Keyed by colour and finish together, since one colour can be needed both dull and
        /// polished.
        /// </summary>
        readonly Dictionary<(Color, bool), Material> made = [];

        public Material Of(Color color, bool metal)
        {
            // A destroyed material stays in the dictionary, so a hit is not enough. An entry that
            // is gone is made again and overwritten.
            if (!made.TryGetValue((color, metal), out var paint) || paint.IsGone)
                made[(color, metal)] = paint = Material.Lit(
                    "Alet boyası",
                    color,
                    metal ? 0.58f : 0.24f,
                    metal ? 0.68f : 0
                );
            return paint;
        }
    }
}

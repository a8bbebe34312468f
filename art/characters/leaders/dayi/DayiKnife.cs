/*
 * Models the knife and its sheath and hangs them on a biped: Equip puts the knife in the hand of
 * the second arm and the sheath on the pelvis. Both are modelled in the same local frame, with the
 * grip at the origin and the blade along +z, so a knife placed at the sheath's own position and
 * rotation lies inside it. GuardZ ties the two shapes together.
 */
namespace Velmora.Art;

/// <summary>The long döner knife in the Dayı's right hand, and its sheath on his hip.</summary>
static class DayiKnife
{
    /// <summary>How far the blade leans from the thumb's direction toward the fingers'.</summary>
    public const float LeanDegrees = 18;

    /// <summary>
    /// The blade's start and tip along z. The sheath begins 0.004 past the first and ends at 0.565,
    /// which leaves 0.029 beyond the tip; its length is written out, so a longer blade needs a
    /// longer sheath.
    /// </summary>
    const float GuardZ = 0.078f;
    const float TipZ = 0.536f;

    /// <summary>
    /// A place in the model's space, at the height of the apron's tie, and the direction, down and
    /// backward, in which the blade slides in.
    /// </summary>
    static readonly Vector3 Sheathed = new(0.34f, 0.87f, 0.13f);
    static readonly Vector3 IntoSheath = new(0.02f, -0.72f, -0.69f);

    public static void Equip(Biped biped)
    {
        Arm arm = biped.Arms[1];
        // Works in the hand's own frame: the direction is leaned first, then Look lays the knife's
        // +z along it. HandFrame is applied afterward to carry the result into the model's space.
        Quaternion inHand = Rotation.Look(Rotation.AboutForward(-LeanDegrees) * Vector3.Left);
        arm.Wrist.Hang(Knife(), arm.InHand(Hand.Grip), arm.HandFrame * inHand);
        biped.Pelvis.Hang(Sheath(), Sheathed, Rotation.Look(IntoSheath, Vector3.Forward));
    }

    /// <summary>Gripped at the origin, the blade along +z and its edge toward +y, where the knuckles are.</summary>
    public static ModelNode Knife()
    {
        // Points are radius and distance along the axis. The grip ends at 0.066, inside the guard,
        // which spans 0.063 to 0.081; the blade starts inside it too, at 0.078, so no gap shows.
        Solid grip = Solid.Lathe(
            Spline.Through(
                [
                    new Vector2(0.014f, -0.092f),
                    new(0.026f, -0.078f),
                    new(0.019f, -0.05f),
                    new(0.022f, 0),
                    new(0.019f, 0.066f),
                ],
                2
            ),
            8
        );
        MeshData handle = new MeshBuilder()
            .Add(grip.Pointing(Vector3.Forward).Scaled(0.85f, 1.1f, 1), Finishes.Gloss, Palette.Walnut)
            .Add(
                Solid.Box(0.036f, 0.082f, 0.018f, 0.006f).At(0, 0.012f, GuardZ - 0.006f),
                Finishes.Gloss,
                Palette.Brass
            )
            .Build();
        var knife = new ModelNode("Knife") { Mesh = handle };
        knife.Add("Blade", mesh: new MeshBuilder().Add(Blade(), Finishes.Metal, Palette.Steel).Build());
        return knife;
    }

    static Solid Blade()
    {
        (float Z, float Spine, float Edge)[] stations =
        [
            (GuardZ, -0.018f, 0.044f),
            (0.3f, -0.018f, 0.046f),
            (0.44f, -0.02f, 0.046f),
            (0.495f, -0.022f, 0.034f),
            (0.525f, -0.023f, 0.012f),
            (TipZ, -0.023f, -0.018f),
        ];
        // Tinted judges by the normal, so it follows Faceted, which gives the flat faces their
        // own. Faces turned toward the edge or the tip are brightened.
        return Solid
            .Loft(stations.Select(station => Section(station.Z, station.Spine, station.Edge)))
            .Faceted()
            .Tinted((_, normal) => normal.Y + normal.Z > 0.1f ? new Color(1.25f, 1.22f, 1.2f) : Color.White);

        static Vector3[] Section(float z, float spine, float edge)
        {
            // The bevel takes the last 30 percent of the height: at the guard it begins at -0.018
            // + 0.7 * 0.062 = 0.025. Sections have five points in the same order, so that Loft can
            // join them.
            float grind = Scalar.Lerp(spine, edge, 0.7f);
            return
            [
                new(0.005f, spine, z),
                new(0.004f, grind, z),
                new(0, edge, z),
                new(-0.004f, grind, z),
                new(-0.005f, spine, z),
            ];
        }
    }

    static ModelNode Sheath()
    {
        // Points are z and y. The mouth spans y -0.03 to 0.058, around a blade that spans -0.018
        // to 0.046.
        Vector2[] side = Outline.Rounded(
            [new(GuardZ + 0.004f, -0.03f), new(0.565f, -0.036f), new(0.54f, 0.06f), new(GuardZ + 0.004f, 0.058f)],
            0.035f,
            2
        );
        MeshData mesh = new MeshBuilder()
            .Add(Solid.SideSlab(side, 0.028f, 0.007f), Finishes.Matte, Palette.Leather)
            .Add(Solid.Box(0.036f, 0.1f, 0.034f, 0.006f).At(0, 0.014f, GuardZ + 0.024f), Finishes.Matte, Palette.Brass)
            .Add(Solid.Box(0.034f, 0.102f, 0.02f, 0.005f).At(0, 0.012f, 0.46f), Finishes.Matte, Palette.Brass)
            .Add(
                Solid.Beam(new(0, 0.01f, 0.17f), new(-0.006f, -0.1f, 0.075f), 0.036f, 0.03f, 0.005f),
                Finishes.Matte,
                Palette.Walnut
            )
            .Build();
        var sheath = new ModelNode("Sheath") { Mesh = mesh };
        sheath.Add("ApronSocket");
        return sheath;
    }
}

/*
 * Builds the enclosing shell of the workshop: floor, four walls, doors, timber frame and roof.
 * AddShell runs the helpers and owns the window positions, which it gives both to AddWall and, for
 * the left and back walls, to AddSunbeams, so that openings and beams agree. The walls share one
 * routine that works in a frame turned by the yaw, with x along the wall and z into the room.
 * Frame and roof are tied together by BayLength, TieBeamHeight and RafterHeightAt, so a change to
 * the room's proportions carries through them.
 */
namespace Velmora.Art;

// The floor, the planked walls with their high windows, the timber frame and the roof.
public sealed partial class DuelWorkshop
{
    const string RoofName = "Çatı";
    /// <summary>
    /// Six bays make up the room's length. The count is also written out in AddShell's window list
    /// and in AddFrame's loop, so the three must change together.
    /// </summary>
    const float BayLength = (FrontZ - BackZ) / 6;
    /// <summary>
    /// The depth of the modelled boards behind the inner face. The box given to Fixture for a wall
    /// uses WallThickness instead.
    /// </summary>
    const float Planking = 0.14f;
    const float SillHeight = 2.6f;
    const float LintelHeight = 3.7f;
    const float WindowWidth = 1.5f;
    const float PostSize = 0.2f;
    /// <summary>
    /// The height of the beam's centre, not its underside: at 0.26 deep, the beam runs from 0.25
    /// below the eaves to 0.01 above them.
    /// </summary>
    const float TieBeamHeight = EavesHeight - 0.12f;

    static Color WallWood => Color.Lerp(Palette.Oak, Palette.PaleWood, 0.35f);
    static Color LimedWood => Color.Lerp(WallWood, Palette.Whitewash, 0.45f);
    static Color FrameWood => Color.Lerp(Palette.Walnut, Palette.Soot, 0.15f);

    static void AddShell(ModelNode level)
    {
        AddFloor(level);
        // The sun comes in low from the back left, so the windows on those sides throw patches of light inside.
        float[] everyBay = [.. Enumerable.Range(0, 6).Select(bay => (bay + 0.5f) * BayLength - (FrontZ - BackZ) / 2)];
        // Window positions are offsets from the wall's centre, here -2.5 to 2.5 bays. With a yaw
        // of 90 the wall's own x runs toward negative z, which is why the sunbeams below subtract
        // the offset from MiddleZ.
        AddWall(level, new Vector3(-HalfWidth, 0, MiddleZ), 90, FrontZ - BackZ, everyBay);
        float[] backWindows = [-4.2f, -1.4f, 1.4f, 4.2f];
        // Only every second bay has a window on this side. At a yaw of -90 the wall's x runs
        // toward positive z, so index 5 is the bay nearest the front.
        AddWall(
            level,
            new Vector3(HalfWidth, 0, MiddleZ),
            -90,
            FrontZ - BackZ,
            [everyBay[1], everyBay[3], everyBay[5]]
        );
        AddWall(level, new Vector3(0, 0, BackZ), 0, 2 * HalfWidth, backWindows);
        // The two windows reach in to 4.45 from the centre, which leaves the middle of the wall to
        // the doors and the charm.
        AddWall(level, new Vector3(0, 0, FrontZ), 180, 2 * HalfWidth, [-5.2f, 5.2f]);
        AddDoors(level);
        AddSunbeams(
            level,
            [
                .. everyBay.Select(along => new Vector3(-HalfWidth, 0, MiddleZ - along)),
                .. backWindows.Select(along => new Vector3(along, 0, BackZ)),
            ]
        );
        AddFrame(level);
        AddRoof(level);
    }

    /// <summary>
    /// Only the top face of a block one unit deep is kept, and it lies at height 0. The fixture's
    /// box keeps the full depth, from -1 to 0.
    /// </summary>
    static void AddFloor(ModelNode level)
    {
        var boards = Solid
            .Box(2 * HalfWidth, 1, FrontZ - BackZ)
            .Where((_, normal) => normal.Y > 0.5f)
            .At(0, -0.5f, MiddleZ)
            .Subdivided(0.6f);
        var mesh = new MeshBuilder().Add(
            boards,
            Finishes.Planks,
            Weathered(Color.Lerp(Palette.Oak, Palette.PaleWood, 0.2f), 2.4f, seed: 1)
        );
        Fixture(level, "Ahşap döşeme", mesh, new Vector3(-HalfWidth, -1, BackZ), new Vector3(HalfWidth, 0, FrontZ));
    }

    /// <summary>A wall whose inner face stands on the given point and looks along the yaw; window centres along it.</summary>
    static void AddWall(ModelNode level, Vector3 foot, float yaw, float length, float[] windows)
    {
        // In this frame the inner face is at z = 0, the room is on the positive side and the
        // boards go back to -Planking.
        var inside = new MeshBuilder().At(foot, yaw);
        var half = length / 2;
        Solid Band(float fromX, float toX, float fromY, float toY) =>
            Solid.Block(new Vector3(fromX, fromY, -Planking), new Vector3(toX, toY, 0)).Subdivided(1.2f);

        // The yaw differs from wall to wall, so using it as the seed gives each wall its own
        // weathering.
        var paint = Weathered(WallWood, 1.3f, seed: (int)yaw);
        inside.Add(Band(-half, half, 0, SillHeight), Finishes.Planks, paint);
        // Limewashed above, where the light from the windows falls.
        paint = Weathered(LimedWood, 1.3f, seed: (int)yaw);
        // The roof comes down to EavesHeight only 0.4 outside the wall, so it passes over the wall
        // somewhat higher. The boards rise 0.3 above the eaves to close that gap.
        inside.Add(Band(-half, half, LintelHeight, EavesHeight + 0.3f), Finishes.Planks, paint);
        // Marks where the next stretch of boarding starts. Windows must therefore come in
        // ascending order without overlapping: for -5.2 and 5.2 the bands are the left end to
        // -5.95, -4.45 to 4.45, and 5.95 to the right end. An empty list gives one unbroken band.
        var from = -half;
        foreach (var middle in windows)
        {
            inside.Add(Band(from, middle - WindowWidth / 2, SillHeight, LintelHeight), Finishes.Planks, paint);
            AddWindowFrame(inside.At(new Vector3(middle, 0, 0)));
            from = middle + WindowWidth / 2;
        }
        inside.Add(Band(from, half, SillHeight, LintelHeight), Finishes.Planks, paint);
        // A skirting board along the floor, darker where brooms and boots have scuffed it.
        inside.Add(
            Solid.Box(length, 0.16f, 0.03f, 0.008f).At(0, 0.08f, 0.015f),
            Finishes.Timber,
            WallWood.Shaded(0.72f)
        );

        // The box is aligned with the axes, so this works for yaws in quarter turns. For 90,
        // outward is negative x, across lies along z and thickness along x; Abs keeps the sizes
        // positive whichever way the wall faces.
        var outward = Rotation.AboutUp(yaw) * Vector3.Back;
        var across = Vector3.Abs(Rotation.AboutUp(yaw) * new Vector3(length + 2 * WallThickness, 0, 0));
        var thickness = Vector3.Abs(outward) * WallThickness;
        // Half the thickness outward puts the box's inner side on the wall's face. It stands from
        // the floor to RidgeHeight and takes no account of the window openings.
        var center = foot + outward * WallThickness / 2 + new Vector3(0, RidgeHeight / 2, 0);
        var size = across + thickness + new Vector3(0, RidgeHeight, 0);
        Fixture(level, "Ahşap duvar", inside, center - size / 2, center + size / 2);
    }

    /// <summary>A window's frame, sill and cross bars, around a point at the foot of the wall below its middle.</summary>
    static void AddWindowFrame(MeshBuilder window)
    {
        const float Bar = 0.07f;
        const float Half = WindowWidth / 2;
        const float Middle = (SillHeight + LintelHeight) / 2;
        var wood = FrameWood;
        // The sill spans z from -0.15 to 0.11, so it covers the cut edge of the boards and stands
        // out into the room. The cross bars sit further back, around -0.08.
        window.Add(Solid.Box(WindowWidth + 0.3f, 0.09f, 0.26f, 0.02f).At(0, SillHeight, -0.02f), Finishes.Timber, wood);
        window.Add(
            Solid.Box(WindowWidth + 0.2f, 0.12f, 0.2f, 0.02f).At(0, LintelHeight, -0.04f),
            Finishes.Timber,
            wood
        );
        // The side posts are centred on the edges of the opening, so they hide the ends of the
        // bands that AddWall leaves there.
        foreach (int side in (int[])[-1, 1])
            window.Add(
                Solid.Box(0.1f, LintelHeight - SillHeight, 0.2f, 0.015f).At(side * Half, Middle, -0.05f),
                Finishes.Timber,
                wood
            );
        window.Add(Solid.Box(Bar, LintelHeight - SillHeight, Bar, 0.01f).At(0, Middle, -0.08f), Finishes.Timber, wood);
        window.Add(Solid.Box(WindowWidth, Bar, Bar, 0.01f).At(0, Middle, -0.08f), Finishes.Timber, wood);
    }

    /// <summary>The big double doors in the front wall, in faded door blue, braced and strapped.</summary>
    static void AddDoors(ModelNode level)
    {
        const float LeafWidth = 1.35f;
        const float Height = 3;
        // The front wall is boarded right across, and the doors stand just in front of it: a leaf
        // 0.06 thick, centred 0.04 from the wall, leaves 0.01 behind. The half turn makes local z
        // face the room.
        var doors = new MeshBuilder().At(new Vector3(0, 0, FrontZ - 0.04f), 180);
        var blue = Color.Lerp(Palette.DoorBlue, Palette.Whitewash, 0.22f);
        foreach (int side in (int[])[-1, 1])
        {
            // The leaves mirror each other through side: a positive multiple of it lies toward the
            // outer, strapped edge and a negative one toward the middle, where they meet.
            var leaf = doors.At(new Vector3(side * LeafWidth / 2, 0, 0));
            leaf.Add(
                Solid.Box(LeafWidth - 0.03f, Height, 0.06f, 0.01f).At(0, Height / 2, 0).Subdivided(0.8f),
                Finishes.Planks,
                Weathered(blue, 0.9f, seed: side + 5)
            );
            foreach (var y in (float[])[0.45f, 1.5f, 2.55f])
                leaf.Add(
                    Solid.Box(LeafWidth - 0.12f, 0.16f, 0.05f, 0.012f).At(0, y, 0.05f),
                    Finishes.Timber,
                    blue.Shaded(0.86f)
                );
            // Each brace joins two neighbouring rails, with its foot at the strapped edge and its
            // head toward the middle, so the pair of leaves is symmetrical.
            foreach (var (low, high) in new[] { (0.45f, 1.5f), (1.5f, 2.55f) })
                leaf.Add(
                    Solid.Beam(
                        new Vector3(side * 0.5f, low, 0.05f),
                        new Vector3(-side * 0.5f, high, 0.05f),
                        0.15f,
                        0.045f,
                        0.01f
                    ),
                    Finishes.Timber,
                    blue.Shaded(0.86f)
                );
            // The straps lie on the top and bottom rails: a rail's face is at 0.075, exactly where
            // the strap's back begins.
            foreach (var y in (float[])[0.45f, 2.55f])
                leaf.Add(
                    Solid.Box(0.55f, 0.06f, 0.02f, 0.006f).At(side * (LeafWidth / 2 - 0.3f), y, 0.085f),
                    Finishes.Metal,
                    Palette.Iron
                );
            leaf.Add(
                Solid.Hoop(0.07f, 0.018f, 12, 5).Turned(90, 0, 0).At(-side * (LeafWidth / 2 - 0.16f), 1.12f, 0.1f),
                Finishes.Metal,
                Palette.Iron
            );
        }
        doors.Add(
            Solid.Box(2 * LeafWidth + 0.4f, 0.2f, 0.14f, 0.02f).At(0, Height + 0.1f, 0.02f),
            Finishes.Timber,
            FrameWood
        );
        Piece(level, "Kapı", doors);
        // The charm's widest ring has a radius of 0.3, so its lower edge is at 3.32, clear of the
        // door header that ends at 3.2.
        AddCharm(level, new Vector3(0, Height + 0.62f, FrontZ));
    }

    /// <summary>An evil eye over the doors, to keep the shop from harm.</summary>
    static void AddCharm(ModelNode level, Vector3 onWall)
    {
        var charm = new MeshBuilder().At(onWall);
        (float Radius, Color Color)[] rings =
        [
            (0.3f, Palette.EvilEyeBlue),
            (0.2f, Palette.Whitewash),
            (0.13f, Color.Lerp(Palette.DoorBlue, Palette.Whitewash, 0.35f)),
            (0.06f, Palette.Soot),
        ];
        // Each smaller disc is 0.012 longer than the one around it, so it stands out in front and
        // is not hidden in the same plane.
        foreach (var (i, (radius, color)) in rings.Index())
            charm.Add(
                Solid.Cylinder(radius, 0.03f + 0.012f * i, 0.008f, 24).Pointing(Vector3.Back),
                Finishes.Gloss,
                color
            );
        charm.Add(Solid.Rod(new(0, 0.29f, -0.02f), new(0, 0.44f, -0.02f), 0.008f, 4), Finishes.Matte, Palette.TeaRed);
        Piece(level, "Nazarlık", charm);
    }

    /// <summary>Posts along the walls, the plates on them, and the tie beams and king posts that carry the ridge.</summary>
    static void AddFrame(ModelNode level)
    {
        var frame = new MeshBuilder();
        var wood = FrameWood;
        // Six bays need seven lines of posts, hence the inclusive bound.
        for (var bay = 0; bay <= 6; bay++)
        {
            var z = BackZ + bay * BayLength;
            // The end posts move inward by half their size, so that they stand against the end
            // walls instead of reaching into them.
            var inset = bay switch
            {
                0 => PostSize / 2,
                6 => -PostSize / 2,
                _ => 0,
            };
            foreach (int side in (int[])[-1, 1])
                frame.Add(
                    Solid
                        .Box(PostSize, EavesHeight, PostSize, 0.025f)
                        .At(side * (HalfWidth - PostSize / 2), EavesHeight / 2, z + inset),
                    Finishes.Timber,
                    wood
                );
            // The two end lines get no truss; AddRoof closes the triangles there with gable
            // boards.
            if (bay is not (0 or 6))
                AddTruss(frame, z);
        }
        foreach (int side in (int[])[-1, 1])
            frame.Add(
                Solid
                    .Box(0.26f, 0.2f, FrontZ - BackZ, 0.025f)
                    .At(side * (HalfWidth - 0.13f), EavesHeight - 0.1f, MiddleZ)
                    .Subdivided(2.5f),
                Finishes.Timber,
                wood
            );
        Piece(level, "Kirişler", frame);
    }

    /// <summary>A tie beam across the room, its king post and struts, and the knee braces under its ends.</summary>
    static void AddTruss(MeshBuilder frame, float z)
    {
        var wood = FrameWood;
        frame.Add(
            Solid.Box(2 * HalfWidth, 0.26f, 0.2f, 0.03f).At(0, TieBeamHeight, z).Subdivided(2),
            Finishes.Timber,
            wood
        );
        // The post runs from the centre line of the tie beam to the ridge, so its lower end is
        // buried in the beam and no joint shows.
        frame.Add(
            Solid.Box(0.18f, RidgeHeight - TieBeamHeight, 0.16f, 0.02f).At(0, (RidgeHeight + TieBeamHeight) / 2, z),
            Finishes.Timber,
            wood
        );
        foreach (int side in (int[])[-1, 1])
        {
            // The strut starts at the side of the king post, whose half width is 0.09, and ends
            // 0.12 below the roof's underside, as RafterHeightAt gives it for 3.3 from the middle.
            frame.Add(
                Solid.Beam(
                    new Vector3(side * 0.1f, TieBeamHeight + 0.1f, z),
                    new Vector3(side * 3.3f, RafterHeightAt(3.3f) - 0.12f, z),
                    0.12f,
                    0.14f,
                    0.02f
                ),
                Finishes.Timber,
                wood
            );
            // Knee braces from the posts into the tie beams.
            frame.Add(
                Solid.Beam(
                    new Vector3(side * (HalfWidth - 0.1f), TieBeamHeight - 0.9f, z),
                    new Vector3(side * (HalfWidth - 1), TieBeamHeight - 0.08f, z),
                    0.1f,
                    0.12f,
                    0.015f
                ),
                Finishes.Timber,
                wood
            );
        }
    }

    /// <summary>The height of the underside of the roof boards at a distance from the middle.</summary>
    static float RafterHeightAt(float fromMiddle) =>
        RidgeHeight - (RidgeHeight - EavesHeight) * MathF.Abs(fromMiddle) / (HalfWidth + 0.4f);

    /// <summary>
    /// Both slopes, their rafters and purlins, the ridge beam and the gables go into one mesh,
    /// which gets a single plain collider at the end.
    /// </summary>
    static void AddRoof(ModelNode level)
    {
        var roof = new MeshBuilder();
        // RafterHeightAt has the same 0.4 written in its formula. If only one of them changes,
        // struts and purlins no longer follow the slope of the boards.
        const float Overhang = 0.4f;
        var length = FrontZ - BackZ + 2 * Overhang;
        foreach (int side in (int[])[-1, 1])
        {
            var eaves = new Vector3(side * (HalfWidth + Overhang), EavesHeight, MiddleZ);
            var ridge = new Vector3(0, RidgeHeight, MiddleZ);
            // Raising the boards by half their thickness of 0.1 leaves their underside close to
            // the line from eaves to ridge that RafterHeightAt describes.
            roof.Add(
                Solid.Beam(eaves + Vector3.Up * 0.05f, ridge + Vector3.Up * 0.05f, length, 0.1f).Subdivided(2.5f),
                Finishes.Planks,
                Weathered(WallWood.Shaded(0.9f), 2, seed: 7 + side)
            );
            // Rafters come at every half bay, starting 0.5 in from the back. Both ends are moved
            // from MiddleZ to z and lowered by 0.08, so that the rafter hangs beneath the boards.
            for (var z = BackZ + 0.5f; z < FrontZ; z += BayLength / 2)
                roof.Add(
                    Solid.Beam(
                        eaves - new Vector3(0, 0.08f, MiddleZ - z),
                        ridge - new Vector3(0, 0.08f, MiddleZ - z),
                        0.1f,
                        0.14f,
                        0.015f
                    ),
                    Finishes.Timber,
                    FrameWood
                );
            // A purlin halfway up each slope.
            roof.Add(
                Solid
                    .Box(0.16f, 0.18f, FrontZ - BackZ, 0.02f)
                    .At(side * 3.4f, RafterHeightAt(3.4f) - 0.22f, MiddleZ)
                    .Subdivided(2.5f),
                Finishes.Timber,
                FrameWood
            );
        }
        roof.Add(
            Solid.Box(0.2f, 0.26f, length, 0.02f).At(0, RidgeHeight - 0.15f, MiddleZ).Subdivided(2.5f),
            Finishes.Timber,
            FrameWood
        );
        foreach (var z in (float[])[BackZ, FrontZ])
        {
            var gable = Solid.Slab(
                [new(-HalfWidth, EavesHeight), new(HalfWidth, EavesHeight), new(0, RidgeHeight + 0.05f)],
                Planking
            );
            // The sign of z decides which way is outward, which holds while BackZ is negative and
            // FrontZ is not. Half the planking's depth then sets the gable's inner face flush with
            // the wall below.
            roof.Add(gable.At(0, 0, z + (z < 0 ? -1 : 1) * Planking / 2), Finishes.Planks, LimedWood.Shaded(0.9f));
        }
        var node = Piece(level, RoofName, roof);
        // A flat slab from RidgeHeight to one unit above it, which ignores the slopes. The boxes
        // of the walls also end at RidgeHeight, so the two meet there.
        node.Collider = ColliderData.Box(
            new Vector3(0, RidgeHeight + 0.5f, MiddleZ),
            new Vector3(2 * HalfWidth + 2, 1, length)
        );
    }
}

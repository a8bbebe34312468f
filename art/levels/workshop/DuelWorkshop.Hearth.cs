/*
 * Builds the stove corner as separate nodes under the level and hangs two lamps over the middle of
 * the room. AddHearth is the entry point: the stove, kettle and tray are placed from StoveFoot,
 * the shelf and firewood from the room's edges. Each helper gathers solids in a MeshBuilder, whose
 * At opens a local frame, so the numbers inside are relative to that piece. The finished builder
 * goes to Piece, or to Fixture with two box corners for the stove and the woodpile. The lamps rely
 * on BayLength and TieBeamHeight, which also set out the timber frame.
 */
namespace Velmora.Art;

// The iron stove in the front right corner, its pipe and the double teapot on it, and the lamps over the room.
public sealed partial class DuelWorkshop
{
    /// <summary>
    /// Measured from the floor, not from the slab. The drum, the start of the pipe, the fixture box
    /// and the kettle's position all use it, so they move together.
    /// </summary>
    const float StoveHeight = 0.92f;

    static readonly MaterialData Glow = new("Kor") { Color = Color.Hex(0xFF9A3C), Emission = Color.Hex(0xE0561A) };
    static readonly MaterialData Bulb = new("Ampul") { Color = Color.Hex(0xFFF2CC), Emission = Color.Hex(0xFFD98A) };
    static readonly Color LampLight = Color.Hex(0xFFD7A0);

    /// <summary>
    /// The slab under the stove is 1.05 wide, so from this point its edges end 0.115 short of the
    /// right wall and 0.035 short of the front wall.
    /// </summary>
    static Vector3 StoveFoot => new(HalfWidth - 0.64f, 0, FrontZ - 0.56f);

    static void AddHearth(ModelNode level)
    {
        AddStove(level, StoveFoot);
        // The extra 0.04 matches the height of the collar that AddStove sets on the stove top;
        // change the two together.
        AddTeapot(level, StoveFoot + new Vector3(0.03f, StoveHeight + 0.04f, 0.02f));
        AddTray(level);
        AddTeaShelf(level, new Vector3(HalfWidth - 2.3f, 1.55f, FrontZ));
        AddFirewood(level, new Vector3(HalfWidth - 2.2f, 0, FrontZ - 0.35f));
        foreach (var z in (float[])[BackZ + 2 * BayLength, BackZ + 4 * BayLength])
            AddLamp(level, new Vector3(0, TieBeamHeight - 0.13f, z));
    }

    /// <summary>
    /// Everything is built around the foot point on the floor, with heights counted up from there.
    /// Only the fire door has a turned frame of its own.
    /// </summary>
    static void AddStove(ModelNode level, Vector3 foot)
    {
        const float Radius = 0.31f;
        var stove = new MeshBuilder().At(foot);
        var iron = Color.Lerp(Palette.Soot, Palette.Iron, 0.35f);
        // It stands on a stone slab, which also gives the corner its footsteps on stone.
        stove.Add(Solid.Box(1.05f, 0.08f, 1.05f, 0.02f).At(0, 0.04f, 0), Finishes.Stone, Palette.Stone);
        foreach (var angle in (float[])[45, 135, 225, 315])
        {
            // Each leg is 0.16 tall and centred at 0.16, so it runs from the slab's top at 0.08 to
            // 0.24, where the drum reaches its full radius. Standing 0.04 inside that radius keeps
            // it under the drum.
            var leg = Rotation.AboutUp(angle) * new Vector3(0, 0, Radius - 0.04f);
            stove.Add(Solid.Box(0.05f, 0.16f, 0.05f, 0.01f).At(leg + new Vector3(0, 0.16f, 0)), Finishes.Metal, iron);
        }
        // The profile is given as radius and height, from the bottom up. Its last point comes in
        // to 0.001 from the axis, which closes the top plate.
        stove.Add(
            Solid.Lathe(
                [
                    new(0.2f, 0.2f),
                    new(Radius, 0.24f),
                    new(Radius, StoveHeight - 0.06f),
                    new(Radius + 0.03f, StoveHeight - 0.03f),
                    new(Radius + 0.03f, StoveHeight),
                    new(0.001f, StoveHeight),
                ],
                16
            ),
            Finishes.Metal,
            iron
        );
        foreach (var y in (float[])[0.36f, 0.74f])
            stove.Add(
                Solid.Hoop(Radius + 0.005f, 0.025f, 16, 4).At(0, y, 0),
                Finishes.Metal,
                Palette.Brass.Shaded(0.8f)
            );
        // The fire door faces the room, with embers glowing through its slots.
        var door = stove.At(new Vector3(0, 0.54f, 0), -135);
        // In the door's frame z points out of the stove, and the turn of -135 aims it at negative
        // x and z, away from both walls of the corner.
        door.Add(Solid.Box(0.2f, 0.17f, 0.03f, 0.01f).At(0, 0, Radius), Finishes.Metal, iron.Shaded(1.2f));
        // The plate's face is at Radius + 0.015 and the embers reach Radius + 0.021, so the strips
        // stand 0.006 proud instead of being buried in the iron.
        for (var i = -1; i <= 1; i++)
            door.Add(Solid.Box(0.035f, 0.09f, 0.01f).At(i * 0.055f, 0, Radius + 0.016f), Glow);
        door.Add(
            Solid.Box(0.07f, 0.02f, 0.03f, 0.005f).At(0.06f, -0.06f, Radius + 0.03f),
            Finishes.Metal,
            Palette.Brass
        );
        // The pipe climbs to under the eaves and turns out through the wall.
        var pipeTop = new Vector3(0, 3.4f, 0);
        // Worked out from foot.X so that the pipe ends 0.1 beyond the inner face of the right wall
        // wherever the stove stands: with 0.64 between them, the local x is 0.74.
        var outWall = new Vector3(HalfWidth - foot.X + 0.1f, 3.4f, 0);
        stove.Add(
            Solid.Tube([new(0, StoveHeight, 0), new(0, 2.6f, 0), pipeTop, outWall], 0.075f, 10),
            Finishes.Metal,
            iron.Shaded(1.1f)
        );
        stove.Add(Solid.Cylinder(0.1f, 0.04f, 0.01f, 10).At(0, StoveHeight, 0), Finishes.Metal, iron);
        foreach (var y in (float[])[1.4f, 2.2f])
            stove.Add(Solid.Hoop(0.077f, 0.02f, 10, 4).At(0, y, 0), Finishes.Metal, iron.Shaded(0.8f));
        // The box covers the slab and the drum but stops at StoveHeight, leaving the pipe out.
        Fixture(
            level,
            "Soba",
            stove,
            foot - new Vector3(0.52f, 0, 0.52f),
            foot + new Vector3(0.52f, StoveHeight, 0.52f)
        );
    }

    /// <summary>A copper kettle with the teapot sitting in its mouth.</summary>
    static void AddTeapot(ModelNode level, Vector3 foot)
    {
        // The scale enlarges every measure below, the nested pot included: the kettle's widest
        // radius of 0.14 comes out as 0.175.
        var tea = new MeshBuilder().At(foot, 200, scale: 1.25f);
        var copper = Palette.Copper;
        tea.Add(
            Solid.Lathe(
                [
                    new(0.1f, 0),
                    new(0.135f, 0.04f),
                    new(0.14f, 0.12f),
                    new(0.1f, 0.17f),
                    new(0.07f, 0.18f),
                    new(0.001f, 0.18f),
                ],
                14
            ),
            Finishes.Metal,
            copper
        );
        // The radius follows t along the path, from 0.022 at 0 down to 0.012 at 1, so the spout
        // narrows to its tip.
        tea.Add(
            Solid.Tube([new(0.12f, 0.05f, 0), new(0.2f, 0.12f, 0), new(0.23f, 0.19f, 0)], t => 0.022f - 0.01f * t, 6),
            Finishes.Metal,
            copper
        );
        tea.Add(
            Solid.Tube(
                [new(-0.1f, 0.15f, 0), new(-0.1f, 0.3f, 0), new(0.05f, 0.32f, 0), new(0.06f, 0.17f, 0)],
                0.01f,
                5
            ),
            Finishes.Metal,
            Palette.Soot
        );
        // The kettle closes at 0.18, so starting the pot at 0.17 sinks it slightly into the mouth
        // and leaves no gap.
        var pot = tea.At(new Vector3(0, 0.17f, 0));
        pot.Add(
            Solid.Lathe(
                [
                    new(0.06f, 0),
                    new(0.085f, 0.03f),
                    new(0.09f, 0.08f),
                    new(0.055f, 0.12f),
                    new(0.05f, 0.13f),
                    new(0.001f, 0.13f),
                ],
                12
            ),
            Finishes.Gloss,
            Palette.Whitewash
        );
        pot.Add(Solid.Hoop(0.09f, 0.014f, 12, 4).At(0, 0.07f, 0), Finishes.Gloss, Palette.TeaRed);
        pot.Add(Solid.Ball(0.018f, 6).At(0, 0.145f, 0), Finishes.Gloss, Palette.TeaRed);
        pot.Add(
            Solid.Tube([new(0.08f, 0.04f, 0), new(0.13f, 0.08f, 0), new(0.15f, 0.12f, 0)], t => 0.014f - 0.006f * t, 5),
            Finishes.Gloss,
            Palette.Whitewash
        );
        Piece(level, "Çaydanlık", tea);
    }

    /// <summary>Two glasses on a brass tray, on the edge of the stove's slab toward the room.</summary>
    static void AddTray(ModelNode level)
    {
        // The height of 0.08 is the top of the stove's slab. The tray's centre lies about 0.55
        // from the stove's axis, so its 0.16 radius clears the 0.34 rim by about 0.05.
        var tray = new MeshBuilder().At(StoveFoot + new Vector3(-0.42f, 0.08f, -0.36f), 30);
        tray.Add(Solid.Cylinder(0.16f, 0.015f, 0.004f, 14), Finishes.Metal, Palette.Brass);
        foreach (var x in (float[])[-0.06f, 0.06f])
        {
            var glass = tray.At(new Vector3(x, 0.015f, 0));
            glass.Add(Solid.Cylinder(0.038f, 0.008f, 0.002f, 10), Finishes.Gloss, Palette.Whitewash);
            glass.Add(
                Solid.Lathe(
                    [
                        new(0.018f, 0.01f),
                        new(0.026f, 0.03f),
                        new(0.018f, 0.055f),
                        new(0.026f, 0.085f),
                        new(0.001f, 0.085f),
                    ],
                    10
                ),
                Finishes.Gloss,
                Palette.TeaRed.Shaded(0.75f)
            );
            glass.Add(Solid.Hoop(0.026f, 0.006f, 10, 3).At(0, 0.086f, 0), Finishes.Gloss, Palette.Whitewash);
        }
        Piece(level, "Çay tepsisi", tray, castsShadows: false);
    }

    /// <summary>A shelf on the front wall over the firewood, with glasses upside down, a sugar bowl and a radio.</summary>
    static void AddTeaShelf(ModelNode level, Vector3 foot)
    {
        // The half turn makes local z point from the wall into the room and reverses x, so the
        // glasses at negative x stand at the end nearer the stove.
        var shelf = new MeshBuilder().At(foot, 180);
        shelf.Add(Solid.Box(1.3f, 0.04f, 0.26f, 0.008f).At(0, 0, 0.13f).Subdivided(0.3f), Finishes.Timber, Beech);
        foreach (var x in (float[])[-0.5f, 0.5f])
            shelf.Add(
                Solid.SideSlab([new(0.02f, -0.02f), new(0.22f, -0.02f), new(0.02f, -0.22f)], 0.03f).At(x, 0, 0),
                Finishes.Timber,
                Handle
            );
        for (var i = 0; i < 5; i++)
        {
            // The profile starts at the wide mouth and closes at the top, which is what turns the
            // glass upside down. The shelf board's top is at 0.02, hence that height for
            // everything standing on it.
            var glass = Solid.Lathe(
                [new(0.026f, 0), new(0.018f, 0.03f), new(0.026f, 0.06f), new(0.02f, 0.085f), new(0.001f, 0.085f)],
                10
            );
            shelf.Add(
                glass.At(-0.55f + i * 0.07f, 0.02f, 0.12f),
                Finishes.Gloss,
                Color.Lerp(Palette.Whitewash, Palette.DoorBlue, 0.15f)
            );
        }
        var bowl = Solid.Lathe([new(0.035f, 0), new(0.06f, 0.04f), new(0.055f, 0.07f), new(0.001f, 0.08f)], 12);
        shelf.Add(bowl.At(-0.12f, 0.02f, 0.12f), Finishes.Gloss, Palette.Whitewash);
        shelf.Add(Solid.Ball(0.012f, 6).At(-0.12f, 0.105f, 0.12f), Finishes.Gloss, Palette.TeaRed);
        // An old valve radio, walnut with a cloth front and a dial.
        var radio = shelf.At(new Vector3(0.3f, 0.02f, 0.12f));
        radio.Add(Solid.Box(0.36f, 0.22f, 0.16f, 0.03f).At(0, 0.11f, 0), Finishes.Gloss, Palette.Walnut);
        // The cloth and the dial are centred on the front face at 0.08, half the cabinet's depth,
        // so half of their thickness shows.
        radio.Add(
            Solid.Box(0.18f, 0.14f, 0.01f, 0.01f).At(-0.06f, 0.11f, 0.08f),
            Finishes.Matte,
            Palette.Cream.Shaded(0.85f)
        );
        radio.Add(Solid.Box(0.1f, 0.05f, 0.01f, 0.004f).At(0.11f, 0.15f, 0.08f), Finishes.Gloss, Palette.Saffron);
        foreach (var x in (float[])[0.08f, 0.14f])
            radio.Add(
                Solid.Cylinder(0.016f, 0.02f, 0.004f, 8).Turned(90, 0, 0).At(x, 0.06f, 0.1f),
                Finishes.Gloss,
                Palette.Cream
            );
        Piece(level, "Çay rafı", shelf);
    }

    /// <summary>Split logs stacked against the front wall, bark outward and pale inside.</summary>
    static void AddFirewood(ModelNode level, Vector3 foot)
    {
        var pile = new MeshBuilder().At(foot);
        // The fixed seed gives the same pile on each build. Logs share this one sequence, so an
        // added or removed draw changes those that follow.
        var random = new Random(11);
        const float Length = 0.5f;
        // Even rows hold eight logs and odd rows seven, 38 in all. Odd rows start half a step,
        // 0.0825, further along, so their logs lie over the gaps of the row below.
        for (var row = 0; row < 5; row++)
        for (var i = 0; i < 8 - row % 2; i++)
        {
            var x = -0.6f + (i + 0.5f * (row % 2)) * 0.165f + random.Between(-0.01f, 0.01f);
            var y = 0.08f + row * 0.14f;
            AddSplitLog(pile.At(new Vector3(x, y, 0), Rotation.Euler(90, 0, random.Between(0, 360))), Length, random);
        }
        Fixture(level, "Odun yığını", pile, foot + new Vector3(-0.7f, 0, -0.3f), foot + new Vector3(0.65f, 0.8f, 0.3f));
    }

    /// <summary>A log split in quarters: along y, around the origin.</summary>
    static void AddSplitLog(MeshBuilder log, float length, Random random)
    {
        var radius = random.Between(0.07f, 0.085f);
        Vector2[] quarter = [new(0, 0), .. Outline.Arc(Vector2.Zero, radius, 0, 100, 4)];
        // Moving the wedge back by a third of its radius brings its middle near the origin, so
        // that it turns about its body and not about its sharp edge.
        var wedge = Solid.Slab(quarter, length, 0.006f).Turned(90, 0, 0).At(-radius / 3, 0, -radius / 3);
        var bark = Color.Lerp(Palette.Walnut, Palette.Soot, random.Between(0.1f, 0.4f));
        // The two filters split the faces at 0.7 with no overlap: the sides, round and split
        // alike, take the bark colour here, and the cut ends take the pale wood below.
        log.Add(wedge.Where((_, normal) => MathF.Abs(normal.Y) < 0.7f), Finishes.Timber, bark);
        log.Add(
            wedge.Where((_, normal) => MathF.Abs(normal.Y) >= 0.7f),
            Finishes.Timber,
            Palette.PaleWood.Shaded(random.Between(0.85f, 1))
        );
    }

    /// <summary>An enamel shade on a cord from a tie beam, with a bulb that lights the middle of the room.</summary>
    static void AddLamp(ModelNode level, Vector3 hook)
    {
        const float Drop = 0.3f;
        var lamp = new MeshBuilder().At(hook);
        lamp.Add(Solid.Rod(Vector3.Zero, new(0, -Drop, 0), 0.006f, 4), Finishes.Matte, Palette.Soot);
        var shade = Solid.Lathe([new(0.03f, 0), new(0.05f, -0.03f), new(0.19f, -0.12f), new(0.2f, -0.135f)], 14);
        lamp.Add(shade.At(0, -Drop, 0), Finishes.Gloss, Color.Lerp(Palette.PoplarGreen, Palette.PineGreen, 0.5f));
        // The lining is the same shade turned inside out, so that it shows from below. Shrunk to
        // 0.97 its rim sits at 0.131, and the drop of 0.004 brings it level with the outer rim at
        // 0.135.
        lamp.Add(shade.Scaled(0.97f).InsideOut().At(0, -Drop - 0.004f, 0), Finishes.Gloss, Palette.Whitewash);
        lamp.Add(Solid.Ball(0.045f, 8).At(0, -Drop - 0.11f, 0), Bulb);
        var node = Piece(level, "Lamba", lamp, castsShadows: false);
        // The light sits 0.5 below the hook, under the bulb, whose lowest point is at 0.455, and
        // so clear of the shade.
        node.Add(
            new ModelNode("Lamba ışığı", hook - new Vector3(0, Drop + 0.2f, 0))
            {
                Light = new LightData(LampLight, 1.4f, 7),
            }
        );
    }
}

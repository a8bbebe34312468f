/*
 * Fits a house with its door, windows, shutters and flower pots, all in the near mesh, so the far
 * mesh keeps plain walls. AddOpenings goes storey by storey over the front, the ends and the back,
 * and hands each place to AddDoor or AddWindow. AddWindow works in the frame of whatever builder
 * it is given, which lets the jutting bay use it too. Build shares one Random between the look,
 * these openings and the flat roof, so a draw added or dropped here changes the choices that
 * follow.
 */
namespace Velmora.Art;

// Doors and windows, each built against a wall that faces its local −z.
public sealed partial record House
{
    static readonly Color Glass = Color.Hex(0x2C3A44);
    static readonly Color Geranium = Color.Hex(0xD8433A);

    /// <summary>
    /// Must run after HouseLook has made its draws, or a seed's colours would change. A DoorBay
    /// outside 0 to Bays − 1 matches no bay and leaves the house with windows only.
    /// </summary>
    void AddOpenings(MeshBuilder near, Random random, HouseLook look)
    {
        float front = -Depth / 2;
        for (int storey = 0; storey < Storeys; storey++)
        {
            float floor = storey == 0 ? Footing : 0.25f + storey * StoreyHeight;
            for (int bay = 0; bay < Bays; bay++)
            {
                // Width is 0.7 more than its bays, and half of that comes before the first. Three
                // bays give a Width of 8.05 and centres at −2.45, 0 and 2.45.
                float x = -Width / 2 + 0.35f + (bay + 0.5f) * BayWidth;
                if (storey == 0 && bay == DoorBay)
                {
                    AddDoor(near, look, random, new Vector3(x, 0, front));
                    continue;
                }
                // The jutting bay covers these places and has its own windows. With three bays it
                // is 4.9 wide about x = 1.225, so bays 1 and 2 are skipped and bay 0, 3.675 away,
                // keeps its window.
                if (storey == 1 && JuttingBay && MathF.Abs(x - BayOffset) < BaySize.X / 2)
                    continue;
                AddWindow(
                    near,
                    look,
                    new Vector3(x, floor + 0.95f, front),
                    0.78f,
                    1.1f,
                    shutters: storey == 0 && random.Next(3) > 0,
                    pot: random.Next(3) == 0
                );
            }

            // The ends and the back have fewer, smaller windows.
            foreach (int side in (int[])[-1, 1])
            {
                // Turned so that the wall's own −z points outwards at either end; the window can
                // then be placed at z = 0.
                var end = near.At(new Vector3(side * Width / 2, 0, 0), -90 * side);
                if (storey == Storeys - 1 && random.Next(3) > 0)
                    AddWindow(
                        end,
                        look,
                        new Vector3(random.Between(-0.8f, 0.8f), floor + 1.05f, 0),
                        0.6f,
                        0.85f,
                        shutters: random.Next(2) == 0
                    );
            }
            var back = near.At(new Vector3(0, 0, Depth / 2), 180);
            // Top storey only, at every second bay from bay 1, so a house of one bay has a blank
            // back.
            for (int bay = 1; storey == Storeys - 1 && bay < Bays; bay += 2)
                AddWindow(
                    back,
                    look,
                    new Vector3(-Width / 2 + 0.35f + (bay + 0.5f) * BayWidth, floor + 1.05f, 0),
                    0.6f,
                    0.8f,
                    shutters: false
                );
        }
    }

    static void AddWindow(
        MeshBuilder wall,
        HouseLook look,
        Vector3 centre,
        float width,
        float height,
        bool shutters,
        bool pot = false
    )
    {
        wall.Add(Solid.Box(width, height, 0.06f).At(centre + new Vector3(0, 0, -0.012f)), Finishes.Gloss, Glass);
        wall.Add(
            Solid.Box(width, 0.05f, 0.05f).At(centre + new Vector3(0, 0.1f, -0.05f)),
            Finishes.Timber,
            look.Timber
        );
        foreach (int side in (int[])[-1, 1])
        {
            wall.Add(
                Solid
                    .Box(0.09f, height + 0.18f, 0.09f)
                    .At(centre + new Vector3(side * (width / 2 + 0.045f), 0, -0.05f)),
                Finishes.Timber,
                look.Timber
            );
            // The lintel spans both posts, so it is added on one pass only.
            if (side > 0)
                wall.Add(
                    Solid.Box(width + 0.18f, 0.09f, 0.09f).At(centre + new Vector3(0, height / 2 + 0.045f, -0.05f)),
                    Finishes.Timber,
                    look.Timber
                );
            if (shutters)
            {
                // The leaf is shifted until its hinge edge lies at x = 0, then turned, then
                // carried to the outside of the frame. Turned before the shift, it would swing
                // about its middle instead of its hinge.
                var shutter = Solid.Box(width / 2, height, 0.04f).At(side * width / 4, 0, 0);
                wall.Add(
                    shutter.Turned(0, side * 112, 0).At(centre + new Vector3(side * (width / 2 + 0.09f), 0, -0.1f)),
                    Finishes.Planks,
                    look.Door
                );
            }
        }
        wall.Add(
            Solid.Box(width + 0.3f, 0.08f, 0.22f).At(centre + new Vector3(0, -height / 2 - 0.12f, -0.1f)),
            Finishes.Stone,
            look.Footing
        );
        if (!pot)
            return;
        // The height is the top of the stone sill: its centre at −0.12 plus half its thickness,
        // 0.04.
        var sill = centre + new Vector3(width * 0.2f, -height / 2 - 0.08f, -0.12f);
        wall.Add(
            Solid.Lathe([new(0.06f, 0), new(0.09f, 0.14f), new(0.1f, 0.16f)], 8).At(sill),
            Finishes.Matte,
            Palette.Terracotta
        );
        wall.Add(
            Solid.Ball(0.14f, 7).Wobbled(0.03f, 0.1f).At(sill + new Vector3(0, 0.24f, 0)),
            Finishes.Matte,
            Grain.Mottled(Palette.PineGreen, Geranium, 0.08f)
        );
    }

    void AddDoor(MeshBuilder near, HouseLook look, Random random, Vector3 foot)
    {
        const float DoorWidth = 1.05f;
        const float DoorHeight = 2.05f;
        // The door spans 0.45 to 2.5 above the ground. Its foot lies 0.02 below the top of the
        // step, at 0.47, so no gap shows under it.
        var middle = foot + new Vector3(0, Footing + DoorHeight / 2 - 0.1f, 0);
        near.Add(
            Solid.Box(DoorWidth, DoorHeight, 0.08f, 0.015f).At(middle + new Vector3(0, 0, -0.02f)),
            Finishes.Planks,
            look.Door
        );
        near.Add(
            Solid.Box(0.07f, 0.07f, 0.04f).At(middle + new Vector3(DoorWidth * 0.32f, -0.05f, -0.08f)),
            Finishes.Metal,
            Palette.Iron
        );
        foreach (int side in (int[])[-1, 1])
            near.Add(
                Solid
                    .Box(0.13f, DoorHeight + 0.1f, 0.12f, 0.025f)
                    .At(middle + new Vector3(side * (DoorWidth / 2 + 0.06f), 0.05f, -0.06f)),
                Finishes.Timber,
                look.Timber
            );
        near.Add(
            Solid
                .Box(DoorWidth + 0.55f, 0.18f, 0.16f, 0.03f)
                .At(middle + new Vector3(0, DoorHeight / 2 + 0.12f, -0.08f)),
            Finishes.Timber,
            look.Timber
        );

        // A worn step, a little awning on brackets, and whatever gathers by a door.
        near.Add(
            Solid
                .Box(DoorWidth + 0.5f, Footing, 0.5f, 0.05f)
                .Wobbled(0.015f, 0.4f, Seed)
                .At(foot + new Vector3(0, Footing / 2 - 0.08f, -0.25f)),
            Finishes.Stone,
            look.Footing
        );
        var awning = Solid
            .Box(DoorWidth + 0.7f, 0.05f, 0.7f, 0.01f)
            .Turned(-16, 0, 0)
            .At(middle + new Vector3(0, DoorHeight / 2 + 0.42f, -0.36f));
        near.Add(awning, Finishes.RoofTiles, look.Tiles);
        // This draw falls among those for the ground storey's windows. The bench's near end is
        // 0.975 from the middle of the door, clear of the step, which reaches 0.775.
        if (random.Next(2) == 0)
        {
            var bench = foot + new Vector3(-(DoorWidth / 2 + 1.0f), 0, -0.35f);
            near.Add(
                Solid.Box(1.1f, 0.06f, 0.34f, 0.015f).At(bench + new Vector3(0, 0.44f, 0)),
                Finishes.Planks,
                look.Timber
            );
            foreach (int side in (int[])[-1, 1])
                near.Add(
                    Solid.Box(0.07f, 0.42f, 0.28f).At(bench + new Vector3(side * 0.45f, 0.21f, 0)),
                    Finishes.Timber,
                    look.Timber
                );
        }
    }
}

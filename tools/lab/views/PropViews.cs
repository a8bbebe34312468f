/*
 * Photographs loose models one by one in a studio and lays them out on two sheets, one for weapons
 * and one for other props. Both methods show a model by its resource path, adjust it if it needs
 * that, and only then frame it and add the tile under the model's name.
 */
using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>The weapons and the other loose models.</summary>
sealed class PropViews : IViews
{
    const string Car = "SuppliedModels/Toros/WhiteToros";
    const string Ghost = "SuppliedModels/Ghost/RiggedGhost";

    /// <summary>
    /// Every ArmoryTool from Dirgen upward is taken in by value, so a new tool there gets a tile by
    /// itself. Five entries are fixed, which leaves room for 15 tools on the 4 by 5 sheet.
    /// </summary>
    static readonly string[] Weapons =
    [
        "Props/Knife",
        "Props/Saw",
        .. Enum.GetValues<ArmoryTool>().Where(tool => tool >= ArmoryTool.Dirgen).Select(tool => $"RuralArmory/{tool}"),
        "Props/Rifle",
        "Props/Launcher",
        "RevezedovRoster/coban-ahmet/AhmetDegnek",
    ];

    /// <summary>These lie flat in the hand, and show their shape only from above.</summary>
    static readonly string[] SeenFromAbove = ["Dirgen", "Yaba", "Kurek", "Orak", "Tirpan", "Sapan", "IngilizAnahtari"];

    public void Offer(ViewList views)
    {
        views.Add("weapons", Armoury);
        views.Add("props", Props);
    }

    static PictureData Armoury(Photographer photographer)
    {
        var studio = new Studio(photographer);
        var sheet = photographer.Sheet(columns: 4, rows: 5);
        foreach (var path in Weapons)
        {
            var weapon = studio.Show(path);
            // Matched by the shown object's name, not its path, and turned before Frame is called.
            if (SeenFromAbove.Contains(weapon.Name))
                weapon.Transform.Rotation = Rotation.AboutForward(-100);
            sheet.Add(studio.Frame(sheet, yaw: 64, pitch: 14), weapon.Name);
        }
        return sheet.Picture;
    }

    static PictureData Props(Photographer photographer)
    {
        var studio = new Studio(photographer);
        var sheet = photographer.Sheet(columns: 3, rows: 2);
        (string Path, float Yaw)[] tiles =
        [
            (Car, 35),
            (Car, 215),
            ("Props/Crate", 30),
            (Ghost, 20),
            ("Props/WorkshopSaw", -50),
            ("Props/Rocket", 60),
        ];
        foreach (var (path, yaw) in tiles)
        {
            var prop = studio.Show(path);
            // The ghost gets its cloth texture here; a missing renderer or material stops the run
            // with an exception.
            if (path == Ghost)
                prop.FindBelow<Renderer>()!.Material!.MainTexture = Resources.Texture(
                    "SuppliedModels/Ghost/GhostCloth"
                );
            sheet.Add(studio.Frame(sheet, yaw, pitch: 14), prop.Name);
        }
        return sheet.Picture;
    }
}

using System.Globalization;

namespace Velmora.Workshop;

/// <summary>Draws icons from the atlas by key, and tells the key of each tool, signature move and way to die.</summary>
public static class WorkshopHudIcons
{
    /// <summary>By <see cref="ArmoryTool"/>.</summary>
    static readonly string[] Axes =
    [
        "knife",
        "saw",
        "rifle",
        "launcher",
        "pistol",
        "carbine",
        "fists",
        "gear",
        "rollingpin",
        "slipper",
        "bag",
        "pitchfork",
        "hayfork",
        "shovel",
        "pickaxe",
        "sickle",
        "scythe",
        "slingshot",
        "hatchet",
        "hammer",
        "wrench",
        "breakaction",
        "overunder",
        "auto8",
        "pump8",
        "scope",
    ];

    /// <summary>By <see cref="SignatureStyle"/>.</summary>
    static readonly string[] Personal =
    [
        "tea",
        "saw",
        "mallet",
        "tongs",
        "crowbar",
        "ladle",
        "spoon",
        "bead",
        "lug",
        "log",
        "branch",
        "mudshovel",
        "hoe",
        "pinecone",
        "quill",
        "perch",
        "bell",
        "staff",
    ];

    static readonly Dictionary<string, string> methods = ListMethods();

    const string AtlasPath = "Hud/Glyphs";

    static Glyphs Loaded => GameHost.Current.Shared<Glyphs>();

    /// <summary>Starts reading the icons' picture on another thread, for the first screen that shows them.</summary>
    public static void ReadAhead() => Resources.ReadAheadTexture(AtlasPath);

    /// <summary>Signature gear and looted items have no icon of their slot: their name tells it.</summary>
    public static string ForTool(ArmoryTool tool, string? name)
    {
        if (tool is ArmoryTool.Looted or ArmoryTool.Signature && !string.IsNullOrEmpty(name))
            return ForMethod(name);
        return (uint)tool < Axes.Length ? Axes[(int)tool] : "gear";
    }

    public static string ForMethod(string? name) =>
        name is null ? "knockout" : methods.GetValueOrDefault(name, "knockout");

    public static bool Has(string key) => Loaded.coordinates.ContainsKey(key);

    /// <summary>Draws the icon as a square in the middle of the rectangle; nothing for an unknown key.</summary>
    public static void Draw(Rect rect, string key)
    {
        var glyphs = Loaded;
        if (glyphs.atlas is null || !glyphs.coordinates.TryGetValue(key, out var cell))
            return;
        float side = MathF.Min(rect.Width, rect.Height);
        Gui.Picture(Rect.Around(rect.Center, side, side), glyphs.atlas, cell);
    }

    /// <summary>Draws the icon in a colour that stands in for the GUI's own.</summary>
    public static void Draw(Rect rect, string key, Color color)
    {
        var before = Gui.Color;
        Gui.Color = color;
        Draw(rect, key);
        Gui.Color = before;
    }

    /// <summary>The index is a line "columns rows", then one key a line for the cells from the top left.</summary>
    internal static Dictionary<string, Rect> ParseIndex(string index)
    {
        var cells = new Dictionary<string, Rect>(StringComparer.Ordinal);
        string[] lines = index.Trim().Split('\n');
        if (
            lines[0].Split(' ') is not [var first, var second]
            || !IsCount(first, out int columns)
            || !IsCount(second, out int rows)
        )
            return cells;
        foreach (var (cell, key) in lines.Skip(1).Index())
        {
            var (row, column) = Math.DivRem(cell, columns);
            cells[key.Trim()] = new Rect((float)column / columns, 1 - (row + 1f) / rows, 1f / columns, 1f / rows);
        }
        return cells;
    }

    static bool IsCount(string text, out int count) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out count) && count > 0;

    static Dictionary<string, string> ListMethods()
    {
        var keys = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var tool in Enum.GetValues<ArmoryTool>())
            Name(ArmoryWeapon.Of(tool).Name, Axes[(int)tool]);
        foreach (var style in Enum.GetValues<SignatureStyle>())
        {
            var signature = WorkshopSignature.ForStyle(style);
            Name(signature.Gear.Name, Personal[(int)style]);
            Name(signature.Name, Personal[(int)style]);
        }
        Name("Cin Sal", "ghost");
        Name("Kangal ısırığı", "bite");
        Name("Kirpi dikenleri", "quill");
        Name("Yuvarlanan kütük", "log");
        return keys;

        void Name(string? name, string key)
        {
            if (!string.IsNullOrEmpty(name))
                keys[name] = key;
        }
    }

    sealed class Glyphs
    {
        public readonly Texture? atlas = Resources.Texture(AtlasPath);
        public readonly Dictionary<string, Rect> coordinates = ParseIndex(Resources.Text("Hud/GlyphIndex") ?? "");
    }
}

using System.Globalization;
using Velmora.Workshop;

namespace Velmora.Tests;

/// <summary>Tiles and racks written as a player reads them: "r5" is red 5, "k13'" the second black 13, "F" a false okey.</summary>
static class OkeyTiles
{
    const string Colors = "rybk";

    public static int Tile(string name)
    {
        if (name is "F" or "F'")
            return name.Length == 1 ? 104 : 105;
        bool second = name.EndsWith('\'');
        int color = Colors.IndexOf(name[0], StringComparison.Ordinal);
        int number = int.Parse(name.AsSpan(1, name.Length - 1 - (second ? 1 : 0)), CultureInfo.InvariantCulture);
        return 2 * (color * 13 + number - 1) + (second ? 1 : 0);
    }

    public static List<int> Tiles(string names) =>
        [.. names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Tile)];

    public static int Kind(string name) => CoffeeOkeyRules.Kind(Tile(name));
}

namespace Velmora.Workshop;

/// <summary>The arithmetic of the 106 Okey tiles: kinds, colours, numbers and the okey that the indicator picks.</summary>
/// <remarks>
/// Tiles 0..103 are two copies of each of 52 kinds (colour × 13 + number − 1), so the twin of a tile is tile ^ 1;
/// tiles 104 and 105 are the false okeys, which play as the kind that the okey replaced.
/// </remarks>
public static partial class CoffeeOkeyRules
{
    public const int TileCount = 106;
    public const int KindCount = 52;
    public const int FalseOkey = 52;
    public const int Numbers = 13;
    public const int Colors = 4;

    /// <summary>For every kind, the sets it can stand in: groups of its number first, then runs of its colour.</summary>
    static readonly int[][][] Patterns = BuildPatterns();

    public static int Kind(int tile) => tile / 2;

    /// <summary>0 red, 1 yellow, 2 blue, 3 black.</summary>
    public static int ColorOf(int kind) => kind / Numbers;

    public static int Number(int kind) => kind % Numbers + 1;

    /// <summary>The kind of the indicator's colour with the next number, 13 wrapping to 1.</summary>
    public static int JokerFor(int indicator) => indicator / 26 * Numbers + Number(Kind(indicator)) % Numbers;

    /// <summary>Both copies of the okey kind are wild; a false okey never is.</summary>
    public static bool IsJoker(int tile, int joker) => tile / 2 == joker;

    /// <summary>The kind that a tile counts as.</summary>
    public static int Face(int tile, int joker) => tile >= 2 * KindCount ? joker : tile / 2;

    static int KindOf(int color, int number) => color * Numbers + (number - 1) % Numbers;

    static int[][][] BuildPatterns()
    {
        var lists = new List<int[]>[KindCount];
        for (int kind = 0; kind < KindCount; kind++)
            lists[kind] = [];
        AddGroups(lists);
        AddRuns(lists);
        var patterns = new int[KindCount][][];
        for (int kind = 0; kind < KindCount; kind++)
            patterns[kind] = [.. lists[kind]];
        return patterns;
    }

    static void AddGroups(List<int[]>[] lists)
    {
        for (int number = 1; number <= Numbers; number++)
        {
            Add(lists, [KindOf(0, number), KindOf(1, number), KindOf(2, number), KindOf(3, number)]);
            for (int leftOut = 0; leftOut < Colors; leftOut++)
            {
                var group = new int[Colors - 1];
                for (int color = 0, i = 0; color < Colors; color++)
                    if (color != leftOut)
                        group[i++] = KindOf(color, number);
                Add(lists, group);
            }
        }
    }

    // A run from 1 ends at 13 at most; any other may end on the 1 after the 13 (number 14), and nothing follows that.
    static void AddRuns(List<int[]>[] lists)
    {
        for (int color = 0; color < Colors; color++)
        for (int start = 1; start <= 12; start++)
        for (int end = start + 2; end <= (start == 1 ? Numbers : Numbers + 1); end++)
        {
            var run = new int[end - start + 1];
            for (int number = start; number <= end; number++)
                run[number - start] = KindOf(color, number);
            Add(lists, run);
        }
    }

    static void Add(List<int[]>[] lists, int[] pattern)
    {
        foreach (int kind in pattern)
            lists[kind].Add(pattern);
    }
}

using System.Collections.Concurrent;
using System.Reflection;

namespace Velmora.Art;

/// <summary>Fingerprints a catalogue entry by all the compiled code that making it can reach.</summary>
/// <remarks>
/// Following the calls spares the recipes a list of dependencies, which could be wrong. It also means that a new
/// comment, or a change to a helper that an entry never uses, does not make that entry again.
/// </remarks>
public sealed class CodeFingerprints(Catalogue catalogue)
{
    readonly ConcurrentDictionary<MemberInfo, CodePiece> pieces = new();

    public string Of(CatalogueEntry entry)
    {
        var reached = new HashSet<MemberInfo>();
        Follow([entry.Maker, entry.Write.Method], reached, ignored: []);

        // Offering may hand values to the maker, so it counts too, but not the other makers that it merely names.
        var others = catalogue.Entries.SelectMany(other => new MemberInfo[] { other.Maker, other.Write.Method });
        Follow([entry.Recipe, .. entry.Recipe.GetConstructors()], reached, ignored: [.. others]);

        var sum = CodePiece.HashOf($"{entry.Path} {entry.Maker.Name} {Environment.Version}");
        foreach (var member in reached)
            sum += pieces[member].Hash;
        return $"{sum:x32}";
    }

    void Follow(MemberInfo[] starts, HashSet<MemberInfo> reached, HashSet<MemberInfo> ignored)
    {
        var waiting = new Stack<MemberInfo>(starts);
        while (waiting.TryPop(out var member))
            if (!ignored.Contains(member) && reached.Add(member))
                foreach (var used in pieces.GetOrAdd(member, CodePiece.Of).Uses)
                    waiting.Push(used);
    }
}

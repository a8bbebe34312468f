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
    readonly HashSet<MemberInfo> offers = [.. catalogue.Entries.Select(OfferOf)];
    readonly HashSet<MemberInfo> makers =
    [
        .. catalogue.Entries.Select(entry => entry.Maker),
        .. catalogue.Entries.Select(entry => entry.Maker.DeclaringType!),
    ];

    public string Of(CatalogueEntry entry)
    {
        var sum = CodePiece.HashOf($"{entry.Path} {entry.Maker.Name} {Environment.Version}");
        foreach (var member in CodeOf(entry))
            sum += pieces[member].Hash;
        return $"{sum:x32}";
    }

    /// <summary>The methods and types of ours that making the entry can reach.</summary>
    public HashSet<MemberInfo> CodeOf(CatalogueEntry entry)
    {
        var reached = new HashSet<MemberInfo>();
        Follow([entry.Maker, entry.Write.Method], reached, ignored: offers);

        // Offering may hand values to the maker, so it counts too, but not the other makers that it merely names, nor
        // the types that hold them: naming a character's maker must not bring in that character's constants. The
        // recipe's own type still counts, since the offer itself may read what it holds.
        var named = new HashSet<MemberInfo>(makers);
        named.Remove(entry.Recipe);
        Follow([OfferOf(entry), .. entry.Recipe.GetConstructors()], reached, ignored: named);

        return reached;
    }

    static MethodInfo OfferOf(CatalogueEntry entry) => entry.Recipe.GetInterfaceMap(typeof(IRecipe)).TargetMethods[0];

    void Follow(MemberInfo[] starts, HashSet<MemberInfo> reached, HashSet<MemberInfo> ignored)
    {
        var waiting = new Stack<MemberInfo>(starts);
        while (waiting.TryPop(out var member))
            if (!ignored.Contains(member) && reached.Add(member))
                foreach (var used in pieces.GetOrAdd(member, CodePiece.Of).Uses)
                    waiting.Push(used);
    }
}

/*
 * Checks the arguments, builds the whole catalogue or the part under one prefix, and reports
 * through the exit code: 2 for wrong usage, 1 for a failed build, 0 for success.
 */
using Velmora.Art;

const string Usage = """
    Makes the game's models, pictures and sounds.

      art DIRECTORY [--only PREFIX]

    With --only, just the resources whose path starts with PREFIX are brought up to date.
    Results are kept in the user's cache folder, or in the folder that ORLENKA_ART_CACHE names.
    """;

if (args is not ([_] or [_, "--only", _]) || args[0].StartsWith('-'))
{
    Console.WriteLine(Usage);
    return 2;
}

var cache = ArtCache.ForThisUser();
var build = new ArtBuild(Catalogue.OfAllRecipes(), cache, Console.Out);
// Without --only there is no third argument, so this passes null.
var succeeded = build.Run(args[0], only: args.ElementAtOrDefault(2));
cache.Prune();
return succeeded ? 0 : 1;

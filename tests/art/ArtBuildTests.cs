/*
 * Tests the art build in a scratch folder, and the fingerprints that tell which code a maker
 * depends on. The build tests go through Build, which uses the same cache and output folders on
 * each call, so a later call in a test meets what an earlier one left. The fingerprint tests read
 * catalogue entries and run no build.
 */
using Velmora.Art;

namespace Velmora.Tests;

public sealed class ArtBuildTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees another's cache or output.
    /// </summary>
    readonly ScratchFolder folder = new();

    [Fact]
    public void Only_what_is_new_is_made_and_what_is_no_longer_offered_vanishes()
    {
        Assert.Equal(2, Build(new Notes("Old", "Kept")).Length);
        // No recipe offers this file, so it must survive the later build that removes Old.
        File.WriteAllText(folder["out/Mine.txt"], "");
        Assert.Empty(Build(new Notes("Old", "Kept")));

        // Kept is already made and removing Old logs nothing, which leaves one line.
        Assert.StartsWith("made New", Assert.Single(Build(new Notes("Kept", "New"))), StringComparison.Ordinal);
        Assert.Equal(
            ["Kept.txt", "Mine.txt", "New.txt"],
            Directory.GetFiles(folder["out"], "*.txt").Select(Path.GetFileName).Order()
        );
    }

    [Fact]
    public void A_recipe_that_fails_fails_the_build_every_time()
    {
        // The second round catches a failure that was cached as if it had succeeded.
        for (var i = 0; i < 2; i++)
            Assert.Contains(
                "error",
                Assert.Single(Build(new Notes(Notes.Broken), succeeds: false)),
                StringComparison.Ordinal
            );
    }

    [Fact]
    public void A_fingerprint_sees_the_code_that_a_maker_reaches_and_no_other()
    {
        var catalogue = new Catalogue([new Pair()]);
        var code = new CodeFingerprints(catalogue).CodeOf(catalogue.Entries[0]).Select(member => member.Name).ToList();
        // First reaches this only through the body of Lazily, which runs when it is enumerated.
        Assert.Contains(nameof(Pair.InsideAnIterator), code);
        Assert.Contains(nameof(Scalar.SmoothStep), code);
        // Only Second calls this, so finding it here would mean that entries share one
        // fingerprint.
        Assert.DoesNotContain(nameof(Scalar.MoveToward), code);
    }

    [Fact]
    public void A_roster_character_is_fingerprinted_by_its_own_constants_and_no_other_characters()
    {
        var catalogue = new Catalogue([new RosterCast()]);
        var fingerprints = new CodeFingerprints(catalogue);
        var characters = catalogue.Entries.Select(entry => entry.Maker.DeclaringType!).ToHashSet();
        // Were two characters to share a declaring type, the check below could not tell them
        // apart.
        Assert.Equal(17, characters.Count);
        foreach (var entry in catalogue.Entries)
        {
            var own = entry.Maker.DeclaringType!;
            var code = fingerprints.CodeOf(entry);
            // Static fields get their values in the type initializer, so a changed constant shows
            // only if that is included.
            Assert.Contains(own.TypeInitializer!, code);
            Assert.Equal([own], characters.Where(code.Contains));
        }
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Checks the outcome of one run and returns its log, one element for each line that is not
    /// empty.
    /// </summary>
    string[] Build(IRecipe recipe, bool succeeds = true)
    {
        using var log = new StringWriter();
        Assert.Equal(
            succeeds,
            new ArtBuild(new Catalogue([recipe]), new ArtCache(folder["cache"]), log).Run(folder["out"])
        );
        return log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    sealed class Notes(params string[] paths) : IRecipe
    {
        public const string Broken = "Broken";

        public void Offer(Catalogue catalogue)
        {
            // The throw sits inside the maker, so the offer succeeds and the failure comes during
            // the build.
            foreach (var path in paths)
                catalogue.Text(path, () => path == Broken ? throw new InvalidOperationException() : path);
        }
    }

    sealed class Pair : IRecipe
    {
        public static float InsideAnIterator() => Scalar.SmoothStep(0.3f);

        public void Offer(Catalogue catalogue)
        {
            catalogue.Text("First", () => string.Concat(Lazily()));
            catalogue.Sound("Second", () => new SoundData([Scalar.MoveToward(0, 1, 0.5f)], 8000));
        }

        static IEnumerable<float> Lazily()
        {
            yield return InsideAnIterator();
        }
    }
}

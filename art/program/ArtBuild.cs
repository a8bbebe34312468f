/*
 * Run asks the cache for each wanted entry's files, in parallel, and notes in sources where each
 * one lies. If an entry fails, Run returns false before it touches the output folder; otherwise it
 * removes leftovers and copies what differs. The sources and failures stay in the instance and are
 * not cleared, so use a new ArtBuild for each run.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Velmora.Art;

/// <summary>Brings a folder of resources up to date with a catalogue, making only what the cache lacks.</summary>
public sealed class ArtBuild(Catalogue catalogue, ArtCache cache, TextWriter log)
{
    /// <summary>
    /// Hides the constructor's parameter, so that the parallel workers write through the
    /// synchronized writer.
    /// </summary>
    readonly TextWriter log = TextWriter.Synchronized(log);
    /// <summary>
    /// Path within the output folder, to the cached file it is copied from.
    /// </summary>
    readonly ConcurrentDictionary<string, string> sources = new(StringComparer.Ordinal);
    readonly ConcurrentBag<CatalogueEntry> failed = [];

    /// <summary>
    /// The filter is a plain, case-sensitive prefix of the entry's path, and null takes the whole
    /// catalogue. True means that no entry failed.
    /// </summary>
    public bool Run(string output, string? only = null)
    {
        var fingerprints = new CodeFingerprints(catalogue);
        var wanted = catalogue.Entries.Where(entry => entry.Path.StartsWith(only ?? "", StringComparison.Ordinal));
        // Without buffering a worker takes one entry at a time, so a slow picture does not hold up
        // others queued behind it. Fingerprints are computed on the workers too, before Gather's
        // try begins.
        Parallel.ForEach(
            Partitioner.Create(wanted, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            entry => Gather(entry, fingerprints.Of(entry))
        );
        if (!failed.IsEmpty)
            return false;

        Directory.CreateDirectory(output);
        // Runs before the copying, so the list already names the new files if copying is
        // interrupted, and a later run can still remove them.
        RemoveLeftovers(output, isComplete: only is null);
        foreach (var (name, source) in sources)
            CopyIfChanged(source, Path.Combine(output, name));
        return true;
    }

    void Gather(CatalogueEntry entry, string fingerprint)
    {
        try
        {
            var folder = cache.FolderOf(fingerprint, files => Make(entry, files));
            // Two entries that make the same relative path count as a failure of whichever comes
            // second.
            foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
                if (!sources.TryAdd(Path.GetRelativePath(folder, file), file))
                    throw new InvalidOperationException($"{Path.GetFileName(file)} is made twice.");
        }
        catch (Exception failure)
        {
            // In the form that build tools show as an error.
            log.WriteLine($"{entry.Path}: error ART1: {failure.ToString().ReplaceLineEndings(" ")}");
            failed.Add(entry);
        }
    }

    /// <summary>
    /// Called by the cache just when the fingerprint has no folder yet, so the log names what was
    /// really made.
    /// </summary>
    void Make(CatalogueEntry entry, ResourceWriter files)
    {
        var clock = Stopwatch.StartNew();
        entry.Write(files);
        log.WriteLine($"made {entry.Path} in {clock.ElapsedMilliseconds} ms");
    }

    // Only what an earlier run put there: the folder is the caller's choice and may hold anything else.
    void RemoveLeftovers(string output, bool isComplete)
    {
        var list = Path.Combine(output, ".made");
        var earlier = File.Exists(list) ? File.ReadAllLines(list) : [];
        // Say the list holds a and b, and this run yields a and c. A complete run deletes b and
        // lists a and c; a filtered one deletes nothing and lists a, b and c, since b may belong
        // to an entry it skipped.
        foreach (var name in isComplete ? earlier.Except(sources.Keys) : [])
            if (File.Exists(Path.Combine(output, name)))
                File.Delete(Path.Combine(output, name));
        File.WriteAllLines(list, sources.Keys.Union(isComplete ? [] : earlier).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Compares time and length, not content. This works because the source's time is stamped on
    /// the copy at the end; without that, the next run would copy again.
    /// </summary>
    static void CopyIfChanged(string source, string target)
    {
        if (
            File.Exists(target)
            && File.GetLastWriteTimeUtc(target) == File.GetLastWriteTimeUtc(source)
            && new FileInfo(target).Length == new FileInfo(source).Length
        )
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Copy(source, target, overwrite: true);
        File.SetLastWriteTimeUtc(target, File.GetLastWriteTimeUtc(source));
    }
}

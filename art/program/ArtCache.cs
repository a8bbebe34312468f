/*
 * Stores each fingerprint's files in a folder of its own under the root, and lets several
 * processes share them. FolderOf and Prune take the same lock file beside the folder before they
 * change it, so a folder is made by one build while others wait. The folder's last write time
 * serves as its time of last use: FolderOf renews it and Prune reads it.
 */
namespace Velmora.Art;

/// <summary>Keeps what has been made, a folder for each fingerprint, for any number of builds at once.</summary>
public sealed class ArtCache(string root)
{
    const string FolderVariable = "ORLENKA_ART_CACHE";
    const string LockExtension = ".lock";

    static readonly TimeSpan KeptUnused = TimeSpan.FromDays(3);
    static readonly TimeSpan LockRetry = TimeSpan.FromMilliseconds(100);
    /// <summary>
    /// Counted in sleeps of LockRetry, so about 6000 tries before the failure is passed on.
    /// </summary>
    static readonly TimeSpan LockPatience = TimeSpan.FromMinutes(10);

    public static ArtCache ForThisUser() =>
        new(Setting(FolderVariable) ?? Path.Combine(UserCacheFolder(), "orlenka", "art"));

    /// <summary>The folder with the files of that fingerprint; they are made first unless some build already has.</summary>
    public string FolderOf(string fingerprint, Action<ResourceWriter> make)
    {
        // The "made-" prefix is what Prune searches for; change both together.
        var folder = Path.Combine(root, "made-" + fingerprint);
        Directory.CreateDirectory(root);
        using var turn = WaitForTurn(folder + LockExtension);
        // Checked under the lock, so a build that had to wait finds the folder finished and skips
        // the work.
        if (!Directory.Exists(folder))
        {
            // Renamed only when whole, so that an interrupted build leaves nothing that looks finished.
            var unfinished = Directory.CreateDirectory($"{folder}-{Guid.NewGuid():N}").FullName;
            // If this throws, the unfinished folder stays behind. Its name also begins with
            // "made-", so Prune removes it once it is stale.
            make(new ResourceWriter(unfinished));
            Directory.Move(unfinished, folder);
        }
        // Touches the folder but not its files, whose times ArtBuild compares to decide what to
        // copy.
        Directory.SetLastWriteTimeUtc(folder, DateTime.UtcNow);
        return folder;
    }

    public void Prune()
    {
        foreach (var folder in Directory.Exists(root) ? Directory.GetDirectories(root, "made-*") : [])
        {
            if (!IsStale(folder))
                continue;
            // Looked at again under the lock, because another build may have renewed or deleted
            // the folder during the wait.
            using (WaitForTurn(folder + LockExtension))
                if (Directory.Exists(folder) && IsStale(folder))
                    Directory.Delete(folder, recursive: true);
            File.Delete(folder + LockExtension);
        }
    }

    static bool IsStale(string folder) => Directory.GetLastWriteTimeUtc(folder) < DateTime.UtcNow - KeptUnused;

    /// <summary>
    /// The open stream is the lock: FileShare.None turns others away until the caller disposes it,
    /// and the system closes it if the process dies.
    /// </summary>
    static FileStream WaitForTurn(string lockFile)
    {
        for (var waited = TimeSpan.Zero; ; waited += LockRetry)
        {
            try
            {
                return new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (waited < LockPatience && File.Exists(lockFile))
            {
                // Reached just when the lock file exists, which suggests that another holds it.
                // Other failures, such as a missing root, are thrown at once.
                Thread.Sleep(LockRetry);
            }
        }
    }

    /// <summary>
    /// An empty profile path falls back to the temporary folder, so the result is not a path
    /// relative to the current directory.
    /// </summary>
    static string UserCacheFolder()
    {
        if (OperatingSystem.IsWindows())
            return Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) is { Length: > 0 } known
            ? known
            : Path.GetTempPath();
        return OperatingSystem.IsMacOS()
            ? Path.Combine(home, "Library", "Caches")
            : Setting("XDG_CACHE_HOME") ?? Path.Combine(home, ".cache");
    }

    /// <summary>
    /// Gives null for an empty variable as well as a missing one, so that the callers' ?? defaults
    /// cover both.
    /// </summary>
    static string? Setting(string name) =>
        Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? value : null;
}

namespace Velmora.Engine;

/// <summary>Reads one game's resource files, each at most once, and those that it is told of ahead on other threads.</summary>
sealed class ResourceStore
{
    readonly string folder = GameHost.Current.Options.ResourceFolder;
    readonly Dictionary<(string Path, string Extension), object?> loaded = [];
    readonly Dictionary<(string Path, string Extension), Task<object>> reading = [];

    /// <summary>The files read ahead that nobody has asked for yet.</summary>
    internal IEnumerable<string> Unclaimed => reading.Keys.Select(key => key.Path + key.Extension);

    /// <param name="decode">Makes the resource from its name and its file's bytes, or throws.</param>
    /// <param name="mayBeAbsent">Absence is usual, as for a texture that only some parts have, and goes unmentioned.</param>
    public T? Load<T>(string path, string extension, Func<string, byte[], T> decode, bool mayBeAbsent = false)
        where T : class => Load(path, extension, static bytes => bytes, decode, mayBeAbsent);

    /// <param name="parse">Reads the file's bytes on any thread, or throws: it may not reach the running game.</param>
    /// <param name="make">Makes the resource from its name and what was parsed, on the game's thread, or throws.</param>
    public T? Load<TData, T>(
        string path,
        string extension,
        Func<byte[], TData> parse,
        Func<string, TData, T> make,
        bool mayBeAbsent = false
    )
        where TData : class
        where T : class
    {
        if (!loaded.TryGetValue((path, extension), out var resource))
            loaded[(path, extension)] = resource = Read(path, extension, parse, make, mayBeAbsent);
        return (T?)resource;
    }

    /// <summary>
    /// Starts parsing a file on another thread, so that the load that asks for it later finds the work done, or
    /// waits for it. Whatever goes wrong is said by that load, as if it had read the file itself.
    /// </summary>
    public void ReadAhead<TData>(string path, string extension, Func<byte[], TData> parse)
        where TData : class
    {
        var key = (path, extension);
        if (loaded.ContainsKey(key) || reading.ContainsKey(key))
            return;
        var file = FileOf(path, extension);
        reading[key] = Task.Run(object () => parse(File.ReadAllBytes(file)));
    }

    T? Read<TData, T>(
        string path,
        string extension,
        Func<byte[], TData> parse,
        Func<string, TData, T> make,
        bool mayBeAbsent
    )
        where TData : class
        where T : class
    {
        reading.Remove((path, extension), out var ahead);
        var file = FileOf(path, extension);
        if (!File.Exists(file))
        {
            // The early read failed for the same reason, and is done with.
            _ = ahead?.Exception;
            if (!mayBeAbsent)
                Log.Warning($"The resource \"{path}{extension}\" is missing; the game goes on without it.");
            return null;
        }

        try
        {
            var data = ahead is null ? parse(File.ReadAllBytes(file)) : (TData)ahead.GetAwaiter().GetResult();
            return make(Path.GetFileName(path), data);
        }
        catch (Exception damage)
        {
            // A decoder can trip over bad bytes in any way at all, and say so in bytes of its own.
            Log.Error($"The resource \"{path}{extension}\" is damaged: {Plain(damage)}");
            return null;
        }
    }

    string FileOf(string path, string extension) => Path.Combine(folder, path + extension);

    static string Plain(Exception damage)
    {
        var words = new string([.. damage.Message.Select(letter => char.IsControl(letter) ? ' ' : letter)]).Trim();
        return words.Any(char.IsLetter) ? words : $"its decoder failed ({damage.GetType().Name}).";
    }
}

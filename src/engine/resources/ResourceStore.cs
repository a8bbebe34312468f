namespace Velmora.Engine;

/// <summary>Reads one game's resource files, each at most once.</summary>
sealed class ResourceStore
{
    readonly string folder = GameHost.Current.Options.ResourceFolder;
    readonly Dictionary<(string Path, string Extension), object?> loaded = [];

    /// <param name="decode">Makes the resource from its name and its file's bytes, or throws.</param>
    /// <param name="mayBeAbsent">Absence is usual, as for a texture that only some parts have, and goes unmentioned.</param>
    public T? Load<T>(string path, string extension, Func<string, byte[], T> decode, bool mayBeAbsent = false)
        where T : class
    {
        if (!loaded.TryGetValue((path, extension), out var resource))
            loaded[(path, extension)] = resource = Read(path, extension, decode, mayBeAbsent);
        return (T?)resource;
    }

    T? Read<T>(string path, string extension, Func<string, byte[], T> decode, bool mayBeAbsent)
        where T : class
    {
        var file = Path.Combine(folder, path + extension);
        if (!File.Exists(file))
        {
            if (!mayBeAbsent)
                Log.Warning($"The resource \"{path}{extension}\" is missing; the game goes on without it.");
            return null;
        }

        try
        {
            return decode(Path.GetFileName(path), File.ReadAllBytes(file));
        }
        catch (Exception damage)
        {
            // A decoder can trip over bad bytes in any way at all, and say so in bytes of its own.
            Log.Error($"The resource \"{path}{extension}\" is damaged: {Plain(damage)}");
            return null;
        }
    }

    static string Plain(Exception damage)
    {
        var words = new string([.. damage.Message.Select(letter => char.IsControl(letter) ? ' ' : letter)]).Trim();
        return words.Any(char.IsLetter) ? words : $"its decoder failed ({damage.GetType().Name}).";
    }
}

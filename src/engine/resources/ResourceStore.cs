namespace Velmora.Engine;

/// <summary>Reads one game's resource files, each at most once.</summary>
sealed class ResourceStore
{
    readonly string folder = GameHost.Current.Options.ResourceFolder;
    readonly Dictionary<(string Path, string Extension), object?> loaded = [];

    /// <param name="decode">Makes the resource from its name and its file's bytes, or throws.</param>
    public T? Load<T>(string path, string extension, Func<string, byte[], T> decode)
        where T : class
    {
        if (!loaded.TryGetValue((path, extension), out var resource))
            loaded[(path, extension)] = resource = Read(path, extension, decode);
        return (T?)resource;
    }

    T? Read<T>(string path, string extension, Func<string, byte[], T> decode)
        where T : class
    {
        var file = Path.Combine(folder, path + extension);
        if (!File.Exists(file))
            return null;

        try
        {
            return decode(Path.GetFileName(path), File.ReadAllBytes(file));
        }
        catch (Exception damage)
        {
            // A decoder can trip over bad bytes in any way at all.
            Log.Error($"The resource \"{path}{extension}\" is damaged: {damage.Message}");
            return null;
        }
    }
}

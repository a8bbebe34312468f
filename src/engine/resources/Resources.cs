namespace Velmora.Engine;

/// <summary>
/// The running game's resources, by path without a file extension; one that is absent or damaged is null, and is
/// named in the log once.
/// </summary>
/// <remarks>Each is read once and shared from then on: copy it to change it, and never destroy it.</remarks>
public static class Resources
{
    public const string TextExtension = ".txt";
    public const string NavigationExtension = ".nav";

    static ResourceStore Store => GameHost.Current.Shared<ResourceStore>();

    /// <summary>A template outside every scene, named as its file is, to <see cref="SceneObject.Copy(Transform?, Action{SceneObject}?)"/>.</summary>
    public static SceneObject? Model(string path) => Template(path)?.Root;

    /// <summary>
    /// Starts reading these models on other threads, so that a scene that goes on to ask for them one by one finds
    /// them read, or being read, instead of reading each in its turn.
    /// </summary>
    public static void ReadAhead(params IEnumerable<string> modelPaths)
    {
        foreach (string path in modelPaths)
            Store.ReadAhead(path, GltfFile.Extension, GltfFile.Read);
    }

    /// <summary>Starts reading a picture on another thread, as <see cref="ReadAhead"/> does models.</summary>
    public static void ReadAheadTexture(string path) => Store.ReadAhead(path, PngFile.Extension, PngFile.Read);

    /// <summary>The model's animation of that name, or its first.</summary>
    public static AnimationClip? Clip(string modelPath, string? name = null) =>
        Template(modelPath)?.Clips.FirstOrDefault(clip => name is null || clip.Name == name);

    /// <summary>A picture that ought to be there: its absence is logged as a warning, once.</summary>
    public static Texture? Texture(string path) => Store.Load(path, PngFile.Extension, PngFile.Read, ToTexture);

    /// <summary>A picture that is there only for some, such as a model part's own: its absence goes unmentioned.</summary>
    public static Texture? TextureIfAny(string path) =>
        Store.Load(path, PngFile.Extension, PngFile.Read, ToTexture, mayBeAbsent: true);

    public static SoundClip? Sound(string path) =>
        Store.Load(path, WavFile.Extension, static (name, bytes) => WavFile.Read(bytes).ToClip(name));

    public static string? Text(string path) =>
        Store.Load(path, TextExtension, static (_, bytes) => new StreamReader(new MemoryStream(bytes)).ReadToEnd());

    public static NavigationData? Navigation(string path) =>
        Store.Load(path, NavigationExtension, ReadNavigation, static (_, navigation) => navigation);

    /// <summary>Starts reading a navigation file on another thread, as <see cref="ReadAhead"/> does models.</summary>
    public static void ReadAheadNavigation(string path) => Store.ReadAhead(path, NavigationExtension, ReadNavigation);

    static NavigationData ReadNavigation(byte[] bytes) => NavigationData.Read(new MemoryStream(bytes));

    static Texture ToTexture(string name, PictureData picture) => picture.ToTexture(name);

    static ModelTemplate? Template(string path) =>
        Store.Load(path, GltfFile.Extension, GltfFile.Read, static (name, model) => new ModelTemplate(name, model));
}

/*
 * Encodes each kind of resource to bytes and adds that format's extension to the path; the private
 * Write then puts the bytes under the folder.
 */
using System.Text;

namespace Velmora.Art;

/// <summary>Writes resources under a folder, each in the format that the game's store reads.</summary>
public sealed class ResourceWriter(string folder)
{
    public void Model(string path, ModelData model) => Write(path + GltfFile.Extension, GltfFile.Write(model));

    public void Picture(string path, PictureData picture) => Write(path + PngFile.Extension, PngFile.Write(picture));

    public void Sound(string path, SoundData sound) => Write(path + WavFile.Extension, WavFile.Write(sound));

    public void Text(string path, string text) => Write(path + Resources.TextExtension, Encoding.UTF8.GetBytes(text));

    public void Navigation(string path, NavigationData data)
    {
        using var stream = new MemoryStream();
        data.Write(stream);
        Write(path + Resources.NavigationExtension, stream.ToArray());
    }

    void Write(string name, byte[] bytes)
    {
        var file = Path.Combine(folder, name);
        // A path such as Props/Crate names a subfolder, which must exist before WriteAllBytes;
        // creating one that is already there does nothing. An existing file is replaced.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }
}

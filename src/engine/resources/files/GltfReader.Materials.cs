using Gltf = SharpGLTF.Schema2;

namespace Velmora.Engine;

sealed partial class GltfReader
{
    static readonly MaterialData Plain = new("");

    readonly Dictionary<Gltf.Material, MaterialData> materials = [];
    readonly Dictionary<Gltf.Texture, PictureData> pictures = [];

    MaterialData MaterialFor(Gltf.Material? source)
    {
        if (source is null)
            return Plain;
        return materials.TryGetValue(source, out var known) ? known : materials[source] = ReadMaterial(source);
    }

    MaterialData ReadMaterial(Gltf.Material source)
    {
        var surface = source.FindChannel("BaseColor");
        var finish = source.FindChannel("MetallicRoughness");
        return new MaterialData(source.Name ?? "")
        {
            Color = Color.FromLinear(surface?.Color ?? Vector4.One),
            Texture = surface?.Texture is { } texture ? PictureFor(texture) : null,
            Metallic = finish?.GetFactor("MetallicFactor") ?? 0,
            Smoothness = 1 - (finish?.GetFactor("RoughnessFactor") ?? 1),
            Emission = Color.FromLinear(source.FindChannel("Emissive")?.Color ?? Vector4.UnitW),
            TwoSided = source.DoubleSided,
            Transparent = source.Alpha != Gltf.AlphaMode.OPAQUE,
        };
    }

    PictureData PictureFor(Gltf.Texture texture)
    {
        if (pictures.TryGetValue(texture, out var known))
            return known;

        var picture = pictures[texture] = PngFile.Read(texture.PrimaryImage.Content.Content.ToArray());
        picture.Name = texture.PrimaryImage.Name ?? "";
        picture.Repeats = texture.Sampler?.WrapS != Gltf.TextureWrapMode.CLAMP_TO_EDGE;
        return picture;
    }
}

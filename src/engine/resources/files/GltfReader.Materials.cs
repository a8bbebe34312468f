/*
 * Fills in materials and pictures for the reader: ReadMaterial looks its texture up in pictures by
 * logical index, so the pictures must have been read before the materials.
 */
using Gltf = SharpGLTF.Schema2;

namespace Velmora.Engine;

sealed partial class GltfReader
{
    static readonly MaterialData Plain = new("");

    MaterialData ReadMaterial(Gltf.Material source)
    {
        var surface = source.FindChannel("BaseColor");
        // A material without this channel comes out with metallic 0 and roughness 1, that is,
        // smoothness 0.
        var finish = source.FindChannel("MetallicRoughness");
        return new MaterialData(source.Name ?? "")
        {
            Color = Color.FromLinear(surface?.Color ?? Vector4.One),
            Texture = surface?.Texture is { } texture ? pictures[texture.LogicalIndex] : null,
            Metallic = finish?.GetFactor("MetallicFactor") ?? 0,
            Smoothness = 1 - (finish?.GetFactor("RoughnessFactor") ?? 1),
            Emission = Color.FromLinear(source.FindChannel("Emissive")?.Color ?? Vector4.UnitW),
            TwoSided = source.DoubleSided,
            Transparent = source.Alpha != Gltf.AlphaMode.OPAQUE,
        };
    }

    static PictureData ReadPicture(Gltf.Texture texture)
    {
        var picture = PngFile.Read(texture.PrimaryImage.Content.Content.ToArray());
        picture.Name = texture.PrimaryImage.Name ?? "";
        // Only the horizontal wrap counts, and a texture without a sampler repeats.
        picture.Repeats = texture.Sampler?.WrapS != Gltf.TextureWrapMode.CLAMP_TO_EDGE;
        return picture;
    }
}

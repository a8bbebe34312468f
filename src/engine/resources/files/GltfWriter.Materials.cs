/*
 * Writes materials and their pictures into the document on first use and hands out the same glTF
 * object afterwards, so that sections with equal materials share one and a picture is encoded
 * once.
 */
using Gltf = SharpGLTF.Schema2;

namespace Velmora.Engine;

sealed partial class GltfWriter
{
    readonly Dictionary<MaterialData, Gltf.Material> materials = [];
    readonly Dictionary<PictureData, Gltf.Image> images = [];

    Gltf.Material MaterialFor(MaterialData data)
    {
        if (materials.TryGetValue(data, out var known))
            return known;

        var material = materials[data] = document.CreateMaterial(data.Name);
        material.InitializePBRMetallicRoughness();
        material.DoubleSided = data.TwoSided;
        material.Alpha = data.Transparent ? Gltf.AlphaMode.BLEND : Gltf.AlphaMode.OPAQUE;

        var surface = material.FindChannel("BaseColor")!.Value;
        surface.Color = WithinRange(data.Color);
        if (data.Texture is { } picture)
        {
            var wrap = picture.Repeats ? Gltf.TextureWrapMode.REPEAT : Gltf.TextureWrapMode.CLAMP_TO_EDGE;
            surface.SetTexture(0, ImageFor(picture), ws: wrap, wt: wrap);
        }

        var finish = material.FindChannel("MetallicRoughness")!.Value;
        finish.SetFactor("MetallicFactor", data.Metallic);
        // The format stores roughness, the reverse of smoothness: 0.75 smooth is written as 0.25
        // rough.
        finish.SetFactor("RoughnessFactor", 1 - data.Smoothness);

        var glow = material.FindChannel("Emissive")!.Value;
        // An emissive factor has only three parts in glTF, so the colour's alpha is replaced by 1.
        glow.Color = WithinRange(data.Emission) with { W = 1 };
        return material;
    }

    Gltf.Image ImageFor(PictureData picture)
    {
        if (images.TryGetValue(picture, out var known))
            return known;

        var image = images[picture] = document.CreateImage(picture.Name);
        image.Content = PngFile.Write(picture);
        return image;
    }

    /// <summary>
    /// Linear light as the format stores it, cut to 0 to 1: a channel of 2.5 is written as 1.
    /// </summary>
    static Vector4 WithinRange(Color color) => Vector4.Clamp(color.Linear, Vector4.Zero, Vector4.One);
}

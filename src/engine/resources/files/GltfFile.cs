using SharpGLTF.Validation;
using Gltf = SharpGLTF.Schema2;

namespace Velmora.Engine;

/// <summary>Models to and from the bytes of a binary glTF 2.0 file.</summary>
public static class GltfFile
{
    public const string Extension = ".glb";

    public static byte[] Write(ModelData model) => new GltfWriter().Write(model);

    // Full validation takes longer than the reading itself; the reader checks what could crash the game later.
    public static ModelData Read(byte[] bytes) =>
        new GltfReader(
            Gltf.ModelRoot.ParseGLB(bytes, new Gltf.ReadSettings { Validation = ValidationMode.Skip })
        ).Read();
}

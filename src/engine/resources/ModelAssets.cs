/*
 * Turns a model's plain data into engine assets and keeps them in dictionaries, so that nodes
 * sharing data also share the asset. Requests go through Once, which hands back what was made
 * under a key or makes and keeps it. A drawn mesh may carry far and middle versions, whose
 * sections are first rearranged to match the near mesh's.
 */
namespace Velmora.Engine;

/// <summary>Makes one model's meshes, materials and textures, each once however many nodes use it.</summary>
sealed class ModelAssets
{
    /// <summary>
    /// The other versions belong to the key because they are attached to the mesh made for it. A
    /// node with bones does too, since the mesh takes that node's bind poses; nodes without bones
    /// leave it null and can share.
    /// </summary>
    readonly Dictionary<(MeshData Near, MeshData? Far, MeshData? Middle, ModelNode? Skin), Mesh> meshes = [];
    readonly Dictionary<MaterialData, Material> materials = [];
    readonly Dictionary<PictureData, Texture> textures = [];

    public Mesh DrawnMeshOf(ModelNode node, MeshData near) =>
        Once(
            meshes,
            (near, node.FarMesh, node.MiddleMesh, node.Bones.Count > 0 ? node : null),
            _ =>
            {
                var mesh = ToMesh(node.Name, near);
                mesh.BindPoses = node.BindPosesOrCurrent();
                if (node.FarMesh is { } far)
                {
                    // Submeshes pair with materials by index. With near materials A, B, A and far
                    // ones B, A, B, the result is A's triangles, both B lists joined, then an
                    // empty list, so nothing is drawn twice. A far section whose material the near
                    // mesh lacks is dropped.
                    mesh.Far = ToMesh(node.Name, far with { Sections = Matching(near, far) });
                    mesh.Far.BindPoses = mesh.BindPoses;
                }
                if (node.MiddleMesh is { } middle)
                    mesh.Middle = ToMesh(node.Name, middle with { Sections = Matching(near, middle) });
                return mesh;
            }
        );

    /// <summary>
    /// This key equals that of a drawn mesh without bones or other versions, so a collider and a
    /// renderer of the same data get one mesh, named by whichever asked first.
    /// </summary>
    public Mesh PlainMeshOf(string name, MeshData data) =>
        Once(meshes, (data, null, null, null), _ => ToMesh(name, data));

    public Material MaterialOf(MaterialData data) =>
        Once(
            materials,
            data,
            _ => new Material(data.Name)
            {
                Color = data.Color,
                Metallic = data.Metallic,
                Smoothness = data.Smoothness,
                MainTexture = data.Texture is null
                    ? null
                    : Once(textures, data.Texture, picture => picture.ToTexture(picture.Name)),
                Emission = data.Emission,
                TwoSided = data.TwoSided,
                Blending = data.Transparent ? Blending.Alpha : Blending.Opaque,
            }
        );

    static Mesh ToMesh(string name, MeshData data)
    {
        var mesh = new Mesh(name)
        {
            Positions = data.Positions,
            Normals = data.Normals,
            Uvs = data.Uvs,
            Colors = data.Colors,
            Weights = data.Weights,
            BlendShapes = data.Shapes,
            Submeshes = [.. data.Sections.Select(section => section.Triangles)],
        };
        if (data.Normals.Length == 0)
            mesh.RecalculateNormals();
        return mesh;
    }

    // A file cannot hold an empty section, but the far mesh is drawn with the near one's list of materials.
    static MeshSection[] Matching(MeshData near, MeshData far) =>
        [
            .. near.Sections.Select(
                (section, i) =>
                    section with
                    {
                        Triangles =
                            Array.FindIndex(near.Sections, first => first.Material == section.Material) == i
                                ?
                                [
                                    .. far
                                        .Sections.Where(other => other.Material == section.Material)
                                        .SelectMany(other => other.Triangles),
                                ]
                                : [],
                    }
            ),
        ];

    /// <summary>
    /// The entry is stored only after make returns, so a make that throws leaves nothing behind.
    /// </summary>
    static TAsset Once<TKey, TAsset>(Dictionary<TKey, TAsset> made, TKey key, Func<TKey, TAsset> make)
        where TKey : notnull => made.TryGetValue(key, out var known) ? known : made[key] = make(key);
}

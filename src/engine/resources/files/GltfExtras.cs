/*
 * Converts a model node's game settings to a JSON object and back. Write leaves out whatever has
 * its default value, and Read fills those gaps with the same defaults, so a default changed on one
 * side must change on the other. Meshes are stored as indexes: the caller's meshIndex supplies
 * them on writing, and the meshes array resolves them on reading. Colliders and lights have their
 * own pairs of helpers.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Velmora.Engine;

/// <summary>What a node's "extras" say: all that the game needs and glTF has no place for, in the game's axes.</summary>
static class GltfExtras
{
    // In place of a mesh's index: glTF has no empty meshes, and a small part is left out at a distance.
    const int NoTriangles = -1;

    /// <summary>
    /// Returns null when the node has nothing but defaults, so that no empty object need be stored.
    /// </summary>
    public static JsonObject? Write(ModelNode node, Func<MeshData, int> meshIndex)
    {
        var extras = new JsonObject();
        if (!node.Active)
            extras["active"] = false;
        if (!node.CastsShadows)
            extras["shadows"] = false;
        if (node.IsStatic)
            extras["static"] = true;
        if (node.Layer != 0)
            extras["layer"] = node.Layer;
        // An empty far mesh differs from none at all, so it is written as -1 and survives the
        // round trip.
        if (node.FarMesh is { } far)
            extras["farMesh"] = far.TriangleCount > 0 ? meshIndex(far) : NoTriangles;
        // An empty middle mesh is not written, and so reads back as no middle mesh.
        if (node.MiddleMesh is { TriangleCount: > 0 } middle)
            extras["middleMesh"] = meshIndex(middle);
        if (node.Collider is { } collider)
            extras["collider"] = Write(collider, meshIndex);
        if (node.Light is { } light)
            extras["light"] = Write(light);
        if (node.Properties.All.Count > 0)
            extras["properties"] = new JsonObject(
                node.Properties.All.Select(pair => KeyValuePair.Create(pair.Key, (JsonNode?)pair.Value))
            );
        return extras.Count > 0 ? extras : null;
    }

    public static void Read(JsonObject extras, ModelNode node, MeshData[] meshes)
    {
        // A missing key casts to null and takes the default after it; a value that is not a
        // boolean throws.
        node.Active = (bool?)extras["active"] ?? true;
        node.CastsShadows = (bool?)extras["shadows"] ?? true;
        node.IsStatic = (bool?)extras["static"] ?? false;
        node.Layer = (int)(Number(extras["layer"]) ?? 0);
        // The marker is tested before the index is used, as -1 would be out of the array's range.
        // It gives a mesh without sections, not null.
        if (Number(extras["farMesh"]) is { } far)
            node.FarMesh = far == NoTriangles ? new MeshData { Positions = [], Sections = [] } : meshes[(int)far];
        if (Number(extras["middleMesh"]) is { } middle)
            node.MiddleMesh = meshes[(int)middle];
        if (extras["collider"] is { } collider)
            node.Collider = ReadCollider(collider, meshes);
        if (extras["light"] is { } light)
            node.Light = ReadLight(light);
        // Without properties the loop runs over an empty object. Values are kept as text, and a
        // JSON null becomes an empty string.
        foreach (var (key, value) in extras["properties"]?.AsObject() ?? [])
            node.Properties.Set(key, value?.ToString() ?? "");
    }

    static JsonObject Write(ColliderData collider, Func<MeshData, int> meshIndex)
    {
        var json = new JsonObject { ["shape"] = collider.Kind.ToString() };
        // A collider has either a mesh or a centre and size in the file; with a mesh, the other
        // two read back as zero.
        if (collider.Mesh is { } mesh)
            json["mesh"] = meshIndex(mesh);
        else
            (json["center"], json["size"]) = (Write(collider.Center), Write(collider.Size));
        if (collider.IsTrigger)
            json["trigger"] = true;
        if (collider.Surface.Length > 0)
            json["surface"] = collider.Surface;
        return json;
    }

    /// <summary>
    /// The shape is stored by the name of its enum member, so renaming a member breaks files
    /// already written. Case is ignored, but a missing or unknown name throws.
    /// </summary>
    static ColliderData ReadCollider(JsonNode json, MeshData[] meshes) =>
        new(Enum.Parse<ColliderKind>((string)json["shape"]!, ignoreCase: true))
        {
            Center = Vector(json["center"]),
            Size = Vector(json["size"]),
            Mesh = Number(json["mesh"]) is { } mesh ? meshes[(int)mesh] : null,
            IsTrigger = (bool?)json["trigger"] ?? false,
            Surface = (string?)json["surface"] ?? "",
        };

    static JsonObject Write(LightData light)
    {
        var json = new JsonObject
        {
            ["color"] = Write(new Vector3(light.Color.R, light.Color.G, light.Color.B)),
            ["intensity"] = light.Intensity,
        };
        // The range is left out when null, because its absence is what tells a sun from a lamp on
        // reading.
        if (light.Range is { } range)
            json["range"] = range;
        return json;
    }

    static LightData ReadLight(JsonNode json)
    {
        // Alpha is not stored and reads back as 1. A light without a colour comes out black, and
        // one without an intensity gets 1.
        var color = Vector(json["color"]);
        return new LightData(
            new Color(color.X, color.Y, color.Z, 1),
            Number(json["intensity"]) ?? 1,
            Number(json["range"])
        );
    }

    static JsonArray Write(Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    /// <summary>
    /// An absent vector is zero and a null entry counts as 0, but an array of fewer than three
    /// entries throws.
    /// </summary>
    static Vector3 Vector(JsonNode? json) =>
        json is null ? default : new Vector3(Number(json[0]) ?? 0, Number(json[1]) ?? 0, Number(json[2]) ?? 0);

    // The glTF library keeps numbers as whichever type they fit, and a JSON value does not convert between those.
    static float? Number(JsonNode? json) =>
        json is null ? null : float.Parse(json.ToString(), CultureInfo.InvariantCulture);
}

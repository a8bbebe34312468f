/*
 * Appends each solid's triangles to a store of vertices and per-material indices, which Build
 * turns into mesh data. Builders made by At or Within share that store and differ only in their
 * frame, so what a child adds appears in its parent's Build too. Build leaves the store as it is,
 * so more can be added afterwards.
 */
namespace Velmora.Art;

/// <summary>Gathers painted solids into one mesh, with a section for each material.</summary>
public sealed class MeshBuilder
{
    readonly Store store;
    readonly Matrix4x4 frame;

    public MeshBuilder()
        : this(new Store(), Matrix4x4.Identity) { }

    MeshBuilder(Store store, Matrix4x4 frame) => (this.store, this.frame) = (store, frame);

    /// <summary>From this builder's space to the mesh's.</summary>
    public Matrix4x4 Frame => frame;

    public bool IsEmpty => store.Vertices.Count == 0;

    /// <summary>A builder that adds to the same mesh, but has its origin and heading there.</summary>
    public MeshBuilder At(Vector3 origin, float yaw = 0, float scale = 1) => At(origin, Rotation.AboutUp(yaw), scale);

    public MeshBuilder At(Vector3 origin, Quaternion turn, float scale = 1) =>
        Within(
            Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(origin)
        );

    /// <summary>
    /// The local frame stands first, so points pass through it before this builder's own; nested
    /// calls compound.
    /// </summary>
    public MeshBuilder Within(Matrix4x4 localFrame) => new(store, localFrame * frame);

    public MeshBuilder Add(Solid solid, Finish finish) => Add(solid, finish, Color.White);

    public MeshBuilder Add(Solid solid, Finish finish, Color color) => Add(solid, finish, _ => color);

    /// <summary>Adds a solid whose colour varies from point to point, in this builder's space.</summary>
    public MeshBuilder Add(Solid solid, Finish finish, Func<Vector3, Color> paint)
    {
        // Normals come from the solid as the frame leaves it, since uneven scaling changes angles.
        // Transforming keeps the order of faces and points, so the same indices serve both solids.
        var normals = new CreasedNormals(solid.Transformed(frame));
        var isMirrored = frame.GetDeterminant() < 0;
        var triangles = store.TrianglesOf(finish.Material);
        // Starts empty on each call, so vertices are shared within a solid but not between
        // separate additions.
        Dictionary<Vertex, int> known = [];
        for (var i = 0; i < solid.Faces.Length; i++)
        {
            var facing = solid.AreaOf(solid.Faces[i]).Unit;
            if (facing == Vector3.Zero)
                continue;

            // Mirroring reverses the winding; swapping two corners keeps the front outside.
            var face = isMirrored ? solid.Faces[i].Flipped : solid.Faces[i];
            foreach (var corner in (ReadOnlySpan<int>)[face.A, face.B, face.C])
            {
                // Paint and texture coordinates use the point before the frame moves it. Tints may
                // exceed 1, hence the clamp: 1.13 on white becomes 1, but on 0.5 gives 0.565.
                var point = solid.Points[corner];
                var color = Color.FromChannels(
                    Vector4.Clamp((paint(point) * face.Tint).Channels, Vector4.Zero, Vector4.One)
                );
                var vertex = new Vertex(
                    Vector3.Transform(point, frame),
                    normals.At(i, corner),
                    finish.UvAt(point, facing),
                    color
                );
                // The count is the index a new vertex will get. Corners merge only if position,
                // normal, coordinates and colour all match, so creases stay split.
                if (known.TryAdd(vertex, store.Vertices.Count))
                    store.Vertices.Add(vertex);
                triangles.Add(known[vertex]);
            }
        }
        return this;
    }

    /// <summary>
    /// Texture coordinates stay empty if all are zero. A material whose solids had only collapsed
    /// faces has an empty list, and gets no section.
    /// </summary>
    public MeshData Build() =>
        new()
        {
            Positions = [.. store.Vertices.Select(vertex => vertex.Position)],
            Normals = [.. store.Vertices.Select(vertex => vertex.Normal)],
            Uvs = store.Vertices.Exists(vertex => vertex.Uv != default)
                ? [.. store.Vertices.Select(vertex => vertex.Uv)]
                : [],
            Colors = [.. store.Vertices.Select(vertex => vertex.Color)],
            Sections =
            [
                .. store
                    .Sections.Where(section => section.Value.Count > 0)
                    .Select(section => new MeshSection([.. section.Value], section.Key)),
            ],
        };

    readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color);

    sealed class Store
    {
        public List<Vertex> Vertices { get; } = [];
        public OrderedDictionary<MaterialData, List<int>> Sections { get; } = [];

        /// <summary>
        /// Returns the stored list itself, so indices added to it land in the section.
        /// </summary>
        public List<int> TrianglesOf(MaterialData material) =>
            Sections.TryGetValue(material, out var triangles) ? triangles : Sections[material] = [];
    }
}

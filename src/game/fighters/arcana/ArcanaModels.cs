/*
 * Makes the visuals for stones, genies and rings on request and keeps their meshes and materials
 * between requests. Build picks a rigged ghost for a genie and a plain mesh for the rest, creating
 * each mesh and each kind's material at first need. Release destroys what was shared, so it
 * belongs after the last item that uses it.
 */
namespace Velmora.Workshop;

/// <summary>Builds the stones, genies and rings of one arena, from meshes and materials that they share.</summary>
sealed class ArcanaModels
{
    const int RingSegments = 36;
    /// <summary>
    /// A share of the outer radius, which is 1, so that the scale given to a ring's visual is its
    /// radius.
    /// </summary>
    const float RingInnerRadius = 0.895f;

    /// <summary>
    /// Keyed by kind, not by mesh: the rings share a mesh, but each signature style has its own
    /// tint.
    /// </summary>
    readonly Dictionary<int, Material> paints = [];

    Mesh? crystal;
    Mesh? ring;

    public Arcana Build(int id, int kind, Transform parent, Vector3 position)
    {
        var root = new SceneObject(NameOf(kind), parent);
        root.Transform.Position = position;
        var ghost = kind == Arcana.Genie ? new WorkshopGhostVisual(root.Transform, Paint(kind)) : null;
        if (ghost is null)
        {
            var renderer = root.Add<MeshRenderer>();
            renderer.Mesh = kind >= Arcana.Pulse ? ring ??= MakeRing() : crystal ??= MakeCrystal();
            renderer.Material = Paint(kind);
            renderer.CastsShadows = kind < Arcana.Pulse;
        }
        // Poses the bones at once, since a new genie is otherwise not posed until the next tick.
        ghost?.Pose(0, id);
        return new Arcana(id, kind, root.Transform, ghost) { Position = position };
    }

    public void Release()
    {
        foreach (var paint in paints.Values)
            paint.Destroy();
        paints.Clear();
        crystal?.Destroy();
        ring?.Destroy();
        // With the fields emptied, a later Build makes new meshes instead of using destroyed ones.
        crystal = ring = null;
    }

    static string NameOf(int kind) =>
        kind switch
        {
            Arcana.GreenStone => "Can taşı",
            Arcana.BlueStone => "Mana taşı",
            Arcana.Genie => "Cin",
            _ => "Özel hamle halkası",
        };

    Material Paint(int kind)
    {
        if (paints.TryGetValue(kind, out var paint))
            return paint;
        var color = Arcana.ColorOf(kind);
        paints[kind] = paint = Material.Lit(NameOf(kind), color);
        paint.Emission = color.Shaded(kind == Arcana.Genie ? 0.14f : 0.55f);
        if (kind == Arcana.Genie)
        {
            paint.MainTexture = paint.EmissionMap = Resources.Texture("SuppliedModels/Ghost/GhostCloth");
            paint.TwoSided = true;
            paint.Smoothness = 0.22f;
        }
        return paint;
    }

    // Faces share no vertices, so that each catches the light by itself.
    static Mesh MakeCrystal()
    {
        Vector3[] corners =
        [
            new(0, 0.23f, 0),
            new(0, -0.23f, 0),
            new(0.14f, 0, 0),
            new(0, 0, 0.14f),
            new(-0.14f, 0, 0),
            new(0, 0, -0.14f),
        ];
        int[] faces = [0, 3, 2, 0, 4, 3, 0, 5, 4, 0, 2, 5, 1, 2, 3, 1, 3, 4, 1, 4, 5, 1, 5, 2];
        // The 24 indices become 24 vertices, three for each of the eight faces, so the triangle
        // list just counts from 0 to 23.
        return new Mesh(
            "Sekiz yüzlü taş",
            [.. faces.Select(corner => corners[corner])],
            [.. Enumerable.Range(0, faces.Length)]
        );
    }

    static Mesh MakeRing()
    {
        List<Vector3> rims = [];
        List<int> triangles = [];
        for (int i = 0; i < RingSegments; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / RingSegments);
            var outer = new Vector3(cos, 0, sin);
            int here = 2 * i;
            // Vertices go in pairs, outer then inner; the modulo leads from the last pair, at 70,
            // back to the one at 0 and closes the ring.
            int next = 2 * ((i + 1) % RingSegments);
            rims.AddRange(outer, outer * RingInnerRadius);
            triangles.AddRange(here, here + 1, next, here + 1, next + 1, next);
        }
        return new Mesh("Özel hamle dalgası", [.. rims], [.. triangles]);
    }
}

namespace Velmora.Desktop;

/// <summary>The renderers that may move, sorted anew for each picture into what is drawn in which pass.</summary>
sealed class Cast(RenderQuality quality)
{
    // Apparent metres from which far versions stand in.
    const float FarDistance = 9;

    // Shadows are drawn for what stands in a square of this width, whose middle lies ahead of the camera.
    const float ShadowWidth = 36;
    const float ShadowLead = 12;
    const float LeastShadowWidth = 4.5f;
    const float ShadowLength = 4;

    // A button's or an eyelid's shadow is lost in the blur.
    const float LeastCasterRadius = 0.035f;

    // A skinned mesh of at least this radius is taken for a body, and darkens the ground that it stands on.
    const float BodyRadius = 0.7f;
    const float FootprintDarkness = 0.5f;

    readonly List<Entry> opaque = [];
    readonly List<Entry> transparent = [];
    readonly List<Entry> casters = [];
    readonly HashSet<Renderer> met = [];
    readonly List<MeshRenderer> fresh = [];
    int metAfterPruning;
    Bounds casterBox;

    /// <summary>The mesh renderers of this picture that no earlier picture had, whether in view or not.</summary>
    public List<MeshRenderer> Fresh => fresh;

    public void Gather(List<Renderer> renderers, in CameraView view, Vector3 toSun, in Matrix4x4 sunSpace)
    {
        opaque.Clear();
        transparent.Clear();
        casters.Clear();
        fresh.Clear();
        PruneMet();
        foreach (var renderer in renderers)
        {
            if (renderer.ForcedOff)
                continue;
            if (renderer is MeshRenderer { Mesh: { IsGone: false } mesh } holder)
            {
                if (met.Add(holder))
                    fresh.Add(holder);
                GatherMesh(holder, mesh, view, toSun, sunSpace);
            }
            else if (renderer is QuadRenderer and not ParticleSystem { Count: 0 })
                GatherEffect(renderer, view);
        }
        opaque.Sort(static (left, right) => left.Distance.CompareTo(right.Distance));
        transparent.Sort(static (left, right) => right.Distance.CompareTo(left.Distance));
        CoarsenCrowd();
    }

    void PruneMet()
    {
        if (met.Count < 2 * metAfterPruning + 256)
            return;
        met.RemoveWhere(static renderer => renderer.IsGone);
        metAfterPruning = met.Count;
    }

    public void DrawShadows(SurfacePainter painter, ShadowMap map, in Matrix4x4 sunSpace)
    {
        if (casters.Count == 0)
        {
            map.Empty();
            return;
        }
        map.Begin(sunSpace, SteadyBox(map.Size));
        painter.Shadow = map;
        foreach (var caster in casters)
            painter.Draw((MeshRenderer)caster.Renderer, caster.Mesh!);
        painter.FlushBatches();
        painter.Shadow = null;
        map.End();
    }

    /// <summary>Writes the points under the nearest bodies, each with its darkness; unused places get none.</summary>
    public void ListFootprints(Span<Vector4> footprints)
    {
        footprints.Clear();
        int count = 0;
        float lastBody = -1;
        foreach (var (renderer, _, distance) in opaque)
        {
            if (count == footprints.Length)
                return;
            if (renderer is not SkinnedMeshRenderer { CastsShadows: true } || distance == lastBody)
                continue;
            var box = renderer.Bounds;
            if (box.HalfSize.Length() < BodyRadius)
                continue;
            // A tail or an outstretched arm pulls the box aside, so a body that stands over its origin uses that.
            var origin = renderer.Transform.Position;
            var under = box.Grown(0.1f).Contains(origin) ? origin : box.Center.WithY(box.Min.Y);
            footprints[count++] = new Vector4(under, FootprintDarkness);
            lastBody = distance;
        }
    }

    public void DrawOpaque(SurfacePainter painter)
    {
        foreach (var entry in opaque)
            DrawMesh(painter, entry, transparent: false);
        painter.FlushBatches();
    }

    public void DrawTransparent(SurfacePainter painter, QuadPainter quads, in CameraView view)
    {
        foreach (var entry in transparent)
        {
            if (entry.Mesh is null)
            {
                quads.Add((QuadRenderer)entry.Renderer, view.Viewpoint);
                continue;
            }
            quads.Flush();
            DrawMesh(painter, entry, transparent: true);
            painter.FlushBatches();
        }
        quads.Flush();
    }

    static void DrawMesh(SurfacePainter painter, in Entry entry, bool transparent)
    {
        if (entry.Renderer is ParticleSystem system)
            painter.Draw(system, entry.Mesh!, transparent);
        else
            painter.Draw((MeshRenderer)entry.Renderer, entry.Mesh!, transparent);
    }

    void GatherMesh(MeshRenderer renderer, Mesh mesh, in CameraView view, Vector3 toSun, in Matrix4x4 sunSpace)
    {
        var bounds = renderer.Bounds;
        float radius = bounds.HalfSize.Length();
        if (!float.IsFinite(radius) || CameraView.IsTooSmall(radius, view.ApparentDistance(bounds.Center)))
            return;

        // The parts of a body share their origin, so that they change versions together.
        var far = mesh.Far ?? mesh;
        var shown = view.ApparentDistance(renderer.Transform.Position) > FarDistance ? far : mesh;
        if (view.Sees(bounds))
            Enter(new Entry(renderer, shown, Vector3.Distance(renderer.Transform.Position, view.Eye)));
        if (renderer.CastsShadows && radius > LeastCasterRadius && ShadowIsSeen(bounds, view, toSun))
            AddCaster(new Entry(renderer, quality.NearShadows ? shown : far, 0), bounds.Transformed(sunSpace));
    }

    void GatherEffect(Renderer renderer, in CameraView view)
    {
        var bounds = renderer.Bounds;
        if (!view.Sees(bounds))
            return;
        float distance = Vector3.Distance(bounds.Center, view.Eye);
        if (renderer is ParticleSystem { Shape: ParticleShape.Mesh, Mesh: { } mesh })
            Enter(new Entry(renderer, mesh, distance));
        else
            transparent.Add(new Entry(renderer, Mesh: null, distance));
    }

    void Enter(Entry entry)
    {
        bool anyOpaque = false;
        bool anyTransparent = false;
        foreach (var material in entry.Renderer.Materials)
        {
            anyOpaque |= !material.IsTransparent;
            anyTransparent |= material.IsTransparent;
        }
        if (anyOpaque)
            opaque.Add(entry);
        if (anyTransparent)
            transparent.Add(entry);
    }

    /// <summary>Keeps a brawl within the triangle budget. The body that exhausts it is still drawn whole.</summary>
    void CoarsenCrowd()
    {
        int spent = 0;
        float lastNear = 0;
        for (int i = 0; i < opaque.Count; i++)
        {
            if (opaque[i] is not { Renderer: MeshRenderer, Mesh: { Far: { } far } near } entry)
                continue;
            if (spent >= quality.NearTriangles && entry.Distance > lastNear)
                opaque[i] = entry with { Mesh = far };
            else
                (spent, lastNear) = (spent + near.TriangleCount - far.TriangleCount, entry.Distance);
        }
    }

    static bool ShadowIsSeen(Bounds bounds, in CameraView view, Vector3 toSun)
    {
        var middle = view.Eye + view.Forward * ShadowLead;
        var reach = toSun * -ShadowLength;
        return Vector3.Distance(bounds.ClosestPoint(middle), middle) < ShadowWidth / 2
            && view.Sees(bounds.Including(new Bounds(bounds.Min + reach, bounds.Max + reach)));
    }

    void AddCaster(Entry entry, Bounds inSunSpace)
    {
        casterBox = casters.Count == 0 ? inSunSpace : casterBox.Including(inSunSpace);
        casters.Add(entry);
    }

    /// <summary>
    /// A box round the casters, so that a duel gets finer shadows than a brawl. It grows by doubling and moves by whole
    /// texels, or the shadows' edges would crawl.
    /// </summary>
    Bounds SteadyBox(int texels)
    {
        const float usedShare = 0.88f;
        float width = LeastShadowWidth;
        while (width < ShadowWidth && width * usedShare < MathF.Max(casterBox.Size.X, casterBox.Size.Y))
            width *= 2;
        float texel = width / texels;
        var center = Vector3.Round(casterBox.Center / texel) * texel;
        return Bounds.Around(center, new Vector3(width, width, casterBox.Size.Z + 1));
    }

    /// <param name="Mesh">The version to draw, or none for quads.</param>
    readonly record struct Entry(Renderer Renderer, Mesh? Mesh, float Distance);
}

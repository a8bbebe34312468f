namespace Velmora.Art;

/// <summary>
/// One smooth skin, sculpted and painted stroke by stroke; a later stroke covers an earlier one. Parts that must not
/// fuse, such as an arm and the ribs, are separate lumps of clay.
/// </summary>
/// <param name="cell">The grid that it is meshed on, in metres: about half of its thinnest part.</param>
public sealed class Clay(float cell, IBinding firstBinding, Color firstColor)
{
    // Skin passes between the bindings of two forms over at least this distance, however sharply they meet.
    const float LeastSoftness = 0.008f;

    readonly List<Stroke> strokes = [];

    // A null among the colours is skin that is left out.
    readonly List<Color?> patches = [];

    IBinding binding = firstBinding;
    Color color = firstColor;

    enum Tool
    {
        Add,
        Carve,
        Paint,
        Tint,
        Bind,
    }

    /// <summary>The shape so far, to lay clothes over or to find points on.</summary>
    public Form Form
    {
        get
        {
            Stroke[] shaping = [.. strokes.Where(stroke => stroke.Tool is Tool.Add or Tool.Carve)];
            Form[] added =
            [
                .. shaping
                    .Where(stroke => stroke.Tool == Tool.Add)
                    .Select(stroke => stroke.Form.Grown(stroke.Blend / 3)),
            ];
            return new Form(
                point => Distance(shaping, point),
                added.Select(form => form.Min).Aggregate(Vector3.Min),
                added.Select(form => form.Max).Aggregate(Vector3.Max)
            );
        }
    }

    /// <summary>Chooses what moves the forms that are added from now on.</summary>
    public Clay On(IBinding next)
    {
        binding = next;
        return this;
    }

    /// <summary>Chooses the colour of the forms that are added from now on.</summary>
    public Clay In(Color next)
    {
        color = next;
        return this;
    }

    /// <summary>Adds a form, filleted into what is there over the blend distance.</summary>
    public Clay Add(Form form, float blend = 0) => With(new(Tool.Add, form, blend, PatchOf(color), binding));

    /// <summary>Raises the part of the skin inside a region as a layer of cloth: waistcoats, pockets, straps.</summary>
    public Clay Layer(Form region, float thickness) => Add(Form.Grown(thickness).Within(region, cell));

    /// <summary>Takes a form away; the hollow keeps the colour round it unless it is given its own.</summary>
    public Clay Carve(Form form, float blend = 0, Color? inside = null) =>
        With(new(Tool.Carve, form, blend, inside is null ? -1 : PatchOf(inside), binding));

    /// <summary>Colours the skin inside a region, with a crisp border.</summary>
    public Clay Paint(Form region, Color paint) => With(new(Tool.Paint, region, 0, PatchOf(paint), binding));

    /// <summary>Airbrushes a region, as strongly as the colour's alpha says: blush, stubble, dirt.</summary>
    public Clay Tint(Form region, Color tint, float softness) =>
        With(new(Tool.Tint, region, softness, PatchOf(tint), binding));

    /// <summary>Leaves out the skin inside a region where it will never be seen.</summary>
    public Clay Omit(Form region) => With(new(Tool.Paint, region, 0, PatchOf(null), binding));

    /// <summary>Hands the skin inside a region over to another binding.</summary>
    public Clay Bind(Form region, IBinding other, float softness) => With(new(Tool.Bind, region, softness, -1, other));

    public Piece Fire(int triangles)
    {
        Form form = Form;
        Hide hide = SurfaceNet.Of(form, cell);
        new BorderCutter(hide, PatchAt).Cut();
        hide.Facets.RemoveAll(facet => patches[facet.Patch] is null);
        Simplifier.Reduce(hide, Math.Max(1, (int)MathF.Round(triangles * NearBudget.Share)));

        Vector3[] normals = hide.SmoothNormals();
        return hide.ToPiece(
            (i, patch) =>
            {
                Vector3 point = hide.Points[i];
                Vector3 normal = (normals[i] + form.Normal(point, cell / 2)).Normalized;
                return new SkinPoint(point, normal, ColorAt(point, patch)) { Pulls = PullsAt(point) };
            }
        );
    }

    static float Distance(Stroke[] shaping, Vector3 point)
    {
        float distance = float.MaxValue;
        foreach (Stroke stroke in shaping)
            distance = stroke.Applied(distance, point);
        return distance;
    }

    Clay With(Stroke stroke)
    {
        strokes.Add(stroke);
        return this;
    }

    int PatchOf(Color? paint)
    {
        if (!patches.Contains(paint))
            patches.Add(paint);
        return patches.IndexOf(paint);
    }

    int PatchAt(Vector3 point)
    {
        float distance = float.MaxValue;
        int patch = 0;
        foreach (Stroke stroke in strokes)
        {
            if (stroke.Claims(distance, point))
                patch = stroke.Patch;
            distance = stroke.Applied(distance, point);
        }
        return patch;
    }

    Color ColorAt(Vector3 point, int patch)
    {
        Color result = patches[patch]!.Value;
        int firstStroke = strokes.FindIndex(stroke => stroke.Patch == patch);
        foreach (Stroke stroke in strokes.Skip(firstStroke).Where(stroke => stroke.Tool == Tool.Tint))
        {
            Color tint = patches[stroke.Patch]!.Value;
            result = Color.Lerp(
                result,
                tint with
                {
                    A = 1,
                },
                tint.A * Inside(stroke.Form.Distance(point), stroke.Blend)
            );
        }
        return result;
    }

    Pull[] PullsAt(Vector3 point)
    {
        float distance = float.MaxValue;
        Pull[] pulls = [];
        foreach (Stroke stroke in strokes)
        {
            float share = stroke.Tool switch
            {
                Tool.Add => Inside(stroke.Form.Distance(point) - distance, MathF.Max(stroke.Blend, LeastSoftness)),
                Tool.Bind => Inside(stroke.Form.Distance(point), stroke.Blend),
                _ => 0,
            };
            if (share > 0)
                pulls = Pull.Mix(pulls, stroke.Binding.PullsAt(point), share);
            distance = stroke.Applied(distance, point);
        }
        return pulls;
    }

    static float Inside(float distance, float softness) => Scalar.SmoothStep(0.5f - distance / (2 * softness));

    sealed record Stroke(Tool Tool, Form Form, float Blend, int Patch, IBinding Binding)
    {
        public float Applied(float distance, Vector3 point) =>
            Tool switch
            {
                Tool.Add when !Form.IsBeyond(point, distance + Blend) => Form.Union(
                    distance,
                    Form.Distance(point),
                    Blend
                ),
                Tool.Carve when !Form.IsBeyond(point, Blend - distance) => -Form.Union(
                    -distance,
                    Form.Distance(point),
                    Blend
                ),
                _ => distance,
            };

        public bool Claims(float distance, Vector3 point) =>
            Tool switch
            {
                Tool.Add => Nearer(distance, point),
                Tool.Carve => Patch >= 0 && Nearer(-distance, point),
                Tool.Paint => Nearer(0, point),
                _ => false,
            };

        bool Nearer(float reach, Vector3 point) => !Form.IsBeyond(point, reach) && Form.Distance(point) < reach;
    }
}

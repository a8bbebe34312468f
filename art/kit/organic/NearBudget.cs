namespace Velmora.Art;

/// <summary>
/// Fits a figure's near version to a budget by firing its clay again with every firing's budget cut by one share, so
/// that each part keeps its proportion of the whole.
/// </summary>
public static class NearBudget
{
    // Parts that are not fired, such as eyelids and hard-surface gear, keep their triangles, so a cut can fall short.
    const int MostFirings = 4;

    // Aims a little under the budget, since a firing seldom lands on its figure exactly.
    const float Aim = 0.99f;

    static readonly AsyncLocal<float?> share = new();

    /// <summary>The part of each firing's budget that is spent while a figure is being fitted; all of it otherwise.</summary>
    internal static float Share => share.Value ?? 1;

    /// <summary>Builds the model, and builds it again with coarser clay while its near meshes exceed the budget.</summary>
    public static ModelData Fit(int triangles, Func<ModelData> build)
    {
        var model = build();
        float cut = 1;
        for (int firing = 1; firing < MostFirings && Triangles(model.Root) > triangles; firing++)
        {
            cut *= triangles * Aim / Triangles(model.Root);
            var before = share.Value;
            share.Value = cut;
            try
            {
                model = build();
            }
            finally
            {
                share.Value = before;
            }
        }
        return model;
    }

    /// <summary>The near version's triangles in a node and all below it.</summary>
    public static int Triangles(ModelNode node)
    {
        int count = node.Mesh?.TriangleCount ?? 0;
        foreach (var child in node.Children)
            count += Triangles(child);
        return count;
    }
}

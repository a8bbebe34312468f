/*
 * Gathers the views that every discovered IViews offers and returns them in ordinal order of name,
 * whatever order the offerers came in.
 */
namespace Velmora.Lab;

/// <summary>Collects named views.</summary>
sealed class ViewList
{
    readonly SortedDictionary<string, Func<Photographer, PictureData>> views = new(StringComparer.Ordinal);

    public static List<(string Name, Func<Photographer, PictureData> Take)> Discover()
    {
        var list = new ViewList();
        foreach (var offerer in Discovery.All<IViews>())
            offerer.Offer(list);
        return [.. list.views.Select(view => (view.Key, view.Value))];
    }

    /// <summary>
    /// A name already taken throws, so names must be unique across all offerers.
    /// </summary>
    public void Add(string name, Func<Photographer, PictureData> take) => views.Add(name, take);
}

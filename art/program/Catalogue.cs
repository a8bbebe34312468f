/*
 * Gathers named pieces of work from the recipes without doing that work. The constructor passes
 * itself to each recipe's Offer, which calls back into Model, Picture, Sound, Text or Several;
 * these store a delegate that does the making only when the entry's Write is invoked. Entries stay
 * in the order in which they were offered.
 */
namespace Velmora.Art;

/// <summary>Everything that the recipes can make, by resource path (without a file extension).</summary>
public sealed class Catalogue
{
    readonly List<CatalogueEntry> entries = [];
    readonly Type offering = typeof(Catalogue);

    public Catalogue(IEnumerable<IRecipe> recipes)
    {
        foreach (var recipe in recipes)
        {
            // Add credits new entries to this type, so it must be set before Offer runs.
            offering = recipe.GetType();
            recipe.Offer(this);
        }
    }

    public IReadOnlyList<CatalogueEntry> Entries => entries;

    /// <summary>
    /// An interface counts as abstract, so IRecipe itself is passed over. A recipe needs a public
    /// parameterless constructor, or CreateInstance throws.
    /// </summary>
    public static Catalogue OfAllRecipes() =>
        new(
            typeof(IRecipe)
                .Assembly.GetTypes()
                .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IRecipe)))
                .Select(type => (IRecipe)Activator.CreateInstance(type)!)
        );

    public void Model(string path, Func<ModelData> make) => Add(path, make, files => files.Model(path, make()));

    public void Model(string path, Func<ModelNode> make) =>
        Add(path, make, files => files.Model(path, new ModelData(make())));

    public void Picture(string path, Func<PictureData> make) => Add(path, make, files => files.Picture(path, make()));

    public void Sound(string path, Func<SoundData> make) => Add(path, make, files => files.Sound(path, make()));

    public void Text(string path, Func<string> make) => Add(path, make, files => files.Text(path, make()));

    /// <summary>For resources that come out of the same work, such as a level and its navigation data.</summary>
    public void Several(string path, Action<ResourceWriter> make) => Add(path, make, make);

    /// <summary>
    /// The maker comes separately because write is mostly a lambda of this class, whose Method
    /// would not identify the recipe's own code.
    /// </summary>
    void Add(string path, Delegate maker, Action<ResourceWriter> write)
    {
        if (entries.Exists(entry => entry.Path == path))
            throw new InvalidOperationException($"\"{path}\" is offered twice.");
        entries.Add(new CatalogueEntry(path, offering, maker.Method, write));
    }
}

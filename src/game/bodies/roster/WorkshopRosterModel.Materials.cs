/*
 * Finds metallic and smoothness maps by texture name and puts them on copies of the materials, so
 * that the shared materials stay unchanged. A material with no map of its own falls back on the
 * character's common one, or keeps its old look if there is none.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopRosterModel
{
    /// <summary>Gives a character's surfaces their metallic and smoothness maps, on copies that the caller must destroy.</summary>
    public static Material[] BindMetallicSmoothness(string slug, Renderer[] surfaces)
    {
        string folder = $"RevezedovRoster/{slug}/Textures/";
        var painted = surfaces.SelectMany(surface => surface.Materials).Where(HasAlbedo).Distinct().ToArray();
        // The common map fits one texture layout, so it serves only when all painted materials
        // share a single albedo.
        bool oneAlbedo = painted.DistinctBy(material => material.MainTexture).Count() == 1;
        var sharedMap = oneAlbedo ? Resources.TextureIfAny(folder + "MetallicSmoothness") : null;

        Dictionary<Material, Material> copies = [];
        foreach (var material in painted)
        {
            if (
                (Resources.TextureIfAny($"{folder}{material.MainTexture!.Name}_MetallicSmoothness") ?? sharedMap)
                is not { } map
            )
                continue;
            // One copy for each material, however many surfaces wear it.
            var copy = copies[material] = material.Copy();
            (copy.MetallicSmoothnessMap, copy.Smoothness) = (map, 1);
        }

        // The whole array is replaced, with uncopied materials kept in their slots.
        foreach (var surface in surfaces.Where(surface => surface.Materials.Any(copies.ContainsKey)))
            surface.Materials = [.. surface.Materials.Select(material => copies.GetValueOrDefault(material, material))];
        return [.. copies.Values];
    }

    /// <summary>
    /// The pattern also fails on a missing main texture, which is why the caller may read its name.
    /// </summary>
    static bool HasAlbedo(Material material) =>
        material is { Shading: Shading.Lit, MainTexture.Name: var name }
        && (
            name.EndsWith("_diffuse", StringComparison.Ordinal) || name.EndsWith("_recolored", StringComparison.Ordinal)
        );
}

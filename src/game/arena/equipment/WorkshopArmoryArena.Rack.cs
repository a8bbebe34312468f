/*
 * Replaces the rack with one that has a slot for every entry of ArmoryWeapon.All, indexed by the
 * tool's number. BuildRuralRack carries over the first two weapons and has BuildRuralTemplate make
 * those from FirstRuralTool on; a slot in between would stay null. The templates get their
 * materials from RuralMaterial, which keeps them by name in ruralMaterials for reuse.
 */
using System.Globalization;

namespace Velmora.Workshop;

// The rack: one hidden template for every tool, which fighters and pickups copy.
public sealed partial class WorkshopArmoryArena
{
    const int SceneTemplates = 2;
    const float MetallicPerLevel = 0.32f;

    readonly Dictionary<string, Material> ruralMaterials = new(StringComparer.Ordinal);

    public WorkshopArmoryWeapon?[] Rack => rack;

    void BuildRuralRack()
    {
        var templates = new WorkshopArmoryWeapon?[ArmoryWeapon.All.Length];
        Array.Copy(rack, templates, Math.Min(SceneTemplates, rack.Length));
        // The inactive holder keeps the templates out of the scene, while a copy under another
        // parent can be shown.
        var holder = new SceneObject("Köy cephaneliği şablonları", Transform, active: false);
        for (int slot = FirstRuralTool; slot < templates.Length; slot++)
            templates[slot] = BuildRuralTemplate((ArmoryTool)slot, holder.Transform);
        // Set last, so a missing model throws while the earlier rack is still in place.
        rack = templates;
        normalArmoryFov = view.FieldOfView;
    }

    const int FirstRuralTool = (int)ArmoryTool.Dirgen;

    static IEnumerable<string> RuralModels =>
        Enumerable
            .Range(FirstRuralTool, ArmoryWeapon.All.Length - FirstRuralTool)
            .Select(slot => RuralModel((ArmoryTool)slot));

    /// <summary>
    /// The enum member's name is part of the path, so renaming a tool means renaming its model too.
    /// </summary>
    static string RuralModel(ArmoryTool tool) => $"RuralArmory/{tool}";

    WorkshopArmoryWeapon BuildRuralTemplate(ArmoryTool tool, Transform holder)
    {
        var source =
            Resources.Model(RuralModel(tool)) ?? throw new InvalidOperationException($"Köy ekipmanı eksik: {tool}");
        var weapon = new SceneObject(ArmoryWeapon.Of(tool).Name!, holder).Add<WorkshopArmoryWeapon>();
        var model = source.Copy(weapon.Transform);
        model.Name = "Model";
        foreach (var renderer in model.FindAllBelow<Renderer>(includeInactive: true))
            renderer.Materials = [.. renderer.Materials.Select(RuralMaterial)];
        weapon.BindRuralParts(model);
        return weapon;
    }

    /// <summary>The rack's one material of this name. "Rural_RRGGBB_metallic_roughness" spells out its own look.</summary>
    internal Material RuralMaterial(Material original)
    {
        if (ruralMaterials.TryGetValue(original.Name, out var known))
            return known;
        var material = new Material(original.Name) { TwoSided = true, Color = original.Color };
        // "Rural_804020_0.5_70" gives metallic 0.5 * 0.32 = 0.16 and smoothness 1 - 0.7 = 0.3. A
        // name that does not fit keeps the original's colour, and a number that fails to parse
        // leaves that one property alone.
        if (
            original.Name.Split('_') is ["Rural", var hex, var metallic, var roughness, ..]
            && Color.TryParseHex(hex, out var color)
        )
        {
            material.Color = color;
            if (float.TryParse(metallic, NumberStyles.Float, CultureInfo.InvariantCulture, out float level))
                material.Metallic = level * MetallicPerLevel;
            if (float.TryParse(roughness, NumberStyles.Float, CultureInfo.InvariantCulture, out float percent))
                material.Smoothness = 1 - percent * 0.01f;
        }
        return ruralMaterials[original.Name] = material;
    }
}

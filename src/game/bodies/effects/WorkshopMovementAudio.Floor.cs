namespace Velmora.Workshop;

public sealed partial class WorkshopMovementAudio
{
    // The first rule that fits decides, so "taş döşeme" is stone although "döşeme" alone is clay.
    static readonly FloorRule[] FloorRules =
    [
        new(Floor.Stone, InName: ["eşik", "taş döşeme", "beton", "karo", "concrete"], InMaterial: []),
        new(Floor.Wood, InName: ["ahşap", "tahta"], InMaterial: ["ahşap", "tahta", "kavak", "wood", "timber"]),
        new(Floor.Stone, InName: [], InMaterial: ["taş", "stone", "beton"]),
        new(Floor.Clay, InName: ["döşeme"], InMaterial: ["kerpiç", "clay"]),
    ];

    public enum Floor
    {
        Soil,
        Clay,
        Wood,
        Stone,
    }

    /// <summary>How much dust a step raises from a surface, 0..1.</summary>
    public static float DustLevel(Collider? surface) =>
        ResolveFloor(surface) switch
        {
            Floor.Soil => 1,
            Floor.Clay => 0.22f,
            _ => 0,
        };

    /// <summary>Tells the floor by words in the name of the collider's object, or of that object's own material.</summary>
    public static Floor ResolveFloor(Collider? surface)
    {
        if (!surface.Exists())
            return Floor.Soil;
        string material = surface.SceneObject.Get<Renderer>()?.Material?.Name ?? "";
        foreach (var rule in FloorRules)
        {
            if (Mentions(surface.Name, rule.InName) || Mentions(material, rule.InMaterial))
                return rule.Floor;
        }
        return Floor.Soil;
    }

    static bool Mentions(string name, string[] words)
    {
        foreach (string word in words)
        {
            if (name.Contains(word, StringComparison.OrdinalIgnoreCase))
                return true;
        }
        return false;
    }

    sealed record FloorRule(Floor Floor, string[] InName, string[] InMaterial);
}

namespace Velmora.Workshop;

/// <summary>A character's signature move, and the personal tool that goes with it.</summary>
public readonly partial record struct WorkshopSignature
{
    public const string ShepherdStaff = "Çoban değneği";

    const float ArmReach = 0.75f;
    const float ReachPerLength = 0.78f;

    WorkshopSignature(
        SignatureStyle style,
        string name,
        string description,
        float duration,
        float cooldown,
        int rgb,
        string? gear = null,
        float length = 0,
        float damage = 0,
        float cycle = 0
    )
    {
        (Style, Name, Description, Duration, Cooldown) = (style, name, description, duration, cooldown);
        Tint = Color.Hex(rgb);
        if (gear is null)
            return;
        float range = ArmReach + ReachPerLength * length;
        Gear = ArmoryWeapon.Tool(gear, "Karaktere özel · tek el", damage, cycle, range, tip: new(0, 0, length));
    }

    public SignatureStyle Style { get; }
    public string Name { get; }
    public string Description { get; }

    /// <summary>The seconds for which the move stays active; 0 for one that acts once.</summary>
    public float Duration { get; }

    /// <summary>The least seconds between two tea heals; the other moves are limited by mana.</summary>
    public float Cooldown { get; }

    /// <summary>The empty record, without a name, for a character that has no tool of its own.</summary>
    public ArmoryWeapon Gear { get; }

    public Color Tint { get; }

    public static WorkshopSignature ForStyle(SignatureStyle style) => Profiles[(int)style];

    /// <summary>A roster character's profile; for any other name, that of the side's leader.</summary>
    public static WorkshopSignature Resolve(string? rosterName, bool human) => ForStyle(StyleOf(rosterName, human));
}

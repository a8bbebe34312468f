namespace Velmora.Art;

/// <summary>The first three formants of a vowel in a grown man's throat, in hertz.</summary>
public readonly record struct Vowel(Vector3 Formants)
{
    public static Vowel A => new(new(730, 1220, 2550));
    public static Vowel E => new(new(530, 1800, 2500));
    public static Vowel I => new(new(310, 2200, 2950));
    public static Vowel O => new(new(500, 860, 2450));
    public static Vowel U => new(new(330, 780, 2300));

    /// <summary>The Turkish dotless "ı".</summary>
    public static Vowel Slack => new(new(400, 1400, 2450));

    /// <summary>Closed lips.</summary>
    public static Vowel Hum => new(new(250, 1050, 2200));
}

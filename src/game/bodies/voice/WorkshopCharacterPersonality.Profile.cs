namespace Velmora.Workshop;

public sealed partial class WorkshopCharacterPersonality
{
    // csharpier-ignore
    static Profile ProfileOf(SignatureStyle style) => style switch
    {
        //                               tempo  nod    turn tilt   blink
        SignatureStyle.Tea        => new(0.66f, -3.6f,  2,  3.5f,  4.2f),
        SignatureStyle.Saw        => new(1.62f,  5,     3,  5,     2.6f),
        SignatureStyle.PanelGuard => new(0.94f, -4,     5,  2,     3.8f),
        SignatureStyle.Chili      => new(1.28f,  4,     3,  2,     2.94f),
        SignatureStyle.Alley      => new(1.52f, -2,     7, -5,     3.32f),
        SignatureStyle.PotLid     => new(0.98f,  2,    -4,  3.8f,  3.38f),
        SignatureStyle.Soup       => new(0.72f, -2,    -4, -5,     4.33f),
        SignatureStyle.EvilEye    => new(1.16f,  3,     3, -4.8f,  3.03f),
        SignatureStyle.LowGear    => new(0.57f, -2,     6,  0.9f,  4),
        SignatureStyle.Log        => new(0.58f, -5,     2, -2,     4.55f),
        SignatureStyle.Feint      => new(1.35f,  2,    -8,  5,     2.72f),
        SignatureStyle.Mud        => new(0.83f,  4,    -2,  3,     3.64f),
        SignatureStyle.Burrow     => new(1.11f,  5,     3, -3,     3.24f),
        SignatureStyle.Canopy     => new(1.9f,   3,     5,  4,     2.23f),
        SignatureStyle.Quills     => new(1.47f,  4,    -3, -4,     2.85f),
        SignatureStyle.Watch      => new(0.71f,  2,    10,  1,     4.8f),
        SignatureStyle.Bark       => new(1.32f, -5,     5,  6,     3.15f),
        SignatureStyle.Shepherd   => new(0.69f, -4,    -5, -1.4f,  3.75f),
        _ => throw new ArgumentOutOfRangeException(nameof(style)),
    };

    /// <summary>How fast and by how many degrees a character moves its head, and the seconds between its blinks.</summary>
    readonly record struct Profile(float Tempo, float Nod, float Turn, float Tilt, float Blink);
}

namespace Velmora.Workshop;

/// <summary>The blow that a signature move deals to the enemies around its maker.</summary>
/// <param name="Cone">The least cosine between the maker's heading and the way to a victim.</param>
readonly record struct SignatureStrike(float Range, float Cone, float Damage, bool Slows = false)
{
    const float AllRound = -1;

    public bool IsAimed => Cone > 0;

    public static SignatureStrike Of(SignatureStyle style) =>
        style switch
        {
            SignatureStyle.Tea => new(5.3f, 0.31f, 29),
            SignatureStyle.Saw => new(4.8f, 0.28f, 31),
            SignatureStyle.PanelGuard => new(3.1f, AllRound, 26),
            SignatureStyle.Chili => new(5.9f, 0.65f, 28),
            SignatureStyle.Alley => new(4.9f, 0.51f, 21),
            SignatureStyle.Soup => new(2.8f, AllRound, 18),
            SignatureStyle.EvilEye => new(8, 0.62f, 23, Slows: true),
            SignatureStyle.LowGear => new(3.8f, 0.41f, 36),
            SignatureStyle.Feint => new(3.7f, AllRound, 22),
            SignatureStyle.Mud => new(6.2f, 0.78f, 35, Slows: true),
            SignatureStyle.Burrow => new(3.15f, AllRound, 27),
            SignatureStyle.Canopy => new(6.7f, 0.47f, 24),
            SignatureStyle.Quills => new(2.9f, AllRound, 30),
            SignatureStyle.Watch => new(8.5f, 0.9f, 24, Slows: true),
            SignatureStyle.Bark => new(5.6f, 0.43f, 28),
            _ => new(4.5f, 0.62f, 23),
        };

    // Rounding can take the cosine of a victim dead astern a hair below -1.
    public bool Covers(Vector3 heading, Vector3 toVictim) => !IsAimed || Vector3.Dot(heading, toVictim) >= Cone;
}

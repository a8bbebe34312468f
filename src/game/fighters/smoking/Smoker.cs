namespace Velmora.Workshop;

/// <summary>How one of the roster's smokers holds his cigarette, in his model's own space.</summary>
/// <param name="Permanent">It hangs from his lip between breaks too.</param>
sealed record Smoker(bool Permanent, Vector3 Bite, Vector3 LipDirection)
{
    static readonly Smoker Saban = new(Permanent: true, new(-0.062f, 1.555f, 0.211f), new(-0.76f, -0.1f, 0.64f));
    static readonly Smoker Fiko = new(Permanent: false, new(-0.077f, 1.458f, 0.075f), new(-0.82f, -0.055f, 0.57f));

    public static Smoker? Named(string? rosterName) =>
        rosterName switch
        {
            "Traktörcü Şaban" => Saban,
            "Kebapçı Fiko" => Fiko,
            _ => null,
        };

    public Quaternion AngleIn(Transform body) => Rotation.Look(body.ToWorldDirection(LipDirection), body.Up);
}

using System.Collections.Immutable;
using System.Globalization;

namespace Velmora.Workshop;

/// <summary>One of a hand's fifteen joints, numbered from 1 at the knuckle to 3 at the tip.</summary>
public readonly record struct FingerJoint(Digit Digit, int Number)
{
    public const int PerDigit = 3;

    /// <summary>Thumb first, and each digit from knuckle to tip.</summary>
    public static ImmutableArray<FingerJoint> All { get; } =
    [
        .. Enum.GetValues<Digit>()
            .SelectMany(digit => Enumerable.Range(1, PerDigit).Select(i => new FingerJoint(digit, i))),
    ];

    public static string KnuckleName(Digit digit, string side) => new FingerJoint(digit, 1).BoneName(side);

    /// <summary>As in "Index.01.L".</summary>
    public string BoneName(string side) => string.Create(CultureInfo.InvariantCulture, $"{Digit}.{Number:00}.{side}");

    /// <summary>This joint's value of a triple that is listed from knuckle to tip.</summary>
    public float Pick(Vector3 knuckleToTip) => knuckleToTip[Number - 1];

    /// <summary>The world vector along this joint's bone: to the next joint if there is one, else from its parent.</summary>
    public Vector3 Heading(Transform bone, Func<string, Transform?> find, string side) =>
        Number < PerDigit && find((this with { Number = Number + 1 }).BoneName(side)) is { } next
            ? next.Position - bone.Position
            : bone.Position - (bone.Parent ?? bone).Position;
}

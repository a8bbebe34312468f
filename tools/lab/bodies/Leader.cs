namespace Velmora.Lab;

/// <summary>The models that a <see cref="Mannequin"/> can wear.</summary>
public enum Leader
{
    Dayi,
    Kunduz,
    CleanFacedKunduz,
    OpponentKunduz,
}

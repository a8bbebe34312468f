namespace Velmora.Workshop;

// Where the face of whoever sits in each chair is, so that the table's name tags can keep clear of it.
public sealed partial class CoffeeOkeyTable
{
    readonly (Vector3 Point, int Frame)[] faces = new (Vector3, int)[ChairCount];

    /// <summary>Told once a frame by the body that sits in the chair.</summary>
    public void ShowFace(int seat, Vector3 face)
    {
        if (seat is >= 0 and < ChairCount)
            faces[seat] = (face, Time.Frame);
    }

    /// <summary>The face in the chair, as told this frame or the one before; false for an empty chair.</summary>
    public bool TryFace(int seat, out Vector3 face)
    {
        bool told = seat is >= 0 and < ChairCount && faces[seat].Frame > 0 && Time.Frame - faces[seat].Frame <= 1;
        face = told ? faces[seat].Point : default;
        return told;
    }
}

namespace Velmora.Workshop;

/// <summary>Where one hand should be at the Okey table in this frame, in world space.</summary>
/// <param name="Contact">Where the palm rests.</param>
/// <param name="Fingers">The way that the fingers point.</param>
/// <param name="PalmDown">The way that the palm faces.</param>
/// <param name="Weight">How far the hand leaves the body's pose for this one, 0..1.</param>
/// <param name="Pinch">How far the fingers close on a tile, 0..1.</param>
public readonly record struct CoffeeOkeyHand(
    Vector3 Contact,
    Vector3 Fingers,
    Vector3 PalmDown,
    float Weight,
    float Pinch
);

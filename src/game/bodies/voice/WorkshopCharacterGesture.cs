namespace Velmora.Workshop;

/// <summary>One frame of a character's voice (0..1) and head gesture (degrees); all zero is silent and still.</summary>
public readonly record struct WorkshopCharacterGesture(
    float Mouth,
    float Laugh,
    float Nod,
    float Turn,
    float Tilt,
    float BlinkPeriod
);

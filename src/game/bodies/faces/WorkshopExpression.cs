namespace Velmora.Workshop;

/// <summary>The expressions that a <see cref="WorkshopFace"/> can be asked to show.</summary>
public enum WorkshopExpression
{
    Happy,
    Smile,
    Laugh,
    Sly,
    Angry,
    Surprised,
    TongueOut,
    Wink,
    Thoughtful,
    Worried,
    Relaxed,
    Victory,
}

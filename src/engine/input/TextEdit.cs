namespace Velmora.Engine;

/// <summary>What one keystroke asks of the text that is being edited.</summary>
public enum TextEdit
{
    Insert,
    EraseBack,
    EraseForward,
    CaretLeft,
    CaretRight,
    CaretToStart,
    CaretToEnd,
    Confirm,
    Cancel,
}

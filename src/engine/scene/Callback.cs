namespace Velmora.Engine;

/// <summary>The calls that the engine makes to a component.</summary>
enum Callback
{
    Created,
    Activated,
    Started,
    Frame,
    AfterFrame,
    GuiPass,
    FocusLost,
    Deactivated,
    Destroyed,
}

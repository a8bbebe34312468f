namespace Velmora.Engine;

/// <summary>A button of the last GUI pass, with its middle in pixels from the top left, for scripts that click it.</summary>
public readonly record struct GuiButton(string Label, string Tooltip, Vector2 Center);

namespace Velmora.Engine;

/// <summary>One step of typing, after the keyboard layout, key repeat and the clipboard have had their say.</summary>
readonly record struct Keystroke(TextEdit Edit, string Text);

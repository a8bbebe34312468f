namespace Velmora.Engine;

/// <summary>A letter in an atlas: its box in pixels from the pen on the baseline, y down. A blank has no page.</summary>
readonly record struct Glyph(Texture? Page, Rect Box, Rect Uv);

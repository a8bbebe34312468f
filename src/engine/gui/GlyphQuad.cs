namespace Velmora.Engine;

/// <summary>One letter of a text in the world: its box in ems around the anchor, y up, and its place in the atlas.</summary>
public readonly record struct GlyphQuad(Rect Box, Rect Uv);

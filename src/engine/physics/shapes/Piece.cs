namespace Velmora.Engine;

/// <summary>One convex part of a collider: all of it, or one triangle of its mesh.</summary>
readonly record struct Piece(Collider Collider, Convex Shape, int Index);

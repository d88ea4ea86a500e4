namespace Quorvel.Engine.Graphics;

/// <summary>A distance from each side of a rectangle.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom);

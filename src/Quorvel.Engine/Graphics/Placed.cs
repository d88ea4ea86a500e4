using System.Numerics;
using SkiaSharp;

namespace Quorvel.Engine.Graphics;

/// <summary>A component as it lies on the canvas.</summary>
/// <param name="Matrix">From its node's units to the canvas's, both y up.</param>
/// <param name="Clip">The visible area in canvas units, y up: <see cref="SKRect.Top"/> is the lower number.</param>
public readonly record struct Placed<T>(T Component, Matrix3x2 Matrix, float Alpha, SKRect Clip, int CameraOrder, int Depth, int Sequence);

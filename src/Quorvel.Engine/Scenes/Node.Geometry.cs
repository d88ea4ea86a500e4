using System.Numerics;
using SkiaSharp;

namespace Quorvel.Engine.Scenes;

public sealed partial class Node
{
    public const int SmallestSide = 2;

    /// <summary>In canvas units from the parent's origin, y up. The canvas's own origin is its centre.</summary>
    public Vector2 Position { get; set; }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>The box that the node's pictures, texts and hit box fill.</summary>
    public int Width { get; set => field = Math.Max(SmallestSide, value); } = SmallestSide;

    public int Height { get; set => field = Math.Max(SmallestSide, value); } = SmallestSide;

    /// <summary>Where the node's origin lies in its box, from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Multiplies down the tree.</summary>
    public float Alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Adds up down the tree. A greater sum is drawn, and touched, in front; equal sums go by the order of the tree.</summary>
    public int Depth { get; set; }

    /// <summary>What lies below this node is cut off at its box.</summary>
    public bool ClipsChildren { get; set; }

    public Vector2 Size => new(Width, Height);

    /// <summary>The middle of the box, from the node's origin.</summary>
    public Vector2 BoxCentre => (new Vector2(0.5f) - Pivot) * Size;

    /// <summary>The box as a <see cref="Graphics.Drawable"/> sees it: y down.</summary>
    public SKRect DrawBox => SKRect.Create(-Pivot.X * Width, (Pivot.Y - 1) * Height, Width, Height);

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var (sin, cos) = Rotation == 0 ? (0f, 1f) : float.SinCosPi(Rotation / 180);
            return new Matrix3x2(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, Position.X, Position.Y);
        }
    }

    public Matrix3x2 WorldMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => Position = Parent?.ToLocal(value) ?? value;
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>The origin when the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) => Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : default;
}

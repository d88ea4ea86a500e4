/*
 * Finds the frontmost box at a point by mapping that point back into each box's own space.
 * Reachable asks the reverse, trying spots on a wanted box until BoxAt returns that same box. Both
 * therefore agree on what covers what, provided the list runs from back to front.
 */
using System.Numerics;
using Quorvel.Engine.Graphics;

namespace Quorvel.Engine.Input;

/// <summary>Questions about hit boxes that are listed from back to front.</summary>
internal static class HitTesting
{
    /// <summary>Where to try a box that may be partly covered, as shares of its size from its middle.</summary>
    private static readonly Vector2[] Spots = [new(0, 0), new(-0.4f, 0), new(0.4f, 0), new(0, 0.4f), new(0, -0.4f), new(-0.45f, 0.45f), new(0.45f, -0.45f)];

    public static HitBox? BoxAt(ReadOnlySpan<Placed<HitBox>> boxes, Vector2 point)
    {
        for (int i = boxes.Length - 1; i >= 0; i--)
        {
            // A matrix without an inverse, such as a scale of zero, leaves the box untouchable.
            if (boxes[i].Clip.Contains(point.X, point.Y) && Matrix3x2.Invert(boxes[i].Matrix, out var inverse))
            {
                var local = Vector2.Transform(point, inverse);
                // DrawBox has its y axis opposite to the matrix's space, hence the minus.
                if (boxes[i].Component.Node.DrawBox.Contains(local.X, -local.Y))
                    return boxes[i].Component;
            }
        }

        return null;
    }

    public static List<(HitBox Box, Vector2 Point)> Reachable(ReadOnlySpan<Placed<HitBox>> boxes, Func<HitBox, bool> isWanted)
    {
        var found = new List<(HitBox, Vector2)>();
        for (int i = 0; i < boxes.Length; i++)
        {
            // The slice starts at the box itself, since only later boxes can cover it.
            if (isWanted(boxes[i].Component) && PointOfFirst(boxes[i..]) is { } point)
                found.Add((boxes[i].Component, point));
        }

        return found;
    }

    private static Vector2? PointOfFirst(ReadOnlySpan<Placed<HitBox>> boxes)
    {
        var box = boxes[0].Component;
        foreach (var spot in Spots)
        {
            var point = Vector2.Transform(box.Node.BoxCentre + spot * box.Node.Size, boxes[0].Matrix);
            if (BoxAt(boxes, point) == box)
                return point;
        }

        return null;
    }
}

/*
 * Walks the scene tree from its roots, handing matrix, alpha, clip, camera order and depth down to
 * each node, and sorts the matching components into a list that the next call reuses. The walk
 * clips by the same bounds calculation that it offers to callers.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Quorvel.Engine.Scenes;
using SkiaSharp;

namespace Quorvel.Engine.Graphics;

/// <summary>Lists the running components of one type from back to front. Drawing and touching share it, so they always agree.</summary>
public sealed class SceneFlattener<T>
    where T : Component
{
    internal static readonly SKRect WholeCanvas = SKRect.Create(-Canvas.Width / 2, -Canvas.Height / 2, Canvas.Width, Canvas.Height);

    private readonly List<Placed<T>> placed = [];

    /// <summary>Valid until the next call.</summary>
    public ReadOnlySpan<Placed<T>> Flatten(SceneDirector scenes)
    {
        placed.Clear();
        foreach (var root in scenes.RootList)
            Visit(root, Matrix3x2.Identity, 1, WholeCanvas, Camera.Interface, 0);
        // The sort is unstable, so Sequence, the place in the walk, settles ties: parents stay
        // behind children, earlier siblings behind later ones.
        placed.Sort(static (a, b) => (a.CameraOrder, a.Depth, a.Sequence).CompareTo((b.CameraOrder, b.Depth, b.Sequence)));
        return CollectionsMarshal.AsSpan(placed);
    }

    /// <summary>The upright rectangle around a node's box.</summary>
    public static SKRect BoundsOf(Node node, Matrix3x2 matrix)
    {
        var centre = Vector2.Transform(node.BoxCentre, matrix);
        // Turned by 90 degrees, M11 is 0 and M21 is 1 or -1, so a 100 by 40 box gets a half width
        // of 20.
        float halfWidth = (Math.Abs(matrix.M11) * node.Width + Math.Abs(matrix.M21) * node.Height) / 2;
        float halfHeight = (Math.Abs(matrix.M12) * node.Width + Math.Abs(matrix.M22) * node.Height) / 2;
        return new SKRect(centre.X - halfWidth, centre.Y - halfHeight, centre.X + halfWidth, centre.Y + halfHeight);
    }

    private void Visit(Node node, Matrix3x2 parentMatrix, float alpha, SKRect clip, int cameraOrder, int depth)
    {
        if (!node.IsActiveInScene)
            return;

        var matrix = node.LocalMatrix * parentMatrix;
        alpha *= node.Alpha;
        depth += node.Depth;
        if (node.Get<Camera>() is { } camera)
        {
            // Multiplied last, so it scales about the canvas centre, the node's own offset
            // included: at Size 2, 100 becomes 50.
            matrix *= camera.View;
            cameraOrder = camera.Order;
        }

        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is T { IsRunning: true } component)
                placed.Add(new Placed<T>(component, matrix, alpha, clip, cameraOrder, depth, placed.Count));
        }

        // Narrowed only after the node's own components are listed, so they keep the outer clip.
        if (node.ClipsChildren)
            clip = SKRect.Intersect(clip, BoundsOf(node, matrix));
        for (int i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], matrix, alpha, clip, cameraOrder, depth);
    }
}

namespace Quorvel.Game.Kit;

/// <summary>Lines nodes up once, by their boxes, in a centred node that is as large as they are. For cells that come and go, see <see cref="Cells"/>.</summary>
public static class Stack
{
    /// <param name="align">Where narrower nodes go: 0 left, 0.5 middle, 1 right.</param>
    public static Node Vertical(int gap, float align, params Node[] nodes)
    {
        var stack = new Node("Stack", nodes).Sized(nodes.Max(node => node.Width), nodes.Sum(node => node.Height + gap) - gap);
        float top = stack.Height / 2f;
        foreach (var node in nodes)
        {
            node.Position = new Vector2((stack.Width - node.Width) * (align - 0.5f), top - node.Height / 2f) - node.BoxCentre;
            top -= node.Height + gap;
        }

        return stack;
    }

    public static Node Vertical(int gap, params Node[] nodes) => Vertical(gap, align: 0.5f, nodes);

    public static Node Horizontal(int gap, params Node[] nodes)
    {
        var stack = new Node("Stack", nodes).Sized(nodes.Sum(node => node.Width + gap) - gap, nodes.Max(node => node.Height));
        float left = -stack.Width / 2f;
        foreach (var node in nodes)
        {
            node.Position = new Vector2(left + node.Width / 2f, 0) - node.BoxCentre;
            left += node.Width + gap;
        }

        return stack;
    }

    /// <summary>Nodes on top of one another, such as alternatives of which one is shown.</summary>
    public static Node Overlay(params Node[] nodes) => new Node("Stack", nodes).Sized(nodes.Max(node => node.Width), nodes.Max(node => node.Height));

    extension(Node node)
    {
        /// <summary>Places a node by its left edge.</summary>
        public Node LeftAt(float x, float y) => node.At(x - node.DrawBox.Left, y);

        /// <summary>Places a node by its right edge.</summary>
        public Node RightAt(float x, float y) => node.At(x - node.DrawBox.Right, y);
    }
}

/*
 * Chains node setup by applying each change to the node at once and returning that same node. Most
 * methods pass a lambda to the private Set; the public Set<T> changes a component instead. Order
 * matters where a call brings the node to life or needs something added earlier.
 */
using System.Numerics;

namespace Quorvel.Engine.Scenes;

/// <summary>Lets a layout describe a node in one expression.</summary>
public static class NodeBuilding
{
    extension(Node node)
    {
        public Node At(float x, float y) => node.Set(n => n.Position = new Vector2(x, y));

        public Node Sized(int width, int height) => node.Set(n => (n.Width, n.Height) = (width, height));

        public Node Scaled(float scale) => node.Set(n => n.Scale = new Vector2(scale));

        public Node Rotated(float degrees) => node.Set(n => n.Rotation = degrees);

        public Node Pivoted(float x, float y) => node.Set(n => n.Pivot = new Vector2(x, y));

        public Node Faded(float alpha) => node.Set(n => n.Alpha = alpha);

        public Node AtDepth(int depth) => node.Set(n => n.Depth = depth);

        public Node Named(string name) => node.Set(n => n.Name = name);

        public Node Tagged(string tag) => node.Set(n => n.Tag = tag);

        public Node Hidden() => node.Set(n => n.Active = false);

        public Node Clipping() => node.Set(n => n.ClipsChildren = true);

        // Under an active parent the node's components are created and enabled within this call,
        // so whatever they read in those steps must be set earlier in the chain.
        public Node Under(Node parent) => node.Set(n => n.SetParent(parent));

        public Node With(Component component) => node.Set(n => n.Add(component));

        /// <summary>Adds children.</summary>
        public Node Holding(params IEnumerable<Node> children)
        {
            // Each child is appended, so the given order becomes the drawing order.
            foreach (var child in children)
                child.SetParent(node);
            return node;
        }

        /// <summary>Changes a component that the node already has.</summary>
        public Node Set<T>(Action<T> change)
            where T : Component
        {
            // Require throws when the node has no such component, so With must come first; of
            // several matches the first added is changed.
            change(node.Require<T>());
            return node;
        }

        private Node Set(Action<Node> change)
        {
            change(node);
            return node;
        }
    }
}

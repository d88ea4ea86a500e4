using System.Numerics;
using Quorvel.Engine.Scenes;
using Quorvel.Engine.Skeletons;

namespace Quorvel.Game.Battle.Avatar;

/// <summary>Places the character in a layout.</summary>
public static class Character
{
    private const float CrossFade = 0.08f;

    /// <summary>
    /// A node with a <see cref="CharacterCustom"/>, empty until it is dressed. The origin is on the ground between the feet; at scale 1 the
    /// character stands 490 tall, or up to 580 with tall hair, and about 210 to each side.
    /// </summary>
    public static Node Standing(string name, float scale = 1, bool facingLeft = false) =>
        new Node(name) { Scale = new Vector2(facingLeft ? -scale : scale, scale) }
            .With(new SkeletonView { CrossFade = CrossFade })
            .With(new CharacterCustom());
}

using System.Numerics;
using SkiaSharp;

namespace Quorvel.Engine.Particles;

/// <summary>How the particles of one emitter look and fly. Each gets between half and all of the speed and the size.</summary>
public sealed record ParticleStyle(ParticleShape Shape, params SKColor[] Colors)
{
    public int Count { get; init; } = 12;

    /// <summary>In seconds.</summary>
    public float Lifetime { get; init; } = 0.6f;

    /// <summary>A steady stream until it is stopped, in place of one burst.</summary>
    public bool Loops { get; init; }

    /// <summary>The radius in canvas units.</summary>
    public float Size { get; init; } = 16;

    /// <summary>How far a particle flies in its life, slowing as it goes.</summary>
    public float Reach { get; init; } = 200;

    /// <summary>The middle of the fan of directions, in degrees anticlockwise from the right.</summary>
    public float Direction { get; init; } = 90;

    public float Spread { get; init; } = 360;

    /// <summary>How far a particle sinks in its life.</summary>
    public float Fall { get; init; }

    /// <summary>The box around the node's origin in which particles are born.</summary>
    public Vector2 Area { get; init; }
}

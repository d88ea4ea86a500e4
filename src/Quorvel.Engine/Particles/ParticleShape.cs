namespace Quorvel.Engine.Particles;

public enum ParticleShape
{
    Dot,

    /// <summary>A streak along the direction of flight.</summary>
    Spark,
    Star,
    Confetti,

    /// <summary>A circle that widens to its size and thins out.</summary>
    Ring,
}

using System.Numerics;

namespace BridalStudio.Engine;

/// <summary>One live particle of a <see cref="ParticleSystem"/>, in world canvas units, as the renderer draws it.</summary>
public sealed class Particle
{
    public Vector2 Position { get; internal set; }

    public Vector2 Velocity { get; internal set; }

    /// <summary>Degrees, clockwise.</summary>
    public float Rotation { get; internal set; }

    public float AngularVelocity { get; internal set; }

    /// <summary>Edge length of the square the particle's sprite is drawn in.</summary>
    public float Size { get; internal set; }

    public float StartSize { get; internal set; }

    public Color Color { get; internal set; }

    public Color StartColor { get; internal set; }

    /// <summary>Drawn in <see cref="Color"/>; null draws a plain square of that colour.</summary>
    public Sprite? Sprite { get; internal set; }

    public float Age { get; internal set; }

    public float Lifetime { get; internal set; }

    /// <summary>0 when born, 1 when it dies.</summary>
    public float NormalizedAge => Lifetime <= 0 ? 1f : Math.Min(1f, Age / Lifetime);
}

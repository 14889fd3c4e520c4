namespace Ostrel.Engine;

/// <summary>How a <see cref="ParticlePlayer"/> looks. Lengths are world units, and times are seconds.</summary>
public sealed record ParticleEffect(string Sprite)
{
    /// <summary>Particles released at once when the effect starts.</summary>
    public int Burst { get; init; }

    /// <summary>Particles released per second until the effect is stopped.</summary>
    public float Rate { get; init; }

    public float Lifetime { get; init; } = 1;

    /// <summary>Particles start on a circle of this radius.</summary>
    public float Radius { get; init; }

    /// <summary>The greatest speed away from the centre; a negative one draws them in.</summary>
    public float Speed { get; init; } = 1;

    public Vector2 Acceleration { get; init; }

    public float StartSize { get; init; } = 0.3f;

    public float EndSize { get; init; }

    public Color StartColor { get; init; } = Color.White;

    public Color EndColor { get; init; } = Color.White.WithAlpha(0);

    public bool Additive { get; init; } = true;
}

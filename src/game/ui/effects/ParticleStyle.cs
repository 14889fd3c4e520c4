namespace Ostrel;

/// <summary>How the particles of a <see cref="ParticleSpray"/> look and fly. Size and speed are the largest ones.</summary>
public sealed record ParticleStyle(string Sprite, float Size, float Speed, float Seconds)
{
    public static readonly ParticleStyle Sparks =
        new("ui_spark", 96, 1500, 0.7f) { Drag = 3.5f, Color = Color.FromRgb(0xFFF1A0) };
    public static readonly ParticleStyle Embers = new("ui_glow", 44, 420, 1.8f) { Spread = 80, Color = Theme.Gold };
    public static readonly ParticleStyle Coins =
        new("currency_gold", 92, 2100, 1.7f) { Spread = 64, Gravity = 2900, Tumbles = true };
    public static readonly ParticleStyle Gems = Coins with { Sprite = "currency_gems", Size = 76, Tumbles = false };

    /// <summary>The width in degrees of the fan around straight up.</summary>
    public float Spread { get; init; } = 360;

    public float Gravity { get; init; }

    public float Drag { get; init; }

    public bool Tumbles { get; init; }

    public Color Color { get; init; } = Color.White;
}

namespace Ostrel;

/// <summary>Depths of what lies behind or before every entity, whose own depths follow their place on the ground.</summary>
internal static class DrawDepth
{
    public const float Floor = 3e7f;
    public const float Borders = 2e7f;
    public const float GroundMarks = 1e7f;
    public const float Hero = -5e6f;
    public const float BeforeHero = -6e6f;
    public const float Hints = -1e7f;
    public const float Fog = -2e7f;
    public const float Fader = -3e7f;
}

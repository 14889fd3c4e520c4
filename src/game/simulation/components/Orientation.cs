namespace Ostrel;

/// <summary>The sprite points along its movement, plus an offset in radians.</summary>
public record struct RotateTowardsDirection(float AngleOffset) : IComponent;

/// <summary>The sprite spins, in degrees per second.</summary>
public record struct RotationAnimation(float AngleSpeed) : IComponent;

/// <summary>The sprite points at the hero.</summary>
public struct RotateTowardsPlayer : IComponent;

/// <summary>The sprite points at the ghost companion.</summary>
public struct RotateTowardsGhost : IComponent;

/// <summary>The sprite stays upright and is mirrored to face left or right.</summary>
public struct HorizontalDirectionTag : IComponent;

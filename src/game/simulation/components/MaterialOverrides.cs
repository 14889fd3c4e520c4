namespace Ostrel;

/// <summary>The cell of the sprite sheet to draw.</summary>
public record struct MatOverrideCellState(float Value) : IComponent;

/// <summary>The facing: below 0 the sprite is mirrored. It is 0 for an entity that has not moved sideways.</summary>
public record struct MatOverrideDirection(float Value) : IComponent;

public record struct MatOverrideColor(Color Value) : IComponent;

public record struct MatOverrideAlpha(float Value) : IComponent;

/// <summary>1 while stunned, else 0.</summary>
public record struct MatOverrideStun(float Value) : IComponent;

/// <summary>The glyphs of a floating number as base-12 digits, the last glyph being the least significant.</summary>
public record struct MatOverrideNumber(float Value) : IComponent;

/// <summary>How many glyphs a floating number has.</summary>
public record struct MatOverrideDigits(float Value) : IComponent;

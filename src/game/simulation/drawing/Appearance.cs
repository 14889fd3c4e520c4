namespace Ostrel;

/// <summary>The sprite sheet that an entity is drawn from. All copies of a template share one skin.</summary>
public record struct Appearance(Skin Skin) : IComponent;

/// <summary>A sprite sheet and how it is blended. The sheet is looked up when it is first drawn, so a run needs no art.</summary>
public sealed class Skin(string sheetName, Color tint, bool isAdditive = false)
{
    public SpriteSheet? Sheet => field ??= App.Current.Art.Sheet(sheetName);

    public Color Tint => tint;

    public bool IsAdditive => isAdditive;
}

namespace Ostrel;

/// <summary>A label that shows the text of a key in the player's language.</summary>
public sealed class LocalizedLabel(TextStyle style, string key) : ThemedLabel(style, Localization.Get(key));

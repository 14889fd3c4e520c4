/*
 * Sets a label between two rules that share the remaining width equally.
 */
namespace Ostrel;

/// <summary>A heading between two gold rules.</summary>
public sealed class SectionHeader : Row
{
    public SectionHeader(string? key = null)
        : base(gap: 20)
    {
        Label = new ThemedLabel(TextStyle.Heading, key is null ? "" : Localization.Get(key)) { Color = Theme.Gold };
        Add(Rule(direction: 1));
        Add(Label);
        Add(Rule(direction: -1));
    }

    public Label Label { get; }

    /// <summary>
    /// A direction of -1 mirrors the picture, so the right rule is the left one's reflection.
    /// </summary>
    private static Image Rule(float direction) => new("ui_divider") { Height = 36, Grow = 1, Scale = new Vector2(direction, 1) };
}

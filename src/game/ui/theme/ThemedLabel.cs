/*
 * Builds a label from a TextStyle: size and colour apply to each style, while outlined ones also
 * become bold, single-line and shadowed.
 */
namespace Ostrel;

/// <summary>A label in one of the theme's styles.</summary>
public class ThemedLabel : Label
{
    public ThemedLabel(TextStyle style, string text = "")
        : base(text, style.Size)
    {
        Color = style.Color;
        if (style.Outlined)
        {
            Bold = true;
            Wrap = false;
            Outline = style.Size > 70 ? 0.07f : 0.095f;
            Shadow = 0.06f;
            OutlineColor = Theme.Ink;
        }
    }
}

namespace Ostrel;

/// <summary>A raised button with a caption and, if wanted, an icon before it.</summary>
public class TextButton : RaisedButton
{
    /// <param name="key">The caption's text key; leave it out and set <see cref="Caption"/> for a composed one.</param>
    public TextButton(string? key = null, ButtonColor? color = ButtonColor.YELLOW, string? icon = null)
        : base(color, new Row(Theme.SmallGap))
    {
        Icon = Content.Add(new Image(icon, 72) { Active = icon is not null });
        Caption = Content.Add(new ThemedLabel(TextStyle.Heading, key is null ? "" : Localization.Get(key)));
    }

    public Image Icon { get; }

    public Label Caption { get; }
}

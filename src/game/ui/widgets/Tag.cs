namespace Ostrel;

/// <summary>A word on a small coloured plate, such as NEW or MAX.</summary>
public sealed class Tag : Image
{
    public Tag(string text, Color color)
        : base("ui_tag")
    {
        Color = color;
        Anchor = Anchor.Center;
        Padding = new Insets(18, 7, 18, 13);
        Label = Add(new ThemedLabel(TextStyle.Caption, text));
    }

    public Label Label { get; }
}

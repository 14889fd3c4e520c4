/*
 * Centres a title on a banner at least 640 wide.
 */
namespace Ostrel;

/// <summary>A title on a cloth banner.</summary>
public sealed class Ribbon : Image
{
    public Ribbon(string? key = null)
        : base("ui_ribbon")
    {
        Anchor = Anchor.Center;
        Height = 148;
        MinSize = new Vector2(640, 0);
        // Leaves 416 of the minimum width and 84 of the height for the title.
        Padding = new Insets(112, 20, 112, 44);
        Label = Add(new ThemedLabel(TextStyle.Title, key is null ? "" : Localization.Get(key)) { Name = "Title" });
    }

    public Label Label { get; }
}

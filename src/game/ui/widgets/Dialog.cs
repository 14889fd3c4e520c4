namespace Ostrel;

/// <summary>
/// The framed column of a window, with a title ribbon. It is as tall as its content, up to the screen's height.
/// </summary>
public class Dialog : Column
{
    /// <summary>The width that the content can rely on: on a narrow screen the dialog is scaled down as a whole.</summary>
    public const float ContentWidth = 840;

    private const float SidePadding = 70;

    /// <param name="titleKey">The title's text key; leave it out and set <see cref="Title"/> for a composed one.</param>
    /// <param name="closable">Whether there is a button, named "Close", that closes the window.</param>
    public Dialog(string? titleKey = null, bool closable = true)
        : base(Theme.Gap)
    {
        Anchor = Anchor.Center;
        Width = ContentWidth + 2 * SidePadding;
        ScalesToFit = true;
        CatchesPointer = true;
        Margin = new Insets(24, 110, 24, 70);
        Padding = new Insets(SidePadding, 118, SidePadding, 88);
        Ribbon = new Ribbon(titleKey) { Width = 720, CatchesPointer = true };
        CloseButton = new IconButton("ui_close") { Name = "Close", Active = closable };
        CloseButton.Add(new ButtonCloseModal());
        Add(new Image("ui_window") { Floating = true });
        Add(Ribbon.Pinned(Anchor.Top, y: 46));
        Add(CloseButton.Pinned(Anchor.TopRight, 16, 24));
    }

    public Ribbon Ribbon { get; }

    public Label Title => Ribbon.Label;

    public IconButton CloseButton { get; }
}

/*
 * Lays out the shared widgets side by side, without the screens that normally hold them. Controls
 * builds a dialog of buttons, sliders, bars and labels, and Panels builds a column of text,
 * frames, images and a long list; both are only constructed here and then handed to the stage. The
 * loading view is shown in the same way, while the message boxes go through UIController like any
 * window of the game.
 */
namespace Ostrel.Tools;

/// <summary>The shared widgets and the message box.</summary>
public sealed class WidgetScenes : IGalleryScenes
{
    public IEnumerable<GalleryScene> Scenes =>
    [
        new("widgets_controls", stage => stage.Show(Controls())),
        new("widgets_panels", stage => stage.Show(Panels())),
        new("loading", stage =>
        {
            stage.Show(new LoadingView());
            // Settles for just a quarter of a second, where other scenes in the gallery wait for
            // seconds.
            stage.SettleSeconds = 0.25f;
        }),
        new("message_error", _ =>
            UIController.ShowMessageBox(MessageBox.Type.ERROR, [Localization.Get("OK")], Localization.Get("adsUnavailable"))),
        new("message_question", _ => UIController.ShowMessageBox(
            MessageBox.Type.CONFIRMATION,
            [Localization.Get("yes"), Localization.Get("no")],
            Localization.Get("savegameWarning"),
            [MessageBox.ButtonColor.GREEN, MessageBox.ButtonColor.RED])),
    ];

    /// <summary>
    /// Shows widgets next to their other states, such as a switch that is on beside one that is
    /// off, an enabled button and a disabled one, or a currency pill with and without its add
    /// button. A new state is easiest to compare when it joins the same row.
    /// </summary>
    private static Dialog Controls()
    {
        // The bars and the spinner are made ahead of the dialog, because their values are set by
        // method calls, which an object initializer cannot hold.
        var progress = new ProgressBar(Theme.Green) { ShowsPercentage = true };
        // Bars take a fraction from 0 to 1, so 0.62 reads as 62 % on this one, which shows its
        // percentage.
        progress.SetValue(0.62f);
        var overlay = new OverlayProgressBar(Gradient.Even(Theme.Blue, Theme.Purple));
        overlay.SetValue(0.35f);
        var spinner = new Spinner(110);
        spinner.Show();
        return new Dialog("Information")
        {
            new Row(Theme.Gap) { new TextButton("OK").Growing(), new TextButton("no", MessageBox.ButtonColor.RED).Growing() },
            new Row(Theme.Gap)
            {
                new TextButton("yes", MessageBox.ButtonColor.GREEN, "ui_check").Growing(),
                new TextButton("Confirmation", MessageBox.ButtonColor.BLUE).Growing(),
            },
            new Row(Theme.Gap)
            {
                new TextButton("OK") { Interactable = false },
                new SquareButton("ui_arrow_left"),
                new SquareButton("ui_arrow_right", MessageBox.ButtonColor.BLUE),
                new IconButton("ui_info", 88),
            },
            new SectionHeader("health"),
            new Row(Theme.Gap) { new ThemedSlider { Value = 0.6f, Grow = 1 }, new Switch { IsOn = true }, new Switch() },
            progress,
            overlay,
            new Row(Theme.Gap)
            {
                new CurrencyPill("currency_gold", withAddButton: true) { Amount = { Text = UIHelpers.ToCultureString(128450) } },
                new CurrencyPill("currency_gems") { Amount = { Text = "80" } },
                spinner,
            },
            new Row(Theme.Gap) { new Tag("NEW", Theme.Red), new Tag("MAX", Theme.Gold), new Tag("x12", Theme.Blue) },
        };
    }

    /// <summary>
    /// Each part tries a case that layout can get wrong: inline markup and text that must not wrap,
    /// a long text in a box of fixed height, a partly filled radial image, and a ribbon clipped by
    /// a rotated element. The last panel grows into the height that is left, and its list of 2000
    /// tiles is scrolled by 90, about half of a 170-unit tile, so that the first row is cut at the
    /// edge.
    /// </summary>
    private static Column Panels() => new Column(Theme.Gap)
    {
        new ThemedLabel(TextStyle.Banner, "Victory!") { Color = Theme.Gold },
        new Panel
        {
            new ThemedLabel(
                TextStyle.Body, "Text has <#00ff00>colour</color> and <b>weight</b>.<br><nobr>30 %</nobr> stays whole."),
        },
        new Row(Theme.Gap)
        {
            new Panel(PanelStyle.Inset) { new ThemedLabel(TextStyle.Heading, "A dark well") }.Growing(),
            new Panel(PanelStyle.Gold) { new ThemedLabel(TextStyle.Small, "A long text shrinks until all of it fits the box") }
                .Sized(height: 140).Growing(),
        },
        new Row(Theme.Gap)
        {
            new Image("ui_knob", 150) { FillMode = FillMode.Radial, FillAmount = 0.7f },
            new Image("ui_rays", 150) { Color = Theme.Gold },
            new Element { Clips = true, Rotation = 12, Items = [new Ribbon("Error").Pinned(Anchor.Left)] }.Sized(380, 150),
        },
        new Panel(PanelStyle.Inset)
        {
            new ScrollList(new Grid(170, 170, Theme.SmallGap) { Items = Enumerable.Range(0, 2000).Select(Tile) }) { Offset = 90 },
        }.Growing(),
    }.Padded(Theme.ScreenMargin);

    /// <summary>
    /// The frame repeats every ten tiles, so 0, 10 and 20 look alike and 1999 uses frame 9. The
    /// number on each tile tells which part of the list is on screen.
    /// </summary>
    private static Element Tile(int number) =>
        new Image(Theme.RarityFrame(number % 10)) { new ThemedLabel(TextStyle.Value, $"{number}") };
}

namespace Ostrel.Desktop;

/// <summary>
/// A card above everything the game shows. It is flat and plain on purpose: it stands in for the system's own dialogs and
/// should not be mistaken for a part of the game.
/// </summary>
internal abstract class SystemSheet : ColorBox
{
    protected static readonly Color Ink = Color.FromRgb(0x1B2230);
    protected static readonly Color MutedInk = Color.FromRgb(0x5B6578);
    protected static readonly Color Accent = Color.FromRgb(0x2563D9);
    protected static readonly Color Wash = Color.FromRgb(0xE6EAF2);

    private const string RoundedBox = "system_box";
    private const int AboveAllWindows = 1_000_000;
    private const float FadeSeconds = 0.15f;

    private readonly Column content = new(gap: 36);
    private readonly Row buttons = new(gap: 24) { Margin = new Insets(Top: 12) };

    /// <param name="name">The element's name, by which scripts find it.</param>
    /// <param name="serviceKey">The text key of the service that is speaking, shown above the title.</param>
    /// <param name="title">The headline.</param>
    protected SystemSheet(string name, string serviceKey, string title)
        : base(Color.FromRgb(0x0B0F17).WithAlpha(0.78f))
    {
        Name = name;
        SortingOrder = AboveAllWindows;
        CatchesPointer = true;
        Alpha = 0;
        Show(new Column(gap: 10)
        {
            new Label(Localization.Get(serviceKey), 32) { Bold = true, Color = Accent, Align = TextAlign.Left },
            new Label(title, 58) { Bold = true, Color = Ink, Align = TextAlign.Left },
        });
        Add(new Image(RoundedBox)
        {
            Anchor = Anchor.Center,
            Width = 900,
            ScalesToFit = true,
            Margin = 40,
            Padding = 60,
            Items = [new Column(gap: 36) { content, buttons }],
        });
    }

    protected static Label Paragraph(string key) => new(Localization.Get(key), 40) { Color = MutedInk, Align = TextAlign.Left };

    protected static Image Tile(Color color, float rounding = 0.6f) => new(RoundedBox) { Color = color, BorderScale = rounding };

    protected void Show(Element element) => content.Add(element);

    /// <summary>Adds a button that closes the sheet and then answers. Escape presses the one that is not primary.</summary>
    protected Button AddButton(string name, string captionKey, bool isPrimary, Action answer)
    {
        var face = Tile(isPrimary ? Accent : Wash);
        var caption = Localization.Get(captionKey);
        face.Add(new Label(caption, 42) { Bold = true, Wrap = false, Color = isPrimary ? Color.White : Ink });
        var button = new Button { Name = name, Grow = 1, Height = 124, Clicked = () => Close(answer), Items = [face] };
        buttons.Add(button);
        if (!isPrimary)
        {
            Own(App.Current.Keyboard.CaptureEscape(() => Close(answer)));
        }

        return button;
    }

    /// <summary>Only the first call answers.</summary>
    protected void Close(Action answer)
    {
        if (Active)
        {
            Active = false;
            Destroy();
            App.Current.NextFrame(answer);
        }
    }

    protected override void Tick() => Alpha = Math.Min(Alpha + Time.DeltaTime / FadeSeconds, 1);
}

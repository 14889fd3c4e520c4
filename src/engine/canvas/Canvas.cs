namespace Ostrel.Engine;

/// <summary>
/// The root of the interface: it covers the screen, draws over the world and hands the pointer to the controls.
/// </summary>
public sealed class Canvas : Element
{
    public static readonly Vector2 ReferenceSize = new(1080, 1920);

    private readonly App app;
    private readonly DisplayList display = new();
    private readonly Painter painter = new();
    private readonly DrawList rehearsal = new();

    public Canvas(App app)
    {
        this.app = app;
        Name = "Canvas";
        app.Pointer.Events.Subscribe(new PointerRouter(this).Handle);
    }

    /// <summary>Whether the scale follows the screen's width (0), its height (1) or a blend of the two.</summary>
    public float MatchWidthOrHeight { get; set; }

    public float PixelsPerUnit
    {
        get
        {
            var ratio = ScreenSize / ReferenceSize;
            return MathF.Pow(ratio.X, 1 - MatchWidthOrHeight) * MathF.Pow(ratio.Y, MatchWidthOrHeight);
        }
    }

    /// <summary>The control that was pressed last.</summary>
    public Control? Selected { get; set; }

    private Vector2 ScreenSize => app.Screen.Size;

    /// <summary>What can be seen now, from back to front.</summary>
    public List<Element> VisibleElements() =>
        [.. display.Collect(this, includeTransparent: false).Select(item => item.Element)];

    /// <summary>The frontmost active element of that name, even if it is transparent or scrolled out of view.</summary>
    public Element? Find(string name) =>
        display.Collect(this, includeTransparent: true).Select(item => item.Element).LastOrDefault(e => e.Name == name)
        ?? FindAll<Element>().LastOrDefault(element => element.Name == name && element.ActiveInHierarchy);

    /// <summary>The frontmost element that catches the pointer at a screen point.</summary>
    public Element? HitTest(Vector2 point)
    {
        var items = display.Collect(this, includeTransparent: true);
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (items[i].Catches(point))
            {
                return items[i].Element;
            }
        }

        return null;
    }

    internal void Draw(DrawList list)
    {
        painter.Begin(list, PixelsPerUnit);
        foreach (var item in display.Collect(this, includeTransparent: false))
        {
            painter.Paint(item);
        }
    }

    /// <summary>
    /// Lays out and paints what is active now into a picture that is thrown away. A screen that does this once while it is
    /// hidden finds, when it is first shown, its code compiled, its text measured and its glyphs rasterised.
    /// </summary>
    public void Rehearse()
    {
        Draw(rehearsal);
        rehearsal.Clear();
    }

    internal void FitScreen()
    {
        LayoutScale = PixelsPerUnit;
        PlaceIn(new Rect(Vector2.Zero, ScreenSize / LayoutScale));
    }
}

namespace Ostrel.Engine;

// Layout is lazy: a change only marks the elements around it, and the work is done for those that are drawn, hit or asked.
public partial class Element
{
    private Vector2 placedCenter;
    private bool isArranged;
    private Vector2? naturalSize;
    private (float Width, Vector2 Size)? constrainedSize;

    public Anchor Anchor { get; set => SetLayout(ref field, value); } = Anchor.Fill;

    /// <summary>A fixed width. Without one the element stretches or takes the width of its content, as its anchor says.</summary>
    public float? Width { get; set => SetLayout(ref field, value); }

    public float? Height { get; set => SetLayout(ref field, value); }

    /// <summary>The least size that the element asks for.</summary>
    public Vector2 MinSize { get; set => SetLayout(ref field, value); }

    public Insets Margin { get; set => SetLayout(ref field, value); }

    public Insets Padding { get; set => SetLayout(ref field, value); }

    /// <summary>In a row or a column: this element's weight when the room that the others leave is shared out.</summary>
    public float Grow { get; set => SetLayout(ref field, value); }

    /// <summary>A floating element takes no room. It is anchored to its parent's outer edges and may overhang them.</summary>
    public bool Floating { get; set => SetLayout(ref field, value); }

    /// <summary>Whether the element is scaled down, content and all, where there is less room than its fixed width.</summary>
    public bool ScalesToFit { get; set => SetLayout(ref field, value); }

    /// <summary>The laid-out size. It is up to date whenever the element is active on the canvas.</summary>
    public Vector2 Size
    {
        get
        {
            ResolvePlace();
            return PlacedSize;
        }
    }

    internal Vector2 PlacedSize { get; private set; }

    /// <summary>A scale imposed by layout. Unlike <c>Scale</c> it is steady, so text is rasterised for it.</summary>
    internal float LayoutScale { get; set; } = 1;

    /// <summary>The children that take room.</summary>
    protected FlowChildren Flow => new(Children);

    internal Vector2 MeasureOuter(float availableWidth)
    {
        var width = availableWidth - Margin.Size.X;
        return Measure(width) * ScaleToFit(width) + Margin.Size;
    }

    internal void PlaceIn(Rect slot, bool fillWidth = false, bool fillHeight = false)
    {
        var room = Margin.Shrink(slot);
        if (ScalesToFit)
        {
            LayoutScale = ScaleToFit(room.Width);
            room = new Rect(room.Min / LayoutScale, room.Max / LayoutScale);
        }

        var anchor = Anchor.Stretched(fillWidth, fillHeight);
        var span = room.Part(new Rect(anchor.Min, anchor.Max));
        var limit = Floating ? Vector2.PositiveInfinity : room.Size;
        var width = Width ?? (anchor.StretchesX ? span.Size.X : Math.Min(Measure(limit.X).X, limit.X));
        var height = Height ?? (anchor.StretchesY ? span.Size.Y : Math.Min(Measure(width).Y, limit.Y));
        var size = Vector2.Max(new Vector2(width, height), Vector2.Zero);
        var alignment = new Vector2(anchor.StretchesX ? 0.5f : anchor.Min.X, anchor.StretchesY ? 0.5f : anchor.Min.Y);
        placedCenter = span.Center + (new Vector2(0.5f) - alignment) * size;
        if (size != PlacedSize)
        {
            PlacedSize = size;
            isArranged = false;
        }
    }

    internal void ArrangeChildren()
    {
        if (isArranged)
        {
            return;
        }

        isArranged = true;
        var box = Rect.Around(Vector2.Zero, PlacedSize);
        ArrangeContent(Padding.Shrink(box));
        for (var index = 0; index < Children.Count; index++)
        {
            if (Children[index] is Element { Active: true, Floating: true } child)
            {
                child.PlaceIn(box);
            }
        }
    }

    /// <summary>The size that the content wants, padding aside. Plain elements lay their children over each other.</summary>
    protected virtual Vector2 MeasureContent(float availableWidth)
    {
        var size = Vector2.Zero;
        foreach (var child in Flow)
        {
            size = Vector2.Max(size, child.MeasureOuter(availableWidth));
        }

        return size;
    }

    protected virtual void ArrangeContent(Rect room)
    {
        foreach (var child in Flow)
        {
            child.PlaceIn(room);
        }
    }

    /// <summary>Stores a value on which layout depends, and tells whether it changed.</summary>
    protected bool SetLayout<T>(ref T storage, T value)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
        {
            return false;
        }

        storage = value;
        InvalidateLayout();
        return true;
    }

    protected override void OnChildrenChanged() => InvalidateLayout();

    private float ScaleToFit(float room) => ScalesToFit && Width > room ? Math.Max(room / Width.Value, 0.01f) : 1;

    protected void InvalidateLayout()
    {
        for (var element = this; element is not null; element = element.Active ? element.ParentElement : null)
        {
            element.isArranged = false;
            element.naturalSize = null;
            element.constrainedSize = null;
        }
    }

    private void ResolvePlace()
    {
        if (ParentElement is { } parent)
        {
            parent.ResolvePlace();
            parent.ArrangeChildren();
        }
        else if (this is Canvas canvas)
        {
            canvas.FitScreen();
        }
    }

    private Vector2 Measure(float availableWidth)
    {
        var width = Width ?? availableWidth;
        if (float.IsInfinity(width))
        {
            return naturalSize ??= MeasureAfresh(width);
        }

        if (constrainedSize?.Width != width)
        {
            constrainedSize = (width, MeasureAfresh(width));
        }

        return constrainedSize.Value.Size;
    }

    private Vector2 MeasureAfresh(float width)
    {
        if (Width is { } fixedWidth && Height is { } fixedHeight)
        {
            return new Vector2(fixedWidth, fixedHeight);
        }

        var size = Vector2.Max(MeasureContent(Math.Max(0, width - Padding.Size.X)) + Padding.Size, MinSize);
        return new Vector2(Width ?? size.X, Height ?? size.Y);
    }
}

namespace Ostrel.Engine;

/// <summary>
/// A rectangle of the interface. Layout decides its place and size; its position, rotation and scale then
/// move it without disturbing its neighbours. Local points are in canvas units from its centre, y up.
/// </summary>
public partial class Element : SceneObject
{
    /// <summary>Adds children from an object initialiser.</summary>
    public IEnumerable<SceneObject> Items
    {
        init
        {
            foreach (var child in value)
            {
                Add(child);
            }
        }
    }

    /// <summary>How far the element is moved from the place that layout gives it.</summary>
    public Vector2 AnchoredPosition
    {
        get => Position.AsVector2();
        set => Position = new Vector3(value, Position.Z);
    }

    /// <summary>The point that rotation and scale leave in place, in shares of the size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The opacity of this element and everything in it. A transparent element still takes input.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>While false, the controls in here ignore the pointer but still keep it from what lies behind them.</summary>
    public virtual bool Interactable { get; set; } = true;

    /// <summary>While false, the pointer passes through this element and everything in it.</summary>
    public bool BlocksInput { get; set; } = true;

    /// <summary>Whether the pointer stops at this element's own rectangle, as it does at controls and panels.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Whether the children are cut off at this element's edges.</summary>
    public bool Clips { get; set; }

    /// <summary>Replaces the order inherited from the parent. A higher order is drawn later and hit first.</summary>
    public int? SortingOrder { get; set; }

    /// <summary>Is added to the order, to lift an element above its neighbours wherever it is shown.</summary>
    public int SortingOffset { get; set; }

    public Element? ParentElement => Parent as Element;

    public bool IsInteractable => Interactable && (ParentElement?.IsInteractable ?? true);

    /// <summary>The centre in screen pixels.</summary>
    public Vector2 ScreenCenter => LocalToScreen(Vector2.Zero);

    public Rect ScreenBounds => Rect.Around(Vector2.Zero, Size).Transformed(ToScreen);

    /// <summary>Where the children of a clipping element are cut off, as of the last collection of the display list.</summary>
    internal ClipRegion ClipRegion => field ??= new ClipRegion();

    /// <summary>Where layout and <c>AnchoredPosition</c> put the element, rotation and scale aside.</summary>
    internal Rect BoundsInParent => Rect.Around((placedCenter + AnchoredPosition) * LayoutScale, PlacedSize * LayoutScale);

    internal Matrix3x2 ToParent
    {
        get
        {
            var pivot = (Pivot - new Vector2(0.5f)) * PlacedSize;
            var matrix = Matrix3x2.CreateScale(Scale, pivot);
            if (Rotation != 0)
            {
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), pivot);
            }

            matrix.Translation += placedCenter + AnchoredPosition;
            return LayoutScale == 1 ? matrix : matrix * Matrix3x2.CreateScale(LayoutScale);
        }
    }

    private Matrix3x2 ToScreen
    {
        get
        {
            ResolvePlace();
            var matrix = Matrix3x2.Identity;
            for (var element = this; element is not null; element = element.ParentElement)
            {
                matrix *= element.ToParent;
            }

            return matrix;
        }
    }

    public Vector2 LocalToScreen(Vector2 point) => Vector2.Transform(point, ToScreen);

    /// <summary>The local point under a screen point; the centre while the element is scaled to nothing.</summary>
    public Vector2 ScreenToLocal(Vector2 point) =>
        Matrix3x2.Invert(ToScreen, out var toLocal) ? Vector2.Transform(point, toLocal) : Vector2.Zero;

    public Vector2 WorldToLocal(Vector2 point) => ScreenToLocal(App.Current.Camera.WorldToScreen(point));

    /// <summary>The centre of another element as a local point of this one.</summary>
    public Vector2 CenterOf(Element other) => ScreenToLocal(other.ScreenCenter);

    /// <summary>Sets <c>AnchoredPosition</c> so that the centre lies on a screen point, whatever the anchor.</summary>
    public void MoveToScreen(Vector2 point)
    {
        if (ParentElement is { } parent)
        {
            ResolvePlace();
            AnchoredPosition = parent.ScreenToLocal(point) / LayoutScale - placedCenter;
        }
    }

    /// <summary>Draws the element itself, beneath its children.</summary>
    protected internal virtual void Draw(Painter painter)
    {
    }
}

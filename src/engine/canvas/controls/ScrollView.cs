namespace Ostrel.Engine;

/// <summary>
/// A window onto one long element, moved by dragging and by the wheel. Whatever lies well outside it is neither laid out
/// nor drawn, so a container in the content must be as large as its children.
/// </summary>
public class ScrollView : Control
{
    private const float Friction = 4;
    private const float SpringRate = 14;
    private const float OverscrollResistance = 0.35f;
    private const float WheelStep = 220;
    private const float RestSpeed = 8;

    private readonly bool horizontal;
    private float offset;
    private float velocity;
    private float pendingWheel;
    private float dragAnchor;
    private float offsetLastFrame;
    private bool isElastic;

    public ScrollView(Element content, bool horizontal = false)
    {
        this.horizontal = horizontal;
        Content = content;
        Clips = true;
        Add(content);
    }

    public Element Content { get; }

    /// <summary>Called when the player touches the view or anything in it, or turns the wheel over it.</summary>
    public Action? Touched { get; set; }

    /// <summary>How far the content is scrolled from its top or left end. Setting it ends any gliding.</summary>
    public float Offset
    {
        get => offset;
        set
        {
            Stop();
            isElastic = false;
            MoveTo(value);
        }
    }

    public float MaxOffset => Math.Max(0, Along(Content.Size + Content.Margin.Size + Padding.Size - Size));

    protected internal override bool KeepsDrag => true;

    /// <summary>The offset that shows an element of the content at the start (0), middle (0.5) or end (1) of the view.</summary>
    public float OffsetOf(Element element, float alignment = 0)
    {
        var fromCenter = Forward(CenterOf(element));
        return Math.Clamp(offset + fromCenter + Along(Size - element.Size) * (0.5f - alignment), 0, MaxOffset);
    }

    /// <summary>Scrolls just far enough to show an element of the content.</summary>
    public void Reveal(Element element) => Offset = Math.Min(Math.Max(offset, OffsetOf(element, 1)), OffsetOf(element, 0));

    internal void Touch()
    {
        Stop();
        Touched?.Invoke();
    }

    internal void TurnWheel(float notches)
    {
        Touched?.Invoke();
        velocity = 0;
        isElastic = false;
        pendingWheel -= notches * WheelStep;
    }

    protected internal override void OnPointerDown(Vector2 point)
    {
        dragAnchor = offset + Forward(ScreenToLocal(point));
        offsetLastFrame = offset;
        isElastic = true;
    }

    protected internal override void OnDrag(Vector2 point)
    {
        var wanted = dragAnchor - Forward(ScreenToLocal(point));
        MoveTo(float.Lerp(Math.Clamp(wanted, 0, MaxOffset), wanted, OverscrollResistance));
    }

    protected override void LateTick()
    {
        if (IsPressed)
        {
            velocity = float.Lerp(velocity, (offset - offsetLastFrame) / Time.DeltaTime, 0.5f);
            offsetLastFrame = offset;
        }
        else
        {
            Glide(Time.DeltaTime);
        }
    }

    protected override Vector2 MeasureContent(float availableWidth) =>
        Content.MeasureOuter(horizontal ? float.PositiveInfinity : availableWidth);

    protected override void ArrangeContent(Rect room)
    {
        var size = Vector2.Max(room.Size, MeasureContent(room.Size.X));
        Content.PlaceIn(horizontal
            ? room with { Max = new Vector2(room.Min.X + size.X, room.Max.Y) }
            : room with { Min = new Vector2(room.Min.X, room.Max.Y - size.Y) });
    }

    private void Glide(float seconds)
    {
        var spring = 1 - MathF.Exp(-SpringRate * seconds);
        var wheelMove = pendingWheel * spring;
        pendingWheel -= wheelMove;
        var next = offset + velocity * seconds + wheelMove;
        var inRange = Math.Clamp(next, 0, MaxOffset);
        velocity *= MathF.Exp(-(next == inRange ? Friction : 2 * SpringRate) * seconds);
        if (Math.Abs(velocity) < RestSpeed && Math.Abs(pendingWheel) < 1 && Math.Abs(next - inRange) < 1)
        {
            Offset = inRange;
        }
        else
        {
            MoveTo(isElastic ? float.Lerp(next, inRange, spring) : inRange);
        }
    }

    private void Stop() => (velocity, pendingWheel) = (0, 0);

    private void MoveTo(float value)
    {
        offset = value;
        Content.AnchoredPosition = horizontal ? new Vector2(-value, 0) : new Vector2(0, value);
    }

    private float Along(Vector2 size) => horizontal ? size.X : size.Y;

    private float Forward(Vector2 point) => horizontal ? point.X : -point.Y;
}

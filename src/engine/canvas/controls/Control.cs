namespace Ostrel.Engine;

/// <summary>An element that reacts to the pointer. Points are in screen pixels, y up.</summary>
public abstract class Control : Element
{
    protected Control()
    {
        CatchesPointer = true;
    }

    /// <summary>Whether the pointer went down on this control and has not been lifted or taken over by scrolling.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Whether a drag stays with this control even inside a scroll view.</summary>
    protected internal virtual bool KeepsDrag => false;

    protected internal virtual void OnPointerDown(Vector2 point)
    {
    }

    protected internal virtual void OnDrag(Vector2 point)
    {
    }

    /// <summary>Follows every <see cref="OnPointerDown"/>, even if the control has been covered or hidden since.</summary>
    protected internal virtual void OnPointerUp(Vector2 point)
    {
    }

    protected internal virtual void OnClick()
    {
    }
}

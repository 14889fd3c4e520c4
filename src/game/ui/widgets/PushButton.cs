namespace Ostrel;

/// <summary>A button of any look that dips while it is pressed and makes the click sound.</summary>
public class PushButton : Button
{
    private const float PressedScale = 0.95f;

    public PushButton(Element face)
    {
        Face = Add(face);
        Sound = AddComponent(new ButtonClick());
    }

    /// <summary>The part that dips. The button's own scale stays free for animations.</summary>
    public Element Face { get; }

    public ButtonClick Sound { get; }

    protected override void OnPointerDown(Vector2 point) => Face.Scale = new Vector2(PressedScale);

    protected override void OnPointerUp(Vector2 point) => Face.Scale = Vector2.One;
}

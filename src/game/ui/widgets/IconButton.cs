namespace Ostrel;

/// <summary>A bare picture that can be pressed. It darkens while it is not interactable.</summary>
public class IconButton : PushButton
{
    public IconButton(string icon, float size = 112)
        : base(new Image(icon))
    {
        Width = Height = size;
    }

    public Image Icon => (Image)Face;

    public override bool Interactable
    {
        get => base.Interactable;
        set
        {
            base.Interactable = value;
            Icon.Color = value ? Color.White : new Color(0.45f, 0.45f, 0.5f);
        }
    }
}

namespace Ostrel;

/// <summary>A square raised button with a picture on it.</summary>
public class SquareButton : RaisedButton
{
    public SquareButton(string icon, ButtonColor? color = null, float size = 128)
        : base(color, new Image(icon))
    {
        Width = Height = size;
        Face.Padding = new Insets(0.16f * size, 0.12f * size, 0.16f * size, 0.22f * size);
        ((Image)Face).BorderScale = Math.Min(1, size / 128);
    }
}

namespace Ostrel.Engine;

/// <summary>A plain rectangle of one colour, or shading from one at the top to another at the bottom.</summary>
public class ColorBox : Graphic
{
    public ColorBox(Color color, Color? bottomColor = null)
    {
        Color = color;
        BottomColor = bottomColor;
    }

    public Color? BottomColor { get; set; }

    protected internal override void Draw(Painter painter) =>
        painter.Quad(Texture.White, painter.Area, Rect.Unit, Color, BottomColor ?? Color);
}

namespace Ostrel.Engine;

/// <summary>An element that draws something in a colour. Unlike its alpha, the colour is not passed on to children.</summary>
public abstract class Graphic : Element
{
    public Color Color { get; set; } = Color.White;
}

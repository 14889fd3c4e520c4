namespace Ostrel;

/// <summary>A frameless scene whose parts are placed from its centre. It shrinks as a whole to fit.</summary>
public sealed class Showcase : Element
{
    public const float SceneWidth = 1080;

    public Showcase()
    {
        this.Sized(SceneWidth, 1900).At(Anchor.Center);
        ScalesToFit = true;
    }
}

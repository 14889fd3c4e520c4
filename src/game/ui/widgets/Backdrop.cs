namespace Ostrel;

/// <summary>The dark rune-circle background of whole screens.</summary>
public sealed class Backdrop : Image
{
    public Backdrop()
        : base("ui_backdrop")
    {
        Fit = ImageFit.Cover;
        Floating = true;
        CatchesPointer = true;

        // The picture's outermost pixels are soft, so they are kept off the screen.
        Margin = -8;
    }
}

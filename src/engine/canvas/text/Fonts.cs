/*
 * Owns both faces and hands out shared instances, so callers must not dispose them or use them
 * after Dispose.
 */
namespace Ostrel.Engine;

/// <summary>The two weights of the interface font.</summary>
internal sealed class Fonts : IDisposable
{
    private readonly FontFace regular = new("Inter-SemiBold.ttf", 0);
    private readonly FontFace bold = new("Inter-Bold.ttf", 0.014f);

    public FontFace Face(bool isBold) => isBold ? bold : regular;

    public void Dispose()
    {
        regular.Dispose();
        bold.Dispose();
    }
}

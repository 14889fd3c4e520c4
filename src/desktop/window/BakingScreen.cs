namespace Ostrel.Desktop;

/// <summary>What the window shows while the art is being baked, when there is no picture to draw with yet.</summary>
internal static class BakingScreen
{
    private static readonly Color Backdrop = Color.FromRgb(0x1B2030);
    private static readonly Color Groove = Color.FromRgb(0x0C0E16);
    private static readonly Color Gold = Color.FromRgb(0xF5CB4B);

    /// <param name="progress">At 0 there is no bar, so that it does not flash by when the cache is warm.</param>
    public static void Draw(DrawList list, Screen screen, float progress)
    {
        list.Clear();
        Fill(list, new Rect(Vector2.Zero, screen.Size), Backdrop);
        if (progress <= 0)
        {
            return;
        }

        var bar = Rect.Around(screen.Size / 2, screen.Width * new Vector2(0.6f, 0.03f));
        var rim = new Vector2(screen.Width * 0.008f);
        Fill(list, new Rect(bar.Min - (2 * rim), bar.Max + (2 * rim)), Gold);
        Fill(list, new Rect(bar.Min - rim, bar.Max + rim), Groove);
        Fill(list, bar with { Max = bar.At(new Vector2(progress, 1)) }, Gold);
    }

    private static void Fill(DrawList list, Rect area, Color color)
    {
        Vertex Corner(float x, float y) => new(area.At(new Vector2(x, y)), color.Pack(), Vector2.Zero);
        list.AddQuad(Texture.White, new Quad(Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 1)));
    }
}

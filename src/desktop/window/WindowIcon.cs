namespace Ostrel.Desktop;

internal static class WindowIcon
{
    /// <summary>Cuts the icon out of its atlas page and gives it to the window.</summary>
    public static void Set(nint window, Sprite icon)
    {
        var page = icon.Texture;
        var pixels = page.ReadPixels();
        var (left, top) = ((int)MathF.Round(icon.Uv.Min.X * page.Width), (int)MathF.Round(icon.Uv.Max.Y * page.Height));
        var side = (int)Math.Min(icon.Uv.Width * page.Width, -icon.Uv.Height * page.Height);
        var cut = new byte[side * side * 4];
        for (var row = 0; row < side; row++)
        {
            pixels.AsSpan((((top + row) * page.Width) + left) * 4, side * 4).CopyTo(cut.AsSpan(row * side * 4));
        }

        Sdl.SetWindowIcon(window, cut, side);
    }
}

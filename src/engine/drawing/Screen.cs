namespace Ostrel.Engine;

/// <summary>The portrait screen that the game sees, and where it lies in the host's window.</summary>
public sealed class Screen
{
    private const float NarrowestAspect = 9f / 21;
    private const float WidestAspect = 9f / 16;

    public int Width { get; private set; } = 540;

    public int Height { get; private set; } = 960;

    public int WindowWidth { get; private set; } = 540;

    public int WindowHeight { get; private set; } = 960;

    /// <summary>Width of the bar to the left of the screen, in window pixels.</summary>
    public int Left => (WindowWidth - Width) / 2;

    /// <summary>Height of the bar above the screen, in window pixels.</summary>
    public int Top => (WindowHeight - Height) / 2;

    public Vector2 Size => new(Width, Height);

    public float Aspect => (float)Width / Height;

    /// <summary>
    /// Fills as much of the window as a portrait screen can. A window with no area leaves the screen as it was.
    /// </summary>
    public void Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return;
        }

        Width = Math.Clamp((int)MathF.Round(windowHeight * WidestAspect), 1, windowWidth);
        Height = Math.Clamp((int)MathF.Round(windowWidth / NarrowestAspect), 1, windowHeight);
        (WindowWidth, WindowHeight) = (windowWidth, windowHeight);
    }

    /// <summary>Turns a point of the window (y down) into one of the screen (y up).</summary>
    public Vector2 FromWindow(Vector2 point) => new(point.X - Left, Height - (point.Y - Top));

    public Vector2 ToWindow(Vector2 point) => new(point.X + Left, Height - point.Y + Top);
}

using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Ostrel.Desktop;

/// <summary>Takes pictures of a game that runs without a window, with the window's own renderer. One per process.</summary>
public sealed class Screenshots : IDisposable
{
    private readonly DrawList drawList = new();
    private Game? host;
    private Renderer? renderer;

    /// <summary>Writes a PNG of the window that the app's screen was last fitted to, bars included.</summary>
    public void Save(App app, string path)
    {
        var device = (host ??= StartDevice()).GraphicsDevice;
        renderer ??= new Renderer(device);
        var screen = app.Screen;
        using var target = new RenderTarget2D(device, screen.WindowWidth, screen.WindowHeight);
        app.Draw(drawList);
        device.SetRenderTarget(target);
        renderer.Render(drawList, screen);
        device.SetRenderTarget(null);

        // The device frees what has been disposed only when a frame is presented.
        device.Present();

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        target.SaveAsPng(file, target.Width, target.Height);
    }

    public void Dispose()
    {
        renderer?.Dispose();
        host?.Dispose();
    }

    private static Game StartDevice()
    {
        Sdl.DrawOffscreen();
        var game = new Game();
        _ = new GraphicsDeviceManager(game) { GraphicsProfile = GraphicsProfile.HiDef };
        game.RunOneFrame();
        return game;
    }
}

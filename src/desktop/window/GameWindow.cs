/*
 * Runs the game loop around the app. The constructor starts loading the art on a background task,
 * and a loading screen is drawn until Update finds it finished and launches the app. From then on
 * each update paces the frame, fits the screen, delivers the input, steps the app and feeds the
 * sound, in that order. Other threads reach the window through two volatile fields only: the
 * loader writes bakingProgress, and RequestClose sets closeRequested.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Ostrel.Desktop;

/// <summary>The desktop window: it feeds the game its input and time, and shows what the game draws.</summary>
internal sealed class GameWindow : Game
{
    private const int LoadingFrameRate = 60;

    private readonly AppOptions options;
    private readonly Task<LoadedArt> art;
    private readonly Screen loadingScreen = new();
    private readonly WindowInput input = new();
    private readonly FramePacer pacer = new();
    private readonly DrawList drawList = new();
    private Renderer? renderer;
    private SoundOutput? sound;
    private App? app;
    private volatile float bakingProgress;
    private volatile bool closeRequested;

    public GameWindow(AppOptions options, WindowSize? size)
    {
        this.options = options;
        art = Task.Run(() => ArtLoader.Load(options.ContentFolder, options.CacheFolder, progress => bakingProgress = progress));
        var (width, height) = size ?? SizeForDisplay();
        // The manager registers itself with the game when constructed, so no reference to it is
        // needed here.
        _ = new GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        // FramePacer does the waiting. A fixed time step, or the sleep of an inactive window,
        // would add delays of its own.
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        InactiveSleepTime = TimeSpan.Zero;
        Window.AllowUserResizing = true;
    }

    private Screen Screen => app?.Screen ?? loadingScreen;

    /// <summary>Closes the window as its close button would. Safe on any thread.</summary>
    public void RequestClose() => closeRequested = true;

    protected override void LoadContent()
    {
        Window.Title = "Ostrel";
        renderer = new Renderer(GraphicsDevice);
    }

    protected override void Update(GameTime gameTime)
    {
        var seconds = pacer.WaitForFrame(app?.TargetFrameRate ?? LoadingFrameRate);
        if (closeRequested)
        {
            // This only asks the loop to stop; the rest of this update still runs.
            Exit();
        }

        if (app is null && art.IsCompleted)
        {
            // The task is complete, so this does not block. If loading failed, its own exception
            // is thrown here, not wrapped in an AggregateException.
            Launch(art.GetAwaiter().GetResult());
        }

        // Comes after the launch, because Screen now means the app's own screen, which needs its
        // size before the first step.
        Screen.Fit(Window.ClientBounds.Width, Window.ClientBounds.Height);
        if (app is not null)
        {
            input.DeliverTo(app);
            app.Step(seconds);
            sound?.Feed(seconds);
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        if (app is null)
        {
            BakingScreen.Draw(drawList, Screen, bakingProgress);
        }
        else
        {
            app.Draw(drawList);
        }

        renderer!.Render(drawList, Screen);
    }

    /// <summary>
    /// The field keeps the disposed app, as Dispose still waits for its disk work.
    /// </summary>
    protected override void EndRun() => app?.Dispose();

    protected override void Dispose(bool disposing)
    {
        // After a crash the app is not disposed, but what it has already saved must still reach the disk.
        app?.Disk.Wait();
        sound?.Dispose();
        input.Dispose();
        renderer?.Dispose();
        base.Dispose(disposing);
    }

    private static WindowSize SizeForDisplay()
    {
        // Takes 85 % of the display height, rounded down to a multiple of 16 so that the 9:16
        // width comes out whole: 1080 gives 918, then 912, and a width of 513.
        var height = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Height * 85 / 100 / 16 * 16;
        return new WindowSize(height * 9 / 16, height);
    }

    private static void LogPress(PointerEvent pointer, App app) =>
        app.Log.Info($"PRESS: {app.Canvas.HitTest(pointer.Position)}");

    private void Launch(LoadedArt loaded)
    {
        app = GameLauncher.Launch(options, loaded, mayOpenBrowser: true);
        sound = SoundOutput.TryOpen(app);
        app.Pointer.Events.Where(pointer => pointer.Action == PointerAction.Down).Subscribe(app, LogPress);
        if (app.Art.Sprite("window_icon") is { } icon)
        {
            WindowIcon.Set(Window.Handle, icon);
        }
    }
}

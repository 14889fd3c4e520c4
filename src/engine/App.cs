using System.Runtime.ExceptionServices;

namespace Ostrel.Engine;

/// <summary>
/// One running game. It owns everything that changes, so disposing it and making another on the same data folder is a
/// true restart, and games on different threads share nothing.
/// </summary>
public sealed class App : IDisposable
{
    [ThreadStatic]
    private static App? current;

    private readonly TypeMap states = new();
    private readonly TypeMap services = new();
    private readonly Subject<bool> focusChanged = new();
    private readonly Subject<Unit> quitting = new();
    private readonly Queue<Action> endOfFrame = new();
    private ExceptionDispatchInfo? subscriberFault;

    static App() => ReactiveDefaults.Install();

    /// <summary>Makes an app and makes it this thread's <see cref="Current"/>.</summary>
    public App(AppOptions options)
    {
        current = this;
        Options = options;
        Log = new Log(options.LogSink);
        Clock = new Clock(options.StartTime);
        Frames = new FrameLoop(Clock);
        Random = new RandomSource(options.Seed);
        Resources = new Resources(options.ContentFolder);
        Directory.CreateDirectory(options.DataFolder);
        Disk = new DiskQueue(Frames, inBackground: options.StartTime is null);
        Preferences = new Preferences(Path.Combine(options.DataFolder, "preferences.json"), Log, Disk);
        Art = new ArtLibrary(Log);
        Camera = new Camera(Screen);
        Scene = new Scene();
        World = new World(options.Workers);
        Canvas = Scene.Add(new Canvas(this));
    }

    public static App Current => current ?? throw new InvalidOperationException("No app is running on this thread.");

    public AppOptions Options { get; }
    public Log Log { get; }
    public Clock Clock { get; }
    public FrameLoop Frames { get; }
    public RandomSource Random { get; }
    public Resources Resources { get; }
    public DiskQueue Disk { get; }
    public Preferences Preferences { get; }
    public ArtLibrary Art { get; }
    public Scene Scene { get; }
    public World World { get; }
    public Camera Camera { get; }
    public Canvas Canvas { get; }
    public Screen Screen { get; } = new();
    public Pointer Pointer { get; } = new();
    public Keyboard Keyboard { get; } = new();
    public Mixer Mixer { get; } = new();

    public string DataFolder => Options.DataFolder;
    public string Version => Options.Version;
    public string SystemLanguage => Options.SystemLanguage;
    public int TargetFrameRate { get; set; } = 60;
    public bool HasFocus { get; private set; } = true;

    /// <summary>True from the start of <see cref="Dispose"/>: there will be no more frames.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>Reports each gain and loss of focus. Quitting counts as losing it first.</summary>
    public Observable<bool> FocusChanged => focusChanged;

    /// <summary>Fires once, when the app is disposed, before the scene is torn down.</summary>
    public Observable<Unit> Quitting => quitting;

    /// <summary>Makes this the thread's current app, for a thread that steps several in turn.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>This app's one <typeparamref name="T"/>, made on first use and disposed with the app.</summary>
    public T Get<T>() where T : class, new() => states.Find<T>() ?? states.Set(new T());

    /// <summary>Installs the client of a service. It is disposed with the app.</summary>
    public void Provide<T>(T client) where T : class => services.Set(client);

    public T Service<T>() where T : class =>
        services.Find<T>() ?? throw new InvalidOperationException($"No client of {typeof(T).Name} was provided.");

    /// <summary>Calls back once, among the streams and timers of the next frame.</summary>
    public void NextFrame(Action action) => Frames.Once(action);

    /// <summary>Calls back once, after the camera has moved and before this frame is drawn.</summary>
    public void AtEndOfFrame(Action action) => endOfFrame.Enqueue(action);

    public void SetFocus(bool focused)
    {
        if (HasFocus == focused)
        {
            return;
        }

        MakeCurrent();
        HasFocus = focused;
        if (!focused)
        {
            Pointer.Cancel();
            Keyboard.Direction = Vector2.Zero;
        }

        focusChanged.OnNext(focused);
    }

    /// <summary>Runs one frame, <paramref name="seconds"/> after the last.</summary>
    public void Step(float seconds)
    {
        MakeCurrent();
        Clock.Advance(seconds);
        Mixer.Advance(Clock.DeltaTime);
        Pointer.Dispatch();
        Keyboard.Dispatch();
        Scene.RunSetUps();
        Scene.RunTicks();
        Frames.Run();
        World.Update();
        Scene.RunLateTicks();
        FinishFrame();
        ThrowSubscriberFault();
    }

    /// <summary>Fills <paramref name="list"/> with the picture of the last frame.</summary>
    public void Draw(DrawList list)
    {
        MakeCurrent();
        list.Clear();
        Camera.Draw(Scene, list);
        Canvas.Draw(list);
    }

    public void Dispose()
    {
        if (IsQuitting)
        {
            return;
        }

        IsQuitting = true;
        MakeCurrent();

        // The mouse can play in a window that has lost the keyboard, so what happened since the last loss must be saved too.
        HasFocus = true;
        SetFocus(false);
        quitting.OnNext(Unit.Default);
        Scene.Clear();
        states.Dispose();
        services.Dispose();
        Disk.Wait();
        Preferences.Close();
        World.Dispose();
        current = null;
        ThrowSubscriberFault();
    }

    /// <summary>
    /// Streams swallow what their subscribers throw; this brings it out of <see cref="Step"/> like any other error.
    /// </summary>
    internal void ReportSubscriberFault(Exception exception) => subscriberFault ??= ExceptionDispatchInfo.Capture(exception);

    private void FinishFrame()
    {
        // Objects made during the frame are about to be drawn, so they cannot wait for the next one to be set up.
        Scene.RunSetUps();
        while (endOfFrame.TryDequeue(out var action))
        {
            action();
            Scene.RunSetUps();
        }

        Scene.RemoveDestroyed();
    }

    private void ThrowSubscriberFault()
    {
        var fault = subscriberFault;
        subscriberFault = null;
        fault?.Throw();
    }
}

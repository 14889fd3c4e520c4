namespace Ostrel;

/// <summary>
/// The hub of the game: it starts the app, owns the wallet and drives a run from its start to the return home.
/// This file holds the per-frame step and the timers and windows that belong to a run.
/// </summary>
public sealed partial class GameController : MonoSingleton<GameController>
{
    private const float CAMERA_SIZE = 7;

    private LevelFader levelFader = null!;
    private FogOfWar fogOfWar = null!;

    /// <summary>Half the visible height on the current level, outside boss fights.</summary>
    public static float CameraSize => LevelController.CurrentLevel.Value.CameraSize is var size and not 0 ? size : CAMERA_SIZE;

    internal static LevelFader Fader => GetInstance().levelFader;
    internal static FogOfWar Fog => GetInstance().fogOfWar;

    protected override void Init()
    {
        levelFader = Owner.AddComponent(new LevelFader());
        fogOfWar = Owner.AddComponent(new FogOfWar());
        IsPaused = true;
        RemoteConfigIntegration.CheckDependencies(ContinueAfterRemoteConfigCheck, ShowStartUpFailure);
    }

    protected override void Tick()
    {
        DispatchGameEvent();
        Run.HitVibrationTimer = MathF.Max(Run.HitVibrationTimer - Time.DeltaTime, 0);
        if (!IsPaused && CurrentGameState.Value == GameState.BOSS)
        {
            HandleBossState();
        }

        CheckForStateChange();
    }

    public static void PauseGame() => ShowRunWindow<PauseOverviewWindow>(window => window.SetData(), _ => { });

    /// <summary>
    /// Acts on the choices whose windows are still closing. A save taken before that would hold half of a choice:
    /// an upgrade without its level, or the price of a revive without the revive.
    /// </summary>
    internal static void SettleDecidedWindows()
    {
        foreach (var (window, deliver) in Run.OpenWindows.Where(open => open.Key.IsDecided).ToList())
        {
            UIController.HideModal(window);
            deliver(window.GetResult());
        }
    }

    private static void DispatchGameEvent()
    {
        if (CurrentGameEvent != GameEventSystem.GameEvent.NONE || GameEvents.Count == 0)
        {
            return;
        }

        CurrentGameEvent = GameEvents[0];
        GameEvents.RemoveAt(0);
        Debug.Log($"CURRENT GAME EVENT: {CurrentGameEvent}");
    }

    /// <summary>
    /// Pauses the run under a window. It goes on when the last such window has closed; the result of a window
    /// that outlives its run is dropped.
    /// </summary>
    private static void ShowRunWindow<T>(Action<T>? setData, Action<int> onClosed)
        where T : UIWindow
    {
        var run = Run;
        T? window = null;
        window = UIController.ShowModal<T>(Deliver);
        run.OpenWindows.Add(window, Deliver);
        IsPaused = true;
        setData?.Invoke(window);

        void Deliver(int result)
        {
            if (run.OpenWindows.Remove(window!) && !run.HasEnded)
            {
                ResumeUnlessCovered();
                onClosed(result);
            }
        }
    }

    private static void ResumeUnlessCovered() => IsPaused = Run.IsCovered || ShowSavegameCountdown.Value;

    /// <summary>Starts a routine that ends with the run at the latest.</summary>
    private static void StartRunRoutine(IEnumerable<Wait> steps) => Run.Subscriptions.Add(GetInstance().StartRoutine(steps));

    /// <summary>Runs an action after a delay that ignores the pause, unless the run has ended by then.</summary>
    private static void StartRunTimer(float seconds, Action action) => Run.Subscriptions.Add(Delay.By(seconds, action));

    private static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}

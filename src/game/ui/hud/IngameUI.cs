namespace Ostrel;

/// <summary>The display over a run: the stick, what follows the hero, the bar at the top and the announcements.</summary>
public sealed class IngameUI : UIView
{
    private const float FadeInSeconds = 1;
    private const int TapsForPerkList = 5;

    private readonly Element content = new();
    private readonly SquareButton btnPause = new("hud_pause", size: 116) { Name = "Pause", Clicked = GameController.PauseGame };
    private readonly PerkList perkList = new();
    private readonly PlayerStatus playerStatus = new();
    private readonly ZyphelControls zyphelControls = new();
    private RunStatusBar? statusBar;
    private int levelTaps;

    public IngameUI()
    {
        Name = "Ingame";
        InactiveAlpha = 0;
    }

    private static bool IsRunning => !GameController.IsPaused && UIController.CurrentModalView.Value is null;

    public override void Initialize() => Tween.Play(0, 1, FadeInSeconds).Subscribe(alpha => content.Alpha = alpha);

    public override void OnEscape()
    {
        if (IsRunning && GameController.IsPlaying)
        {
            GameController.PauseGame();
        }
    }

    protected override Element Build()
    {
        var vignette = new Vignette();
        content.Add(new Element
        {
            new FenceWarning(),
            playerStatus,
            new VirtualStick(),
            new TutorialControls().At(Anchor.Bottom, y: 140),
            new SmartbombEffect(),
            (statusBar = new RunStatusBar(btnPause, onLevelTapped: CountLevelTap)),
            zyphelControls.At(Anchor.TopRight, -Theme.ScreenMargin, -270),
            perkList,
            new WarningBanner(vignette),
            vignette,
            new ResumeCountdown(),
        });
        return content;
    }

    /// <summary>The screen rectangles of what a label that floats over the run must leave uncovered.</summary>
    public IEnumerable<Rect> KeptClear()
    {
        Element?[] parts = [statusBar?.Band, zyphelControls, playerStatus.Bars];
        return parts.OfType<Element>().Where(part => part.ActiveInHierarchy).Select(BoundsWithChildren);
    }

    protected override void SetUp()
    {
        base.SetUp();
        App.Current.FocusChanged.Where(hasFocus => !hasFocus).Subscribe(_ => PauseForLostFocus()).AddTo(this);
    }

    protected override void Tick()
    {
        var canPause = !GameController.IsPaused && GameController.IsPlaying;
        if (btnPause.Interactable != canPause)
        {
            btnPause.Interactable = canPause;
        }

        // Otherwise the display would flicker up between the results and the home screen.
        if (UIController.CurrentModalView.Value is RunResultsWindow && Alpha == 0)
        {
            content.Alpha = 0;
        }
    }

    /// <summary>Decorations such as a counter's tag may stick out of their element.</summary>
    private static Rect BoundsWithChildren(Element element) => element.FindAll<Element>()
        .Where(child => child.ActiveInHierarchy && child.Size != Vector2.Zero)
        .Aggregate(element.ScreenBounds, (union, child) => Union(union, child.ScreenBounds));

    private static Rect Union(Rect a, Rect b) => new(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    private static void PauseForLostFocus()
    {
        if (IsRunning && GameController.CurrentGameState.Value == GameController.GameState.GAME)
        {
            GameController.PauseGame();
        }
    }

    // The list is for developers, so a stray tap must not open it.
    private void CountLevelTap()
    {
        if (perkList.Active || ++levelTaps % TapsForPerkList == 0)
        {
            perkList.Toggle();
        }
    }
}

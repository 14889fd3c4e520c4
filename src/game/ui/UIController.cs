/*
 * Builds the interface, switches between its views and plays the music that goes with them. Init
 * creates the views, fills the card pool, subscribes to the boss state and the escape key, and
 * enters INIT. Every later change comes through SetState into Enter, which activates one view,
 * initialises it and starts its music. The window stack and the card pool live in State, a
 * singleton of its own that the static window and pool methods share.
 */
using System.Diagnostics.CodeAnalysis;

namespace Ostrel;

/// <summary>The root of the interface: one view per state with its music, and the stack of windows above it.</summary>
public sealed partial class UIController : MonoSingleton<UIController>
{
    /// <summary>Above every window: the order of flying icons, tutorial fingers and the like.</summary>
    public const int OverlaySortingOrder = 1000;

    private const float NarrowAspect = 0.46107695f;
    private const float NarrowScreenMatch = 0.78f;

    private readonly HomeScreen homeScreen = new();
    private readonly Element windowParent = new() { Name = "Windows" };
    /// <summary>
    /// Indexed by the number of a UIState, so the list made in Init must keep the order of the
    /// enum.
    /// </summary>
    private UIView[] views = [];
    private UIState currentState;
    private float ingameMusicTime;
    private string? ingameLoop;
    private string? bossLoop;

    public enum UIState
    {
        INIT,
        HOME_SCREEN,
        INGAME,
    }

    /// <summary>The top window, or none.</summary>
    public static ReactiveProperty<UIWindow?> CurrentModalView => S.CurrentModalView;

    /// <summary>While it is set, the fight tab's level carousel stands still.</summary>
    public static ref bool BlockViewUpdates => ref S.BlockViewUpdates;

    /// <summary>
    /// Reads INIT while there is no controller, and does not create one.
    /// </summary>
    public static UIState CurrentState => Existing?.currentState ?? UIState.INIT;

    public static HomeScreen HomeScreen => GetInstance().homeScreen;

    private static State S => Singleton<State>.Instance;

    public static void SetState(UIState state) => GetInstance().Enter(state);

    /// <summary>
    /// The home screen is entered first, so that ToggleView acts on an active, initialised view.
    /// Entering restarts the menu music, even if the home screen was already showing.
    /// </summary>
    public static void ForceHomescreenView(HomeScreen.View view)
    {
        SetState(UIState.HOME_SCREEN);
        HomeScreen.ToggleView(view);
    }

    /// <summary>Sends the player to where the purchase's first cost is sold, or says what is missing.</summary>
    public static void ShowCurrencyShop(VirtualPurchase purchase) => HomeScreen.ShowCurrencyShop(purchase.costs[0]);

    public static void ShowSurpriseShop(bool onlyIfShowVisible)
    {
        if (!onlyIfShowVisible || HomeScreen.IsViewActive(HomeScreen.View.SHOP))
        {
            HomeScreen.ShowSurpriseShop();
        }
    }

    public static void ForceShopRefresh() => HomeScreen.ForceShopRefresh();

    /// <summary>
    /// Only notes the position, for ResumeIngameMusic to return to.
    /// </summary>
    public static void PauseIngameMusic() => GetInstance().ingameMusicTime = AudioController.GetMusicProgress();

    public static void ResumeIngameMusic()
    {
        // SetMusicProgress names no track, so the loop has to be started before its position is
        // restored.
        AudioController.CrossFadeMusic(GetInstance().ingameLoop);
        AudioController.SetMusicProgress(GetInstance().ingameMusicTime);
    }

    public static void ButtonClick() => AudioController.PlaySoundEffect("sfxButtonClick");

    /// <summary>Reports the first control that the player ever presses, once.</summary>
    public static void CheckFirstButtonPress()
    {
        if (DataController.FirstButtonSelected)
        {
            return;
        }

        // Looks at the selected control each frame until there is one; Take(1) then ends the
        // watch, and the stored flag keeps later calls from starting another.
        Observable.EveryUpdate().Select(_ => App.Current.Canvas.Selected).WhereNotNull().Take(1).Subscribe(control =>
        {
            AnalyticsController.LogFirstButtonPressed(control.ToString());
            DataController.FirstButtonSelected = true;
        }).AddTo(GetInstance());
    }

    protected override void Init()
    {
        Debug.Log("UI INIT!");
        views = [new LoadingView(), homeScreen, new IngameUI()];
        App.Current.Canvas.Add(new Element { Items = [.. views.Select(view => view.Hidden()), windowParent] });
        Blende.GetInstance();
        PreparePool();
        GameController.CurrentBossState.Subscribe(FollowBossState).AddTo(this);
        // Escape goes to the top window, and reaches the current view only when no window is open.
        App.Current.Keyboard.Escaped.Subscribe(_ => (CurrentModalView.Value ?? views[(int)currentState]).OnEscape()).AddTo(this);
        Enter(UIState.INIT);
    }

    private void Enter(UIState state)
    {
        // This tests the state being left, so it holds for Init's own call and for the first
        // change away from INIT. An aspect of 0.45 is narrow, one of 0.5 is not.
        if (currentState == UIState.INIT && App.Current.Screen.Aspect < NarrowAspect)
        {
            App.Current.Canvas.MatchWidthOrHeight = NarrowScreenMatch;
        }

        foreach (var (index, view) in views.Index())
        {
            view.Active = index == (int)state;
        }

        // The view is already active here, but currentState still holds the old state while
        // Initialize runs. StartMusic reads currentState and so must come last.
        views[(int)state].Initialize();
        currentState = state;
        StartMusic();
    }

    /// <summary>
    /// Entering INIT leaves the music as it is.
    /// </summary>
    private void StartMusic()
    {
        if (currentState == UIState.INGAME)
        {
            // Must precede the cross-fade, since it sets the two loops used below.
            SelectRealmMusic(RealmController.GetConfig(LevelController.CurrentLevel.Value.Realm).OrderIndex);
            AudioController.CrossFadeMusic(ingameLoop);
            AudioController.Preload(bossLoop);
        }
        else if (currentState == UIState.HOME_SCREEN)
        {
            AudioController.PlayMusic("menuLoop", loop: true, restart: true);
        }
    }

    /// <summary>A realm's two loops take 30 MB, so only those of the last one played are kept.</summary>
    [MemberNotNull(nameof(ingameLoop), nameof(bossLoop))]
    private void SelectRealmMusic(int realm)
    {
        var loop = $"ingameLoop_{realm}";
        // Going from realm 1 to realm 2 releases both loops of realm 1; playing realm 1 again
        // releases nothing. The null tests cover the first realm played.
        if (ingameLoop is not null && bossLoop is not null && ingameLoop != loop)
        {
            App.Current.Mixer.Release(ingameLoop);
            App.Current.Mixer.Release(bossLoop);
        }

        (ingameLoop, bossLoop) = (loop, $"bossLoop_{realm}");
    }

    /// <summary>
    /// FIGHT brings in the boss loop and CLEANUP brings back the realm's loop. Other states leave
    /// the music alone.
    /// </summary>
    private void FollowBossState(GameController.BossState state)
    {
        if (state is GameController.BossState.FIGHT or GameController.BossState.CLEANUP)
        {
            AudioController.CrossFadeMusic(state == GameController.BossState.FIGHT ? bossLoop : ingameLoop);
        }
    }

    private sealed class State
    {
        public readonly ReactiveProperty<UIWindow?> CurrentModalView = new();
        public readonly List<UIWindow> ModalStack = [];
        public readonly Element CardPool = new() { Active = false };
        public bool BlockViewUpdates;
    }
}

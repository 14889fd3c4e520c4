namespace Ostrel;

/// <summary>Remembers how far each tutorial has got. When one is shown is up to the screens, which ask and tell it.</summary>
public sealed class TutorialController : MonoSingleton<TutorialController>
{
    public const int STATE_NONE = 0;
    public const int STATE_ACTIVATED = 1;
    public const int STATE_COMPLETED = 2;

    private static readonly int TutorialCount = Enum.GetValues<Tutorial>().Length;

    /// <summary>The tutorials of the meta screens. Each waits while one before it is running.</summary>
    private static readonly Tutorial[] MetaTutorials =
        [Tutorial.PLAYER_LEVEL_UP, Tutorial.CRATE_KEY, Tutorial.ITEM_LEVEL_UP, Tutorial.ITEM_MERGE];

    /// <summary>The numbers index the stored arrays, and the names are the ids in analytics.</summary>
    public enum Tutorial
    {
        CONTROLS,
        PLAYER_LEVEL_UP,
        CRATE_KEY,
        ITEM_MERGE,
        ITEM_LEVEL_UP,
        ZYPHEL_PORTAL,
    }

    private sealed class State
    {
        public int[] tutorialStates = new int[TutorialCount];
        public int[] tutorialSteps = new int[TutorialCount];
        public float FingerTimer;
    }

    /// <summary>The clock, in seconds, by which all tutorial fingers blink in step.</summary>
    public static float FingerTimer => S.FingerTimer;

    private static State S => Singleton<State>.Instance;

    public static void Initialize()
    {
        // Only the instance runs the finger clock.
        GetInstance();
        var (states, steps) = DataController.TutorialData;
        S.tutorialStates = WithEveryTutorial(states);
        S.tutorialSteps = WithEveryTutorial(states.Length > 0 ? steps : []);
    }

    public static bool IsTutorialOpen(Tutorial tutorial) => StateOf(tutorial) < STATE_COMPLETED;

    public static bool IsTutorialActive(Tutorial tutorial) => StateOf(tutorial) == STATE_ACTIVATED;

    public static bool CanShowTutorial(Tutorial tutorial) =>
        !MetaTutorials.Take(Array.IndexOf(MetaTutorials, tutorial)).Any(IsTutorialActive);

    public static void ActivateTutorial(Tutorial tutorial)
    {
        if (StateOf(tutorial) == STATE_NONE)
        {
            AnalyticsController.LogTutorialStepEntered(tutorial.ToString(), 0);
            StateOf(tutorial) = STATE_ACTIVATED;
            SaveData();
        }
    }

    /// <summary>Steps only grow. The step reached is reported once for each step that it is ahead.</summary>
    public static void ShowTutorialStep(Tutorial tutorial, int step)
    {
        ref var reached = ref S.tutorialSteps[(int)tutorial];
        if (reached >= step)
        {
            return;
        }

        for (; reached < step; reached++)
        {
            AnalyticsController.LogTutorialStepEntered(tutorial.ToString(), step);
        }

        SaveData();
    }

    public static void ConfirmTutorial(Tutorial tutorial)
    {
        if (IsTutorialOpen(tutorial))
        {
            AnalyticsController.LogTutorialCompleted(tutorial.ToString());
            StateOf(tutorial) = STATE_COMPLETED;
            SaveData();
        }
    }

    public static void SaveData() => DataController.TutorialData = (S.tutorialStates, S.tutorialSteps);

    protected override void Init() => Utils.ObservableTimer().Subscribe(seconds => S.FingerTimer = seconds).AddTo(this);

    private static ref int StateOf(Tutorial tutorial) => ref S.tutorialStates[(int)tutorial];

    /// <summary>An older record may know fewer tutorials.</summary>
    private static int[] WithEveryTutorial(int[] stored) => [.. stored, .. new int[Math.Max(TutorialCount - stored.Length, 0)]];
}

namespace Ostrel.Tools;

/// <summary>
/// Plays runs as a fair player would: it steers with the stick a few times a second and taps its way through the windows.
/// It buys nothing and watches no advertisement.
/// </summary>
public sealed class Bot(GameDriver game)
{
    /// <summary>The frames between two decisions, which stand in for a player's reaction time.</summary>
    private const int ReactionFrames = 20;

    /// <summary>The buttons that lead on for free, the most wanted first. "Button1" is a question's "no".</summary>
    private static readonly string[] WaysOn =
        ["Resurrect", "NoThanks", "StartWave", "Claim", "Continue", "Skip", "Button1", "Close"];

    private readonly Navigator navigator = new();
    private int frames;

    /// <summary>Never touches the stick.</summary>
    public bool StandsStill { get; init; }

    /// <summary>Called after every frame that the bot plays.</summary>
    public Action? Stepped { get; set; }

    public static bool IsHome => GameController.CurrentGameState.Value == GameController.GameState.HOME && Window is null;

    private static Element? Window => UIController.CurrentModalView.Value;

    /// <summary>Starts a level from the home screen, whether it is unlocked or not. Levels count from 1.</summary>
    public void Start(int level)
    {
        game.Until("TabFight");
        LevelController.SelectLevel(level - 1);
        GameController.StartGame(useSavegame: false);
    }

    /// <summary>Plays one frame.</summary>
    public void Step()
    {
        Decide();
        game.Step();
        Stepped?.Invoke();
    }

    /// <summary>Plays on until the condition holds. False when the time ran out first.</summary>
    public bool PlayUntil(Func<bool> condition, float seconds = 1800)
    {
        for (var played = 0f; !condition(); played += GameDriver.FrameTime)
        {
            if (played >= seconds)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    /// <summary>Plays a level to its end and returns to the home screen.</summary>
    /// <exception cref="DriverException">The run does not end, or no way leads home.</exception>
    public RunReport Play(int level)
    {
        Start(level);
        var report = new RunReport(level);
        Stepped += report.Observe;
        var hasEnded = PlayUntil(() => !GameController.IsPlaying);
        Stepped -= report.Observe;
        report.Finish();

        // Some of the windows on the way home open a moment after the last has closed.
        var quietFrames = 0;
        return hasEnded && PlayUntil(() => (quietFrames = IsHome ? quietFrames + 1 : 0) > 90, seconds: 120)
            ? report
            : throw new DriverException($"Stuck at second {GameController.RunSeconds.Value} of level {level}:\n{game.Tree()}");
    }

    /// <summary>Moves the stick or taps, if a decision is due. Call it once before each frame.</summary>
    public void Decide()
    {
        if (++frames % ReactionFrames != 0)
        {
            return;
        }

        if (Window is UpgradeWindow offer)
        {
            TapIfPossible(game.Find($"Upgrade/Cards/Card#{CardChoice.Best(offer.CurrentItemIds)}"));
        }
        else if (Window is { } window)
        {
            var controls = window.FindAll<Control>().ToList();
            TapIfPossible(WaysOn.SelectMany(name => controls.Where(control => control.Name == name)).FirstOrDefault(game.CanTap));
        }
        else if (GameController.IsPlaying && !StandsStill)
        {
            // A finger that came down on a closing window does not hold the stick.
            if (!VirtualStick.IsActive)
            {
                game.Stick(Vector2.Zero);
            }

            game.Stick(navigator.Steer(game.App.World));
        }
    }

    private void TapIfPossible(Element? element)
    {
        if (element is not null && game.CanTap(element))
        {
            game.TapAt(element.ScreenCenter);
        }
    }
}

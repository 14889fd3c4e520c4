namespace Ostrel.Tools;

// What to do next. Pure chance would quit every run in its first minute, so each run is played in a mood of its own.
internal sealed partial class Monkey
{
    private readonly Navigator navigator = new();
    private Mood mood;
    private double? timeToPlay;

    private enum Mood
    {
        /// <summary>Dodges, and never gives the run up.</summary>
        Keen,

        /// <summary>Steers anywhere, and so dies; but never gives the run up.</summary>
        Careless,

        /// <summary>Interrupts all the time, and may quit.</summary>
        Restless,
    }

    /// <summary>Every fourth seed closes the game all the time, over whatever window is open.</summary>
    private int RestartFactor => NeverRestarts || watchdog.IsSuspicious ? 0 : seed % 4 == 0 ? 6 : 1;

    private void Act()
    {
        if (UIController.CurrentState != UIController.UIState.INGAME)
        {
            ActAtHome();
            return;
        }

        timeToPlay = null;
        if (UIController.CurrentModalView.Value is null && !Happens(InterruptionChance()))
        {
            Steer();
        }
        else
        {
            Fidget();
        }
    }

    /// <summary>The moments in which a run changes its state are the most fragile, and the shortest.</summary>
    private double InterruptionChance()
    {
        var isChanging = GameController.IsPaused || GameController.IsPlayerInLimbo || GameController.IsPlayerDead
            || (GameController.IsTimerLocked && !GameController.IsBossAlive)
            || GameController.CurrentBossState.Value is GameController.BossState.WARNING or GameController.BossState.PREPARE;
        return isChanging ? 0.15 : mood == Mood.Restless ? 0.1 : 0.015;
    }

    private void ActAtHome()
    {
        if (timeToPlay is null)
        {
            timeToPlay = played + random.Next(150);
            mood = Pick([(5, Mood.Keen), (4, Mood.Careless), (2, Mood.Restless)]);
        }

        if (played > timeToPlay && Happens(0.7))
        {
            HeadForRun();
        }
        else
        {
            Fidget();
        }
    }

    private void Fidget()
    {
        Pick<Action>(
        [
            (55, () => Tap(PickControl())),
            (12, () => DoubleTap(PickControl())),
            (4, TapTwoControls),
            (6, () => Tap(null)),
            (8, Drag),
            (3, TurnWheel),
            (5, PressEscape),
            (3, LoseFocus),
            (1.5, JumpClock),
            (1, Stall),
            (0.5, Resize),
            (0.6 * RestartFactor, Restart),
            (0.25 * RestartFactor, Crash),
        ])();

        // Mostly quicker than the animations, and now and then long enough for an advertisement to end.
        Wait(Pick([(20, 0.02f), (30, 0.2f), (40, 0.7f), (8, 2f), (1, 6f)]) * (0.5f + random.NextSingle()));
    }

    /// <summary>Does what a player who wants to play would do. If this never leads to a run, the watchdog reports it.</summary>
    private void HeadForRun()
    {
        if (GameController.Inventory.ItemInSlot(Definitions.SLOT_WEAPON) is null
            && Inspector.Equipment().FirstOrDefault(item => item.slot == Definitions.SLOT_WEAPON) is { } weapon
            && UIController.CurrentModalView.Value is null)
        {
            Note("equip a weapon");
            GameController.Inventory.EquipItem(weapon);
        }

        var level = LevelController.CurrentLevel.Value;
        if (GameController.Energy.Value < level.EnergyCosts && Happens(0.2))
        {
            Restart(closedFor: TimeSpan.FromHours(1));
        }

        var onFightTab = ViewFight.IsUnlocked(level.Index) ? "Start" : "PreviousLevel";
        string[] waysOn = ["Claim", "Continue", "Close", "Back", onFightTab, "TabFight"];
        var controls = game.TappableControls().ToList();
        Tap(waysOn.SelectMany(name => controls.Where(control => control.Name == name)).FirstOrDefault() ?? PickControl());
        Wait(0.5f);
    }

    /// <summary>A control in reach, the more likely the less its kind has been tapped; null when there is none.</summary>
    private Control? PickControl()
    {
        var kinds = game.TappableControls()
            .Where(control => control is not ScrollView)
            .GroupBy(KindOf, (kind, controls) => (Appeal(kind), controls.ToList()))
            .ToArray();
        return kinds.Length > 0 && Pick(kinds) is var alike ? alike[random.Next(alike.Count)] : null;
    }

    private double Appeal(string kind) => kind switch
    {
        "PauseOverview/Home" when mood != Mood.Restless => 0.0002,
        "MessageBox/Button1" when mood != Mood.Restless && SavegameController.CurrentSavegame is not null => 0.003,
        "/Start" or "/LevelCard" or "AdPlaceholder/AdClose" => 0.03,
        "MergeItems/Merge" or "MergeItems/Card" or "/OpenMerge" or "/Claim" or "Upgrade/RerollGems" => 2,
        "/Perk" or "BuffPerkConfirmation/Buy" or "ResurrectionCurrency/ReviveGems" => 1,
        _ => 0.05 + 1.0 / (1 + tapsByKind.GetValueOrDefault(kind)),
    };

    private void Steer()
    {
        if (mood == Mood.Careless || Happens(0.03))
        {
            var direction = Happens(0.3) ? Vector2.Zero : new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
            var byKeys = Happens(0.3);
            game.App.Keyboard.Direction = byKeys ? Vector2.Round(direction * 2) : Vector2.Zero;
            game.Stick(byKeys ? Vector2.Zero : direction);
        }
        else
        {
            // A finger that came down on a closing window does not hold the stick.
            game.App.Keyboard.Direction = Vector2.Zero;
            if (!VirtualStick.IsActive)
            {
                game.Stick(Vector2.Zero);
            }

            game.Stick(navigator.Steer(game.App.World));
        }

        Wait(0.2f);
    }

    private bool Happens(double chance) => random.NextDouble() < chance;

    private T Pick<T>((double Weight, T Value)[] choices)
    {
        var rest = random.NextDouble() * choices.Sum(choice => choice.Weight);
        return choices.First(choice => (rest -= choice.Weight) <= 1e-9).Value;
    }
}

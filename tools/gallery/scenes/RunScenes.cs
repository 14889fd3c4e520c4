/*
 * Starts real runs and pictures what lies over them. StartRun begins a run and StartArmedRun
 * builds on it with weapons, a level and a moving hero; Announce and Open then add an announcement
 * or a window to that armed run. The scenes supply the action to perform, mostly as a delegate.
 * The finger scene needs no run and builds its own small area instead.
 */
namespace Ostrel.Tools;

/// <summary>The display over a run, its announcements, and the upgrade and pause windows.</summary>
public sealed class RunScenes : IGalleryScenes
{
    public IEnumerable<GalleryScene> Scenes =>
    [
        new("run_start", stage => StartRun(stage.Game)),
        new("run_horde", ShowHorde),
        new("run_finish", stage => Announce(stage, WarningController.ShowCallToAction)),
        new("run_countdown", stage => Announce(stage, () => GameController.ShowSavegameCountdown.Value = true)),
        new("run_upgrade", ShowUpgrade),
        new("run_upgrade_fallback", ShowFallbacks),
        new("run_upgrade_ghost", stage => Open(stage, GameController.SpawnZyphelPlayer)),
        new("run_pause", ShowPause),
        new("run_perk_list", ShowPerkList),
        new("tutorial_finger", ShowFinger),
    ];

    private static void StartRun(GameDriver game)
    {
        GameController.StartGame(false);
        // The Pause button shows that the run's display is up, so the two seconds count from there
        // and not from the call that starts the game.
        game.Until("Pause");
        game.Wait(2);
    }

    private static void StartArmedRun(GameDriver game)
    {
        StartRun(game);
        for (var i = 0; i < 9; i++)
        {
            // Each of the nine rounds offers three items and takes the one with the highest level,
            // the first of them on a tie. The offer depends on the inventory, so it has to be
            // generated anew after each addition.
            var offer = Economy.DefaultInstance.GenerateTransientItems(GameController.Inventory, 3);
            GameController.Inventory.AddItem(offer.MaxBy(item => item.level)!);
        }

        GameController.XPLevel.Value = 11;
        // The stick stays where it is put, so the hero keeps walking during the announcement. Open
        // sets it back to zero.
        game.Stick(new Vector2(1, 0.5f));
        game.Wait(2);
    }

    private static void Announce(GalleryStage stage, Action announce)
    {
        StartArmedRun(stage.Game);
        announce();
        stage.SettleSeconds = 0.7f;
    }

    private static void ShowHorde(GalleryStage stage) =>
        Announce(stage, () => WarningController.LaunchWarning(EnemyController.WaveClass.HORDE));

    private static void Open(GalleryStage stage, Action open)
    {
        StartArmedRun(stage.Game);
        // The stick is released before the window opens, and the wait afterwards gives the window
        // time to appear before a caller taps in it.
        stage.Game.Stick(Vector2.Zero);
        open();
        stage.Game.Wait(2);
    }

    private static void ShowPause(GalleryStage stage)
    {
        Open(stage, GameController.PauseGame);
        stage.Game.Tap("PauseOverview/Settings");
        stage.Game.Wait(1);
        stage.Shot("settings");
        stage.Game.Tap("Close");
    }

    private static void ShowPerkList(GalleryStage stage)
    {
        StartArmedRun(stage.Game);
        for (var tap = 0; tap < 5; tap++)
        {
            stage.Game.Tap("RunLevel");
        }
    }

    private static void ShowFinger(GalleryStage stage)
    {
        var button = new TextButton("continue").At(Anchor.Center, 200, -300);
        var area = new TutorialFingerOverlayArea(TutorialController.Tutorial.CRATE_KEY) { button };
        stage.Show(area);
        TutorialController.ActivateTutorial(TutorialController.Tutorial.CRATE_KEY);
        area.AddReferenceTransform(button);
        // Ends the wait halfway through one of the finger's one-second cycles. With the timer at
        // 3.2 it waits 1.3 seconds and stops at 4.5; the wait is always more than 0.5 and at most
        // 1.5 seconds.
        stage.SettleSeconds = 1.5f - TutorialController.FingerTimer % 1;
    }

    private static void OfferUpgrade() =>
        UIController.ShowModal<UpgradeWindow>().SetData(false, UpgradeWindow.UpgradeType.PLAYER);

    private static void ShowFallbacks(GalleryStage stage) => Open(stage, () =>
    {
        // Takes items one at a time until the economy has none left to offer, so the upgrade
        // window that follows must fall back on something else. The pattern matches a list of
        // exactly one item, and an empty list ends the loop.
        while (Economy.DefaultInstance.GenerateTransientItems(GameController.Inventory, 1) is [var item])
        {
            GameController.Inventory.AddItem(item);
        }

        OfferUpgrade();
    });

    private static void ShowUpgrade(GalleryStage stage)
    {
        Open(stage, OfferUpgrade);
        stage.Shot("offer");
        stage.Game.Tap("Cards/Card#2");
        // The short time catches the chosen card soon after the tap.
        stage.SettleSeconds = 0.25f;
    }
}

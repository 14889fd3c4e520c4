/*
 * Closes the game at awkward moments of a short run, resumes it and checks that nothing is lost,
 * doubled or stuck. The constructor starts the run; a test plays to the moment it wants, calls
 * RestartAndResume and compares the state before and after. Progress condenses that state into one
 * text, and Finish plays on to prove that the resumed run can still be won.
 */
using static Ostrel.GameController;
using static Ostrel.Tests.ShortRun;

namespace Ostrel.Tests;

public sealed class ResumeTests : IDisposable
{
    /// <summary>
    /// The moments at which the run is cut off, each as a condition that PlayUntil asks while it
    /// plays. The names serve as the theory's data and are looked up here again by the test.
    /// </summary>
    private static readonly Dictionary<string, Func<bool>> SavePoints = new()
    {
        ["in a wave"] = () => RunSeconds.Value == 5 && IsUncovered,
        ["in the portal"] = () => ZyphelController.Portal.GetSavegameData().ZyphelTimer > 1,
        ["at the portal's choice"] = () => Window is UpgradeWindow { upgradeType: UpgradeWindow.UpgradeType.ZYPHEL_GHOST },
        ["with the ghost"] = () => ZyphelController.Ghost.GetSavegameData().CurrentTimer > 2,
        ["at a level-up"] = () => Window is UpgradeWindow { upgradeType: UpgradeWindow.UpgradeType.PLAYER },
        ["at a wave's end"] = () => IsTimerLocked,
        ["at a wave's results"] = () => Window is WaveResultsWindow,
        ["at the boss's warning"] = () => CurrentBossState.Value == BossState.WARNING,
        ["as the boss falls"] = () => CurrentBossState.Value == BossState.CLEANUP,
        ["at the boss's results"] = () => Window is WaveResultsWindow && RunSeconds.Value == 40,
        ["at the last wave's end"] = () => RunSeconds.Value == Seconds,
    };

    private readonly ShortRun run = new();

    public ResumeTests() => run.Start();

    public static TheoryData<string> SavePointNames => [.. SavePoints.Keys];

    private GameDriver Game => run.Game;

    public void Dispose() => run.Dispose();

    [Theory]
    [MemberData(nameof(SavePointNames))]
    public void ASavedRunComesBackAsItWasAndCanBeWon(string savePoint)
    {
        var killsAFrameEarlier = 0;
        run.PlayUntil(() =>
        {
            var isReached = SavePoints[savePoint]();
            // Kept up to date until the moment is reached, and so ends as the count of the check
            // before. With 41 kills at one check and 43 at the next, the resumed run may have 41
            // to 43.
            killsAFrameEarlier = isReached ? killsAFrameEarlier : StatsController.Kills.Value;
            return isReached;
        });
        var (before, kills) = (Progress(), StatsController.Kills.Value);

        run.RestartAndResume();

        // A wave's end is saved before that frame's fighting.
        Assert.InRange(StatsController.Kills.Value, killsAFrameEarlier, kills);
        Assert.Equal(before, Progress());
        Finish();
        Assert.Equal(BossMetaXP, Balance("metaXP"));
        // Windows from before and after the restart are counted together: a choice cut off by
        // closing must be decided once, neither lost nor made twice.
        Assert.Single(run.Shown.OfType<UpgradeWindow>(), window => window is { upgradeType: not 0, IsDecided: true });
    }

    [Fact]
    public void TheEnemiesOfTheFieldAndOfTheRunningWaveComeBack()
    {
        Game.Wait(3.2f);
        // The living and the killed together give the number that has appeared, which does not
        // change when an enemy dies.
        var enemies = EnemyController.AliveEnemiesCount + StatsController.Kills.Value;

        run.RestartAndResume();

        Assert.Equal(enemies, SavegameSystem.FetchSaveData().Enemies.Count(IsGnawer) + StatsController.Kills.Value);
        run.PlayUntil(() => RunSeconds.Value == 10);
        Assert.InRange(EnemyController.AliveEnemiesCount + StatsController.Kills.Value, 10, 12);

        static bool IsGnawer(SaveEnemy enemy) => enemy.EnemyId == IdController.GetId("gnawer");
    }

    [Fact]
    public void ClosingTheGameAsTheBossFallsKeepsItsLootButNotItsFence()
    {
        run.PlayUntil(SavePoints["as the boss falls"]);
        // A copy, as the list itself belongs to the running game and may change with the restart.
        var loot = LastBossSpawnsList.ToList();
        Assert.NotEmpty(loot);

        run.RestartAndResume();

        // The lookup leaves the item in the table, so the same ids can be asked for again below.
        Assert.All(loot, id => Assert.NotNull(ItemController.GetItem(id, deleteFromTable: false)));
        Assert.DoesNotContain(SavegameController.CurrentSavegame!.Enemies, enemy => enemy.EnemyId == CageController.FenceEnemyId);
        // With steering off, the loot has to be gathered by the time of the results without the
        // bot heading for it.
        run.IsSteered = false;
        run.PlayUntil(() => Window is WaveResultsWindow);
        Assert.All(loot, id => Assert.Null(ItemController.GetItem(id, deleteFromTable: false)));
    }

    [Fact]
    public void AChoiceMadeJustBeforeClosingCountsOnce()
    {
        // Stops when the choice has been made but its window is still the current one.
        run.PlayUntil(() => Window is UpgradeWindow { upgradeType: UpgradeWindow.UpgradeType.PLAYER, IsDecided: true });

        run.RestartAndResume();

        Assert.Equal(2, XPLevel.Value);
        Assert.False(SavegameController.AreUpgradesAvailable);
    }

    [Fact]
    public void TheGoldOfAnOpenChestIsPaidAfterResuming()
    {
        Game.Wait(1);
        // One second after the pick-up the chest is still being opened, so its gold is not yet
        // paid when the game closes.
        Collect("drop_chest_gold_2");
        Game.Wait(1);

        run.RestartAndResume();
        run.PlayUntil(() => IsPlaying);

        Assert.True(GoldTransient.Value > 0);
        // Currency left among the items would be gold that was picked up but never turned into a
        // balance.
        Assert.DoesNotContain(GameController.Inventory.items, item => item.type == Definitions.TYPE_CURRENCY);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFallenHeroIsOfferedTheReviveAgainUnlessItWasPaid(bool isPaid)
    {
        // Enough to pay for the revive, so that only the tap decides between the two cases.
        ChangeFunds("gems", 500);
        Game.Wait(1);
        run.Fall();
        if (isPaid)
        {
            Game.Tap("ReviveGems");
        }

        run.RestartAndResume();
        run.PlayUntil(() => IsPlaying);

        // Unpaid, the hero comes back still fallen and the offer has to open again; paid, the run
        // goes on at once.
        Assert.Equal(!isPaid, IsPlayerInLimbo);
        if (!isPaid)
        {
            Game.Until("ReviveGems");
            Game.Tap("ReviveGems");
        }

        Finish();
    }

    /// <summary>
    /// Kills are left out because they may differ by a frame's fighting. The item names are sorted,
    /// so that a different order after loading does not count as a change.
    /// </summary>
    private static string Progress() =>
        $"second {RunSeconds.Value}, level {XPLevel.Value}, {GoldTransient.Value} gold, "
        + $"{Balance("zyphel_spawns")} charges, attack {StatsController.AttackValue}, "
        + $"portal {ZyphelPortal.IsActive.Value}, ghost {ZyphelController.Ghost.IsActive}, "
        + string.Join(' ', GameController.Inventory.items.Select(item => item.name).Order());

    /// <summary>
    /// Requires a win at the run's last second. The saved run must be gone by then, or the next
    /// start would offer to resume a finished run.
    /// </summary>
    private void Finish()
    {
        run.PlayUntil(() => Window is RunResultsWindow);
        Assert.Equal((GameState.WON, Seconds), (CurrentGameState.Value, RunSeconds.Value));
        Assert.False(File.Exists(SavegameController.GetPath()));
        Assert.Empty(Game.Faults);
    }
}

/*
 * Plays whole shortened runs, from the home screen to their end and back, and checks what the
 * player keeps. ShortRun supplies the driver, the playing and the list of windows shown; End
 * brings a run to a win, a loss or a quit. Opening describes a fresh run as lines of text, so that
 * two runs can be compared, and AssertKeptAcrossARestart compares the holdings around a restart.
 * Balances are read before a run starts, since starting already costs energy.
 */
using static Ostrel.GameController;
using static Ostrel.Tests.ShortRun;

namespace Ostrel.Tests;

public sealed class WholeRunTests : IDisposable
{
    private readonly ShortRun run = new();

    public enum Ending
    {
        Win,
        Loss,
        Quit,
    }

    private GameDriver Game => run.Game;

    public void Dispose() => run.Dispose();

    [Fact]
    public void ARunGoesThroughAPortalLevelUpsARevivalAndABossToAWin()
    {
        ChangeFunds("gems", 500);
        var (energy, gold, charges) = (Balance("energy"), Balance("gold"), Balance("zyphel_spawns"));
        run.Start();
        Assert.Equal(energy - LevelController.CurrentLevel.Value.EnergyCosts, Balance("energy"));

        run.PlayUntil(() => ZyphelController.Ghost.IsActive);
        Assert.Equal(charges - 1, Balance("zyphel_spawns"));
        Collect("drop_chest_gold_2");
        run.PlayUntil(() => CurrentBossState.Value == BossState.FIGHT && CurrentBossHealthRatio.Value < 1);
        // The run clock must read 40 once the boss has taken its first damage.
        Assert.Equal((40, CageController.State.CONFIRMED), (RunSeconds.Value, CageController.CurrentState.Value));

        run.Fall();
        // Taken after the fall and before the tap, so that the only step in between is the paid
        // revival.
        var gems = Balance("gems");
        Game.Tap("ReviveGems");
        Assert.True(Game.WaitFor(() => !IsPlayerInLimbo, 1));
        Assert.True(Balance("gems") < gems && StatsController.HealthRate.Value > 0.5f);

        run.PlayUntil(() => Window is RunResultsWindow);
        Assert.Equal((GameState.WON, Seconds), (CurrentGameState.Value, RunSeconds.Value));
        Assert.True(XPLevel.Value > 2 && GoldTransient.Value > 0);
        // The meta XP must equal the boss's reward exactly, so nothing else in the run may have
        // added to it.
        Assert.Equal((gold + GoldTransient.Value, BossMetaXP), (Balance("gold"), Balance("metaXP")));
        Assert.Equal(2, run.Shown.OfType<WaveResultsWindow>().Count());

        run.PlayUntilHome();
        Assert.Single(run.Shown.OfType<CrateResultWindow>());
        // The list pattern ties down the last two windows and their order, and leaves open what
        // came before.
        Assert.True(run.Shown is [.., RatingGiftWindow, MessageBox]);
        AssertKeptAcrossARestart();
        // Winning the first level stores index 0; a player without a win has -1, as the test of
        // lost runs shows.
        Assert.Equal(0, DataController.GetMaxLevelIndex());
    }

    [Theory]
    [InlineData(Ending.Loss)]
    [InlineData(Ending.Quit)]
    public void ALostRunPaysItsGoldAndAQuitOneDoesNot(Ending ending)
    {
        var (gold, gems, score) = (Balance("gold"), Balance("gems"), DataController.GetCurrentScore());
        var kills = 0;
        // Counts of zero are filtered out, so a reset of the counter when the run ends cannot wipe
        // the number that the score is checked against.
        using var killWatch = StatsController.Kills.Where(count => count > 0).Subscribe(count => kills = count);
        run.Start();
        run.PlayUntil(() => RunSeconds.Value == 25);
        Collect("gold_coin");
        Collect("drop_gems");

        End(ending);

        Assert.Equal(score + kills + GoldTransient.Value, DataController.GetCurrentScore());
        // With 100 gold at the start and 30 collected, a loss ends at 130 and a quit at 100. The
        // score above rises by kills and gold in both cases.
        Assert.Equal(gold + (ending == Ending.Loss ? GoldTransient.Value : 0), Balance("gold"));
        Assert.True(Balance("gems") > gems);
        Assert.Equal(ending == Ending.Loss ? 1 : 0, run.Shown.OfType<RunResultsWindow>().Count());
        AssertKeptAcrossARestart();
        Assert.Equal(-1, DataController.GetMaxLevelIndex());
    }

    [Theory]
    [InlineData(Ending.Win)]
    [InlineData(Ending.Loss)]
    [InlineData(Ending.Quit)]
    public void ARunInheritsNothingFromTheOneBefore(Ending ending)
    {
        var first = Opening();
        run.PlayUntil(() => CurrentBossState.Value == BossState.FIGHT && IsUncovered);
        SpawnZyphelPlayer();
        run.PlayUntil(() => ZyphelController.Ghost.IsActive && IsUncovered);
        // This bonus, the fog and the slowdown are still in force when the run ends, so the next
        // opening would show them if they were carried over.
        StatsController.AddTemporaryBonus("move_speed_per_aoe_bonus", 1, StatsController.TemporaryBonusType.TIME, 1000);
        TriggerSpecialAction(Enemy.SpecialTrigger.FOG_OF_WAR);
        SlowdownPlayer(0.9f, 1000);

        End(ending);
        Game.Wait(5);
        Assert.Equal(0, Game.App.World.Count(Query.All.With<Transform2D>()));
        // A win moves on to a later level, so the test steps back to level 1 to compare two
        // openings of the same level.
        while (LevelController.LevelNumber > 1)
        {
            Game.Tap("PreviousLevel");
            Game.Wait(1);
        }

        Assert.Equal(first, Opening());
        Assert.Empty(Game.Faults);
    }

    /// <summary>Starts a run, and describes all that chance has no part in after its first moments.</summary>
    private string[] Opening()
    {
        run.Start();

        // Read before an arrow can have broken a crate open.
        Game.Wait(0.25f);
        var save = GetSavegameData();
        // The saved copy is then evened out: StartMetaXPLevel becomes 0, because an earlier win
        // can raise it, and RunTimer is rounded to tenths, so that 0.27 and 0.31 both read 0.3.
        Game.Wait(1);
        (save.StartMetaXPLevel, save.RunTimer) = (0, MathF.Round(save.RunTimer, 1));
        var world = Game.App.World;
        // Living and killed enemies are added together, since chance decides who has died by now
        // but not the sum.
        return
        [
            Json.Serialize(save),
            Json.Serialize(WeaponController.GetSavegameData()),
            $"hero {world.Count(Query.All.With<Character>())} at {PlayerPosition}, speed {StatsController.MovementSpeed}",
            $"attack {StatsController.AttackValue}, health {StatsController.HealthRate.Value} of {StatsController.HealthValue}",
            $"attack ticks {WeaponController.MainWeaponAttackCounter} of weapon {WeaponController.MainWeaponId}",
            $"enemies {EnemyController.AliveEnemiesCount + StatsController.Kills.Value}",
            $"boss {CurrentBossState.Value} {IsBossAlive}, cage {CageController.CurrentState.Value}",
            $"camera {CameraController.CurrentWorldRect}, fog {Fog.Alpha}, fader {Fader.IsShown}",
            $"portal {ZyphelPortal.IsActive.Value} {ZyphelController.PortalCooldownProgress.Value:F2}",
            $"ghost {ZyphelController.Ghost.IsActive}",
            $"flags {IsPaused} {IsTimerLocked} {IsPlayerInLimbo} {IsPlayerDead} {AllowIngameSave} {AllowUpgradeWindow}",
            $"revives bought {Economy.DefaultInstance.CountPurchasedInGroup("revive")}",
        ];
    }

    private void End(Ending ending)
    {
        // Quitting returns early because run.Quit is the whole ending. A loss first turns down the
        // revival, and then plays on to the home screen just as a win does.
        if (ending == Ending.Quit)
        {
            run.Quit();
            return;
        }

        if (ending == Ending.Loss)
        {
            run.Fall();
            Game.Tap("NoThanks");
        }

        run.PlayUntilHome();
    }

    private void AssertKeptAcrossARestart()
    {
        static (int, int, int, int) Holdings() =>
            (Balance("gold"), Balance("gems"), Balance("metaXP"), GameController.Inventory.items.Count);

        var before = Holdings();
        Game.Restart();
        Game.Until("TabFight");
        Assert.Equal(before, Holdings());
        // A finished run must leave no savegame, or the restarted game would have a run to resume.
        Assert.Null(SavegameController.CurrentSavegame);
        Assert.Empty(Game.Faults);
    }
}

/*
 * Drives whole runs through the game's own buttons and checks what follows a death, a finished
 * wave and a look at the weapon statistics. The constructor starts a run and waits until Pause is
 * shown, so each test begins in play; xUnit builds a new instance, and so a new driver, for every
 * test. Tests prepare state through the static controllers and advance it with taps and waits.
 */
namespace Ostrel.Tests;

public sealed class ReviveAndResultsTests : IDisposable
{
    private readonly GameDriver game = new();

    public ReviveAndResultsTests()
    {
        game.Until("Start");
        game.Tap("Start");
        game.Until("Pause");
        game.Wait(1);
    }

    private static int Gems => GameController.Inventory.GetBalance("gems");

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheHeroRisesForGemsAndForAnAdvertisementUntilThePlayerDeclines()
    {
        // Adds the difference to 40, so the balance is known whatever the save held. One revive
        // leaves 10, which shows a price of 30 and is too little for a second.
        GameController.ChangeFunds("gems", 40 - Gems);
        Die();
        game.Tap("ReviveGems");
        game.Wait(1);
        Assert.Equal(10, Gems);
        Assert.True(StatsController.HealthRate.Value > 0);
        Assert.False(GameController.IsPaused);

        Die();
        Assert.Equal("Revives left: 2", game.TextOf("RevivesLeft"));
        // With 10 gems left, the same button leads to the gem shop, which must be closed before
        // the advertisement can be chosen.
        game.Tap("ReviveGems");
        game.Tap("IngameGemsShop/Close");
        game.Tap("ReviveAd");
        game.Tap("ConsentAccept");
        Assert.True(game.WaitFor(() => !GameController.IsPlayerInLimbo, 10));
        Assert.Equal(10, Gems);

        Die();
        Assert.False(game.IsVisible("ReviveAd"));
        game.Tap("NoThanks");
        game.Until("RunResults");
        Assert.Equal("Defeat", game.TextOf("RunResults/Title"));
        game.Tap("Stats");
        game.Tap("WeaponStats/Close");
        game.Tap("RunResults/Continue");
        game.Until("Start");
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void TheNextWaveWaitsForTheBadgesAndAnAdvertisementHeals()
    {
        StatsController.HealthRate.Value = 0.5f;
        var closed = false;
        UIController.ShowModal<WaveResultsWindow>(_ => closed = true)
            .SetCommonData(LevelController.CurrentLevel.Value.RunId, 0, new Dictionary<string, int>());
        GameController.IsPaused = true;
        game.Wait(2.8f);
        Assert.False(game.CanTap("StartWave"));

        game.Tap("Heal");
        game.Tap("ConsentAccept");
        Assert.True(game.WaitFor(() => StatsController.HealthRate.Value == 1, 10));
        game.Tap("StartWave");
        game.Wait(0.3f);
        Assert.True(closed);
    }

    [Fact]
    public void HelpersCountForTheirWeaponAndTheGhostForNothing()
    {
        GameController.IsPaused = true;
        GameController.Inventory.AddItem(Economy.DefaultInstance.GenerateItem("stormhammer_6"));
        GameController.Inventory.AddItem(Economy.DefaultInstance.GenerateItem("anvil_1"));
        StatsController.WeaponDamageStats.Clear();
        // Without the ghost's 900 the total is 800: 700 for the hammer and its bolt is 87.5%,
        // shown as 88%, and 100 for the bow is 12.5%, shown as 12%. The anvil is owned but has no
        // damage, so its row reads 0%.
        foreach (var (weapon, damage) in new[]
            { ("stormhammer_6", 600), ("stormhammer_bolt", 100), ("yewbow_1", 100), ("zyphel_ghost_explosion", 900) })
        {
            StatsController.WeaponDamageStats[IdController.GetId(weapon)] = damage;
        }

        UIController.ShowModal<WeaponStatsWindow>();
        game.Wait(0.5f);

        Assert.Equal(["88%", "12%", "0%"], new[] { "stormhammer", "yewbow", "anvil" }.Select(row => game.TextOf($"{row}/Share")));
    }

    private void Die()
    {
        StatsController.KillPlayer();
        game.Until("ResurrectionCurrency");
        game.Wait(0.3f);
    }
}

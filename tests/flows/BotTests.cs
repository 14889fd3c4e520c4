/*
 * Lets a bot play level 1 to both outcomes: top equipment from a fixed seed wins, and a new hero
 * who never moves loses. In both cases the game must log no faults.
 */
namespace Ostrel.Tests;

/// <summary>Whole runs of the first level, played through the stick and the windows.</summary>
public sealed class BotTests
{
    [Fact]
    public void AWellEquippedHeroWinsAndUnlocksTheNextLevel()
    {
        using var game = new GameDriver();
        game.Until("Start");
        Loadout.Top.Give(seed: 1);

        var run = new Bot(game).Play(level: 1);

        Assert.True(run.IsWon);
        Assert.Single(run.BossSeconds);
        Assert.True(ViewFight.IsUnlocked(1));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void ANewHeroWhoStandsStillLoses()
    {
        using var game = new GameDriver();

        var run = new Bot(game) { StandsStill = true }.Play(level: 1);

        Assert.False(run.IsWon);
        Assert.Empty(game.Faults);
    }
}

/*
 * Checks how Zyphel's portal and ghost live through whole runs of the game, with charges, restarts
 * and boss fights in between. Each test creates a RunFixture first, then puts charges on the
 * zyphel_spawns balance through the static GameController. It lets the game play and uses the time
 * that RunUntil returns to measure how long a state lasts.
 */
using static Ostrel.Tests.RunFixture;

namespace Ostrel.Tests;

public class ZyphelTests
{
    private static bool HasGhostWeapon => GameController.Inventory.items.Exists(item => item.type == "ghost_weapon");

    [Fact]
    public void APortalWaitsForAChargeAndClosesWhenNobodyComes()
    {
        using var game = new RunFixture();
        game.Start(level: 1);
        game.App.Run(3);
        Assert.False(ZyphelPortal.IsActive.Value);

        GameController.ChangeFunds("zyphel_spawns", 1);
        game.App.Step();
        // The name holds a tag, so the label's plain text equals it only if the tag is shown as
        // text and not read as markup.
        ZyphelController.ZyphelName.Value = "<b>Ann";

        Assert.Equal("<b>Ann", RichText.Plain(((Label)game.App.App.Canvas.Find("ZyphelName")!).Text));
        Assert.Equal(10, game.RunUntil(() => !ZyphelPortal.IsActive.Value), 0.1);
        Assert.Equal(2, game.RunUntil(() => ZyphelPortal.IsActive.Value), 0.1);
    }

    [Fact]
    public void ASummonCostsOneChargeAndItsGhostLivesOutItsTimeAcrossRestarts()
    {
        using var game = new RunFixture();
        GameController.ChangeFunds("zyphel_spawns", 2);
        game.Start(level: 1);
        game.RunUntil(() => ZyphelPortal.IsActive.Value);
        GameController.UpdatePlayerPosition(ZyphelController.Portal.CurrentPosition);
        game.RunUntil(() => Window is UpgradeWindow);

        game.RestartAndResume();
        game.CloseWhenOpen<UpgradeWindow>();
        game.App.Run(4);
        game.RestartAndResume();

        // One of the two charges is spent and one is left, and neither restart may take another.
        Assert.Equal((1, 1, true), (Balance("zyphel_spawns"), GameController.ZyphelSpawns.Value, HasGhostWeapon));
        // The ghost already lived for 4 before the second restart, so these 6 complete its 10. A
        // restart that reset its time would yield 10 here.
        Assert.Equal(6, game.RunUntil(() => !ZyphelController.Ghost.IsActive), 0.15);
        Assert.False(HasGhostWeapon);
        game.App.Step();
        Assert.Equal(GameEventSystem.GameEvent.SMARTBOMB_ZYPHEL, GameController.CurrentGameEvent);
    }

    [Theory]
    [InlineData(0, "12", 0.5f)]
    [InlineData(1, "2", 0)]
    public void ABossFightRestartsTheCooldownOnlyByClosingAnOpenPortal(int charges, string firstCooldown, float progress)
    {
        using var game = new RunFixture(("zyphel_first_portal_cooldown", firstCooldown), ("zyphel_portal_lifetime", "30"));
        GameController.ChangeFunds("zyphel_spawns", charges);

        game.PlayUntilBoss(GameController.BossState.WARNING);
        Assert.Equal(charges > 0, ZyphelPortal.IsActive.Value);
        game.RunUntil(() => GameController.CurrentBossState.Value == GameController.BossState.PREPARE);

        Assert.False(ZyphelPortal.IsActive.Value);
        // Without a charge no portal opens, and the cooldown of 12 keeps the half it has reached.
        // With a charge the open portal is closed, and progress starts again from 0.
        Assert.Equal(progress, ZyphelController.PortalCooldownProgress.Value, 0.05f);
    }
}

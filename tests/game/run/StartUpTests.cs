/*
 * Starts the game through RunFixture, whose constructor already performs a first start, and checks
 * which player data and which window a start leaves behind.
 */
namespace Ostrel.Tests;

public class StartUpTests
{
    [Fact]
    public void ANewPlayerGetsTheDefaultGearOnceAndKeepsAnAnalyticsOptOut()
    {
        using var game = new RunFixture();
        var sword = GameController.Inventory.ItemInSlot("weapon")!;
        Assert.Equal("sword", sword.name);
        DataController.AllowAnalytics = false;

        game.Restart();

        // The same id shows that the second start loaded the first sword and did not generate
        // another.
        Assert.Equal(sword.id, Assert.Single(GameController.Inventory.items).id);
        Assert.False(DataController.AllowAnalytics);
        Assert.Null(RunFixture.Window);
    }

    [Fact]
    public void AnOutdatedClientLoadsNoPlayer()
    {
        using var game = new RunFixture(("minimumClientVersion", "2"));

        Assert.IsType<ClientOutdatedWindow>(RunFixture.Window);
        Assert.Empty(GameController.Inventory.items);
    }

    /// <summary>
    /// An empty level list is valid JSON and must still stop the start. The first start has already
    /// filled the inventory, so Empty also shows that nothing of it lingers.
    /// </summary>
    [Theory]
    [InlineData("config/levels", "[]")]
    [InlineData("config/waves", "[{")]
    [InlineData("config/inventory_items", "[{")]
    public void ABrokenDocumentStopsTheStartAndSaysWhy(string document, string json)
    {
        using var game = new RunFixture();
        game.Write(document, json);

        game.Restart();

        Assert.IsType<MessageBox>(RunFixture.Window);
        Assert.Empty(GameController.Inventory.items);
    }
}

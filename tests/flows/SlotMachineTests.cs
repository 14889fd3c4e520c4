/*
 * Plays the game's slot machine from chest to payout through a GameDriver. The constructor brings
 * a test one second into a run, and xunit builds a new instance per case, so no case inherits
 * another's run. PickUp then hands a chest to GameController.ProcessItem, and the tests tap
 * through the window that follows, reading results from the static GameController and its
 * inventory.
 */
namespace Ostrel.Tests;

public sealed class SlotMachineTests : IDisposable
{
    private readonly GameDriver game = new();

    public SlotMachineTests()
    {
        game.Until("Start");
        game.Tap("Start");
        game.Until("Pause");
        game.Wait(1);
    }

    private static List<InventoryItem> Items => GameController.Inventory.items;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ThreeReelsRunTheirCourseAndTheUpgradesAreKept()
    {
        PickUp("UPGRADE", 3);

        // 0.7 s before the start, 5.4 s of spinning and 1 s of flying cards.
        game.Wait(7);
        // The parts add up to 7.1 s, so after 7 s the button must still be hidden, and the next
        // wait, of at most 0.4 s, must find it.
        Assert.False(game.IsVisible("SlotMachine/Continue"));
        Assert.True(AudioController.IsMusicPlaying("musicSlotmachine"));
        game.Until("SlotMachine/Continue", 0.4f);
        game.Tap("SlotMachine/Continue");
        game.Wait(0.5f);

        Assert.Equal(4, Items.Single(item => item.unique_group == "yewbow").level);
        Assert.True(AudioController.IsMusicPlaying("ingameLoop_0"));
        Assert.False(GameController.IsPaused);
        Assert.Empty(game.Faults);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void GoldIsCappedAtFivePrizesAndCreditedOnceEvenIfTheGameIsClosed(bool closeTheGame)
    {
        PickUp("GOLD", 9);
        var prizes = Items.FindAll(item => item.sub_type == "gold");
        // Worked out before the payout: the prizes already lie in the inventory while
        // GoldTransient has not risen yet, so a second crediting would overshoot this sum.
        var expected = GameController.GoldTransient.Value + (int)prizes.Sum(item => item.stats[0].value);
        Assert.Equal(5, prizes.Count);

        game.Tap("Skip");
        game.Until("SlotMachine/Continue", 2.5f);
        if (closeTheGame)
        {
            game.Restart();
            game.Until("MessageBox");
            game.Tap(game.TextOf("Button0") == Localization.Get("yes") ? "Button0" : "Button1");
        }
        else
        {
            game.Tap("SlotMachine/Continue");
        }

        game.Wait(1);
        Assert.Equal(expected, GameController.GoldTransient.Value);
        Assert.DoesNotContain(Items, item => item.sub_type == "gold");
    }

    [Theory]
    [InlineData("MYSTERY", 3)]
    [InlineData("GOLD", 0)]
    public void ABrokenChestIsLoggedAndLetsTheRunGoOn(string type, int count)
    {
        PickUp(type, count);
        game.Tap("SlotMachine/Continue");
        game.Wait(0.5f);

        Assert.False(GameController.IsPaused);
        // Assert.Single returns the one fault for the text check, so a second fault fails here
        // too.
        Assert.StartsWith("LUCKY TRAIN", Assert.Single(game.Faults));
    }

    private static void PickUp(string type, int count)
    {
        var chest = Economy.DefaultInstance.GenerateItem("drop_chest_1");
        chest.stats = [new ItemStat("count", count)];
        chest.properties = [new KeyValue("chestType", type)];
        GameController.ProcessItem(chest, true);
    }
}

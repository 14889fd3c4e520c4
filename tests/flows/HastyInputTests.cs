/*
 * Sends taps and Escape faster than the windows open and close, and checks that none of them
 * reaches a window or a run it should no longer reach. The constructor starts a run and pauses it,
 * so each test begins with the pause window open and at rest.
 */
namespace Ostrel.Tests;

/// <summary>Input that comes quicker than the windows move.</summary>
public sealed class HastyInputTests : IDisposable
{
    private readonly GameDriver game = new();

    public HastyInputTests()
    {
        game.Until("Start");
        game.Tap("Start");
        game.Wait(1);
        game.Tap("Pause");
        game.Wait(1);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void ATapJustAfterEscapeOpensNoWindowOverTheResumedRun()
    {
        // After a single step the window is still on its way out, so its Settings button can be
        // found and its place tapped.
        game.App.Keyboard.PressEscape();
        game.Step();
        game.TapAt(game.Until("PauseOverview/Settings").ScreenCenter);
        game.Wait(1);

        Assert.Null(UIController.CurrentModalView.Value);
    }

    [Fact]
    public void TheSecondTapOfAFrameMissesTheWindowThatTheFirstCovered()
    {
        var home = game.Until("PauseOverview/Home").ScreenCenter;
        var settings = game.Until("PauseOverview/Settings").ScreenCenter;
        // The pointer is pressed and released without a step before the second tap, so both taps
        // fall into one frame. The message box that Home opens must then catch the tap meant for
        // Settings.
        game.App.Pointer.Press(home);
        game.App.Pointer.Release(home);
        game.TapAt(settings);

        Assert.IsType<MessageBox>(UIController.CurrentModalView.Value);
    }

    [Fact]
    public void AWindowCannotBeClosedWhileAnAdvertisementHasNotAnswered()
    {
        var way = game.Until("PauseOverview/Continue").ScreenCenter;
        var hasAnswered = false;
        AdController.ShowRewardedAd("test", _ => hasAnswered = true);
        // Tapped before the advertisement has answered, so the pause window must stay open; the
        // last line of the test taps the same button again to prove it.
        game.TapAt(way);
        game.Tap("ConsentAccept");
        game.Tap("AdClose");
        game.App.Keyboard.PressEscape();
        game.TapAt(way);
        game.Wait(1);

        Assert.True(hasAnswered);
        game.Tap("PauseOverview/Continue");
    }

    [Fact]
    public void LootAtTheHerosFeetIsNotCollectedAfterQuitting()
    {
        // Far enough away that the hero does not pick it up before the test moves it.
        var far = new Vector3(5, 0, 0);
        ItemController.SpawnLoot([new LootSpawn { LootTableId = IdController.GetId("loot_finish"), WorldPosition = far }]);
        game.Tap("PauseOverview/Continue");
        game.Wait(1);
        Assert.True(game.App.World.TryGetFirst(Query.All.With<Item, Transform2D>(), out var item));
        item.Get<Transform2D>().Position = GameController.PlayerPosition;

        // Without a flight to make first, it would be collected in the very next frame.
        game.App.World.Remove(item.Handle, ComponentSet.Of<CollectionMovement>());

        GameController.QuitRun();
        // Lets the frame pass in which the item would have been collected, now that the run is
        // gone.
        game.Step(2);

        Assert.Empty(game.Faults);
    }
}

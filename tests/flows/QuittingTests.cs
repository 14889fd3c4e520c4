/*
 * Restarts the game while the buff confirmation is still open, and checks that the player's
 * possessions, gold included, come back unchanged and that the level-up tutorial is not open.
 */
namespace Ostrel.Tests;

public sealed class QuittingTests
{
    [Fact]
    public void AWindowThatSavesWhenItIsTornDownDoesNotWipeThePlayer()
    {
        using var game = new GameDriver();
        game.Until("Start");
        GameController.ChangeFunds(Definitions.CURRENCY_GOLD, 1234);
        var possessions = Inspector.Possessions();
        game.Tap("TabEvolve");
        game.Tap("Buff0");
        game.Until("BuffPerkConfirmation");

        game.Restart();
        game.Until("TabFight");

        Assert.Equal(possessions, Inspector.Possessions());
        Assert.False(TutorialController.IsTutorialOpen(TutorialController.Tutorial.PLAYER_LEVEL_UP));
    }
}

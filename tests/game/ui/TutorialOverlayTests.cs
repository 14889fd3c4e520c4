/*
 * Checks that a tutorial finger appears with its alert and is gone for good once its button is
 * pressed.
 */
using static Ostrel.NotificationController;
using static Ostrel.TutorialController;

namespace Ostrel.Tests;

public sealed class TutorialOverlayTests
{
    [Fact]
    public void ALitBadgeShowsTheFingerUntilItsButtonHasBeenPressed()
    {
        using var game = new GameDriver();
        game.Until("Start");
        var button = new TextButton("OK") { Name = "Target", SortingOrder = UIController.OverlaySortingOrder };
        var finger = button.Add(
            new TutorialNotification((AlertType.MERGE, Tutorial.ITEM_MERGE)) { ConfirmOnButtonPress = button });
        game.App.Canvas.Add(button);
        game.Step();
        Assert.False(finger.Active);

        Alert(AlertType.MERGE, true);
        game.Step();
        Assert.True(finger.Active && IsTutorialActive(Tutorial.ITEM_MERGE));

        game.Tap("Target");
        // Switching the alert off and on again would bring the finger back if the press had not
        // been remembered.
        Alert(AlertType.MERGE, false);
        Alert(AlertType.MERGE, true);
        Assert.False(finger.Active || IsTutorialOpen(Tutorial.ITEM_MERGE));
    }
}

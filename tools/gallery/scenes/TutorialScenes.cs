/*
 * Plays through the tutorials by doing what their pointing finger asks. FollowFingers first grants
 * the funds and gear that the steps call for, then repeats one round: VisibleFinger finds the
 * finger, a shot is taken, and the spot under the finger is tapped. The round ends when no finger
 * is left, or after twelve steps.
 */
using static Ostrel.TutorialController;

namespace Ostrel.Tools;

/// <summary>Every place a tutorial's finger points to, in the order a new player meets them.</summary>
public sealed class TutorialScenes : IGalleryScenes
{
    public IEnumerable<GalleryScene> Scenes => [new("tutorial_steps", FollowFingers)];

    private static void FollowFingers(GalleryStage stage)
    {
        var game = stage.Game;
        ConfirmTutorial(Tutorial.CONTROLS);
        GameController.ChangeFunds(Definitions.CURRENCY_KEYS, 1);
        GameController.ChangeFunds(Definitions.CURRENCY_GOLD, 5000);
        GameController.ChangeFunds("weapon_parts", 10);
        GameController.ChangeFunds("metaXP", Economy.DefaultInstance.GetGlobalValue("required_xp_level_2", 0));
        for (var i = 0; i < 3; i++)
        {
            EquipmentStock.Add("gear_helm_wolf", rarity: 1);
        }

        game.Tap("TabShop");
        game.Tap("TabFight");
        for (var step = 1; step <= 12 && VisibleFinger(game) is { } finger; step++)
        {
            // Looks up the control under the finger before the tap, so that the shot bears the
            // name of what is about to be pressed, or "nothing" if no control is there.
            var target = game.App.Canvas.HitTest(finger.ScreenCenter)?.FindInAncestors<Control>();
            stage.Shot($"{step:00}_{target?.Name ?? "nothing"}");
            game.TapAt(finger.ScreenCenter);
            game.Wait(1.5f);
            if (game.IsVisible("BuffPerkConfirmation/Buy"))
            {
                game.Tap("BuffPerkConfirmation/Buy");
            }

            // One crate can need several taps on Continue, so this repeats until another window or
            // none is current.
            while (UIController.CurrentModalView.Value is CrateResultWindow)
            {
                game.Tap("CrateResult/Continue");
                game.Wait(1);
            }
        }
    }

    private static TutorialFlashingFinger? VisibleFinger(GameDriver game)
    {
        game.Wait(1);
        // Waits for the middle of the finger's one-second cycle, so that shots show it in a like
        // pose. The result is ignored: if the moment is missed, the search goes on regardless.
        game.WaitFor(() => FingerTimer % 1 is > 0.45f and < 0.55f, 1);
        var visible = game.App.Canvas.VisibleElements().ToHashSet();
        // An open window hides the home screen from the search, so a finger beneath the window
        // does not count.
        var screen = (Element?)UIController.CurrentModalView.Value ?? UIController.HomeScreen;
        // A finger counts once at least one of its images is visible, as the finger element can
        // exist without being drawn.
        var finger = screen.FindAll<TutorialFlashingFinger>().FirstOrDefault(finger => finger.FindAll<Image>().Any(visible.Contains));
        if (finger is null && screen is ItemDetailsWindow)
        {
            // An item's details without a finger are a dead end, so they are closed and the search
            // starts again on what lies beneath. Elsewhere, no finger means null, which ends the
            // tour.
            game.Tap("Close");
            return VisibleFinger(game);
        }

        return finger;
    }
}

/*
 * Follows the tutorials' pointing fingers as an obedient player would, and checks when the badges
 * on the home screen's buttons light up and go out. FollowFingers finds the one visible finger,
 * makes sure that it hides no text, taps where it points and notes the control it hit, so a test
 * can compare the whole path by names. VisibleFingers waits for the moment at which the flashing
 * fingers show. The badge test works through AssertLitBy, which needs a state where nothing else
 * lights the badge.
 */
using static Ostrel.TutorialController;

namespace Ostrel.Tests;

/// <summary>The fingers and badges that show a player where to go.</summary>
public sealed class GuidanceFlowTests : HomeFlow
{
    [Fact]
    public void ANewPlayerIsLedToAFightAndThenThroughEveryTutorialOnce()
    {
        Assert.Equal(["Start"], FollowFingers(1));
        Game.Wait(2);
        Game.Stick(Vector2.UnitX);
        Game.Wait(0.5f);
        // Restarting in the middle of a run brings up the question whether to go on with it;
        // Button1 declines and leads back to the home screen.
        Game.Restart();
        Game.Until("Button1");
        Tap("Button1", "TabFight");

        // The means for several tutorials are given together, yet the fingers must lead through
        // them one at a time, in the order asserted below.
        SetBalance("keys", 1);
        SetBalance("gold", 5000);
        SetBalance("weapon_parts", 10);
        ReachPlayerLevelTwo();
        // Three helmets of the same kind and rarity make a merge possible, hence the three Card
        // taps before Merge.
        for (var i = 0; i < 3; i++)
        {
            EquipmentStock.Add("gear_helm_wolf", rarity: 1);
        }

        Assert.Equal(["TabEvolve", "Buff0"], FollowFingers(2));
        // The finger was followed only as far as the buff, so the test confirms the purchase
        // itself.
        Tap("BuffPerkConfirmation/Buy");
        Assert.Equal(["TabShop", "Buy_keys"], FollowFingers(2));
        CloseCrate();
        Assert.Equal(["TabEquipment", "Slot_weapon", "LevelUp"], FollowFingers(3));
        Tap("Close");
        Assert.Equal(["OpenMerge", "Card", "Card", "Card", "Merge"], FollowFingers(5));

        RestartOn("TabFight");
        // Asked after a restart, so the finished tutorials must have been saved; the portal's is
        // the one still open.
        Assert.Equal([Tutorial.ZYPHEL_PORTAL], Enum.GetValues<Tutorial>().Where(IsTutorialOpen));
        Assert.Empty(VisibleFingers());
    }

    [Fact]
    public void EachBadgeIsLitOnlyWhileThereIsSomethingToDo()
    {
        SetBalance("gold", 0);
        SetBalance("keys", 0);
        SetBalance("gems", 0);
        // The surprises are used up so that they cannot light the shop's badge. They are paid into
        // a throwaway inventory, which keeps their contents away from the player's balances. The
        // loop ends because each purchase takes a surprise off the list.
        while (ViewShop.AvailableSurprises is [var surprise, ..])
        {
            Economy.DefaultInstance.Purchase(surprise, new Inventory());
        }

        Economy.DefaultInstance.Purchase(Economy.DefaultInstance.GetVirtualPurchase("vp_shop_gold_s"), new Inventory());

        Tap("DailyRewards", "Day1");
        Game.Until("Start");
        AssertLitBy("TabShop", () => SetBalance("keys", 1), () => SetBalance("keys", 0));
        AssertLitBy("TabEquipment", () => SetBalance("gold", 5000), () => SetBalance("gold", 0));
        AssertLitBy("TabEquipment", AddThreeAlike, () => Tap("TabEquipment", "OpenMerge", "AutoMerge", "Continue", "Back"));
        ReachPlayerLevelTwo();
        AssertLitBy("TabEvolve", () => SetBalance("gold", 5000), () => SetBalance("gold", 0));

        var quest = QuestController.GetCurrentQuests()[1];
        Tap("TabFight");
        // The quest is reported at its full target in one go. Claiming it and closing the window
        // put the badge out again.
        AssertLitBy(
            "DailyQuests",
            () => QuestController.ReportProgress(quest, QuestController.GetProgress(quest).Target),
            () =>
            {
                Tap("DailyQuests", $"{quest}/Claim", "Rewards/Claim");
                Game.Until($"{quest}/Claimed", 4);
                Tap("Close");
            });

        void AddThreeAlike()
        {
            for (var i = 0; i < 3; i++)
            {
                EquipmentStock.Add("gear_helm_wolf");
            }

            Tap("TabChallenge");
        }
    }

    private void AssertLitBy(string button, Action light, Action putOut)
    {
        // Gold left by an earlier step could light the badge before light has run.
        SetBalance("gold", 0);
        Assert.False(Game.IsVisible($"{button}/Badge"));
        light();
        Assert.True(Game.IsVisible($"{button}/Badge"));
        putOut();
        Assert.False(Game.IsVisible($"{button}/Badge"));
    }

    /// <summary>Taps where the only finger on the front screen points, and returns the names of the controls hit.</summary>
    private List<string> FollowFingers(int taps)
    {
        List<string> tapped = [];
        while (tapped.Count < taps)
        {
            // Gives the window or tab opened by the last tap time to settle before the next finger
            // is looked for.
            Game.Wait(1.5f);
            var finger = Assert.Single(VisibleFingers());
            AssertCoversNothingWritten(finger);
            var point = finger.ScreenCenter;
            // The name is taken before the tap, which may change the screen. The hit may land on a
            // picture or text inside a button, so the control is looked up among the ancestors.
            tapped.Add(Game.App.Canvas.HitTest(point)!.FindInAncestors<Control>()!.Name);
            Game.TapAt(point);
        }

        return tapped;
    }

    /// <summary>The hand lies beside the texts and prices, on the screen, and nothing is drawn over it.</summary>
    private void AssertCoversNothingWritten(TutorialFlashingFinger finger)
    {
        var hand = finger.HandBounds.ToList();
        var visible = Game.App.Canvas.VisibleElements();
        // VisibleElements is taken to be in drawing order: what follows the finger's first element
        // and is not part of the finger lies over it.
        var handIndex = visible.FindIndex(element => IsWithin(element, finger));
        var texts = visible.OfType<Label>().Where(label => label.Text != "");
        // Texts must keep clear of the hand whether they are drawn before or after it; the failure
        // message names the text and the finger's parent.
        Assert.Empty(texts.Where(Covered).Select(label => $"{label.Text} under the finger at {finger.ParentElement?.Name}"));
        var above = visible.Skip(handIndex + 1).Where(element => element is Image or Label && !IsWithin(element, finger));
        Assert.Empty(above.Where(Covered).Select(element => $"{element.Name} over the finger at {finger.ParentElement?.Name}"));
        var screen = Game.App.Canvas.ScreenBounds;
        Assert.All(hand, part => Assert.True(screen.Contains(part.Min) && screen.Contains(part.Max)));

        bool Covered(Element element) => hand.Any(element.ScreenBounds.Overlaps);
    }

    /// <summary>
    /// Climbs the parents up to the root; an element counts as within itself.
    /// </summary>
    private static bool IsWithin(SceneObject element, SceneObject ancestor) =>
        element == ancestor || (element.Parent is { } parent && IsWithin(parent, ancestor));

    private List<TutorialFlashingFinger> VisibleFingers()
    {
        // The fingers flash in step with FingerTimer, so they are looked for in the middle of a
        // second: at 3.5 the remainder is 0.5, which fits, and at 3.9 it does not.
        Game.WaitFor(() => FingerTimer % 1 is > 0.4f and < 0.6f, 1);
        var visible = Game.App.Canvas.VisibleElements().ToHashSet();
        // An open window takes precedence over the home screen, so fingers behind it are not
        // counted.
        var screen = (Element?)Window ?? UIController.HomeScreen;
        return [.. screen.FindAll<TutorialFlashingFinger>().Where(finger => finger.FindAll<Image>().Any(visible.Contains))];
    }
}

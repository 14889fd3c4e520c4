using static Ostrel.NotificationController;
using static Ostrel.TutorialController;

namespace Ostrel;

/// <summary>The row of the five main tabs at the foot of the home screen.</summary>
public sealed class HomeTabBar(ToggleGroup group) : Widget
{
    public const float BarHeight = 190;

    public OrderedDictionary<HomeScreen.View, Toggle> Toggles { get; } = new()
    {
        [HomeScreen.View.SHOP] = new HomeTab(group, "Shop", AlertType.SHOP_OFFER, AlertType.CRATE_KEY, AlertType.SURPRISE_BOX),
        [HomeScreen.View.EQUIPMENT] = new HomeTab(group, "Equipment", AlertType.LEVEL_UP, AlertType.MERGE),
        [HomeScreen.View.FIGHT] = new HomeTab(group, "Fight"),
        [HomeScreen.View.CHALLENGE] = new HomeTab(group, "Challenge"),
        [HomeScreen.View.EVOLVE] = new HomeTab(group, "Evolve", AlertType.PROGRESSION_BUFF, AlertType.PROGRESSION_PERK),
    };

    protected override Element Build()
    {
        (Anchor, Height) = (Anchor.BottomEdge, BarHeight);
        var plate = new Image("home_bar") { Floating = true, CatchesPointer = true, Margin = new Insets(-40, -14, -40, -40) };
        return new Row { Items = [plate, .. Toggles.Values] };
    }

    /// <summary>A new player is led into a fight first. The other fingers wait until they have learnt to steer.</summary>
    protected override void SetUp() => Observable.EveryUpdate()
        .Where(_ => ActiveInHierarchy && !IsTutorialOpen(Tutorial.CONTROLS)).Take(1).Subscribe(_ => AddFingers()).AddTo(this);

    // Each finger comes in from the upper left, away from the tab's badge, and as steeply as what lies above lets it:
    // at the shop from above the screen's corner, at the equipment clear above the shop's badge, and at the evolve tree
    // low enough to pass under the caption of the button above it.
    private void AddFingers()
    {
        PointAt(HomeScreen.View.SHOP, 15, (AlertType.CRATE_KEY, Tutorial.CRATE_KEY));
        PointAt(
            HomeScreen.View.EQUIPMENT,
            45,
            (AlertType.WEAPON_LEVEL_UP, Tutorial.ITEM_LEVEL_UP),
            (AlertType.MERGE, Tutorial.ITEM_MERGE));
        PointAt(HomeScreen.View.EVOLVE, 75, (AlertType.PROGRESSION_BUFF, Tutorial.PLAYER_LEVEL_UP));
    }

    /// <summary>Adds the finger that starts these tutorials and leads to their tab, tilted from pointing down.</summary>
    private void PointAt(HomeScreen.View view, float tilt, params (AlertType, Tutorial)[] triggers)
    {
        // On the upper left of the tab's emblem: the steeper the finger, the nearer the middle, to stay on the screen.
        var tip = new Vector2(float.Lerp(-20, -40, tilt / 75), 58);
        Toggles[view].Add(new TutorialNotification(triggers) { ReferenceToggle = Toggles[view], Rotation = tilt }
            .Pinned(Anchor.Center, tip.X, tip.Y));
    }
}

using static Ostrel.NotificationController;
using static Ostrel.TutorialController;

namespace Ostrel;

/// <summary>The row of the five main tabs at the foot of the home screen.</summary>
public sealed class HomeTabBar(ToggleGroup group) : Widget
{
    public const float BarHeight = 190;

    // On the upper corner of a tab's emblem.
    private static readonly Vector2 TipFromCentre = new(40, 58);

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

    private void AddFingers()
    {
        PointAt(HomeScreen.View.SHOP, (AlertType.CRATE_KEY, Tutorial.CRATE_KEY));
        PointAt(
            HomeScreen.View.EQUIPMENT,
            (AlertType.WEAPON_LEVEL_UP, Tutorial.ITEM_LEVEL_UP),
            (AlertType.MERGE, Tutorial.ITEM_MERGE));
        PointAt(HomeScreen.View.EVOLVE, (AlertType.PROGRESSION_BUFF, Tutorial.PLAYER_LEVEL_UP));
    }

    /// <summary>
    /// Adds the finger that starts these tutorials and leads to their tab. It comes in low from the side that has a
    /// neighbour, since the buttons above the bar leave it no room to point down.
    /// </summary>
    private void PointAt(HomeScreen.View view, params (AlertType, Tutorial)[] triggers)
    {
        var fromLeft = view != Toggles.Keys.First();
        Toggles[view].Add(new TutorialNotification(triggers) { ReferenceToggle = Toggles[view], Rotation = fromLeft ? 75 : -75 }
            .Pinned(Anchor.Center, fromLeft ? -TipFromCentre.X : TipFromCentre.X, TipFromCentre.Y));
    }
}

/*
 * Shows the player's level, energy, gems and gold above the tabs, and holds the toggle for the
 * settings. The counters are made with the object, Build places them and wires their add buttons
 * to the home screen, and SetUp subscribes the level, its ring and the energy timer to the game's
 * values. The subscriptions are tied to this widget.
 */
namespace Ostrel;

/// <summary>The hero's level, the three counters and the way to the settings.</summary>
public sealed class HomeTopBar(HomeScreen home, ToggleGroup tabs) : Widget
{
    public const float BarHeight = 150;

    private readonly CurrencyPill energy = Counter(Definitions.CURRENCY_ENERGY, "Energy");
    private readonly CurrencyPill gems = Counter(Definitions.CURRENCY_GEMS, "Gems");
    private readonly CurrencyPill gold = Counter(Definitions.CURRENCY_GOLD, "Gold");
    private readonly Label energyTimer = new ThemedLabel(TextStyle.Caption) { Name = "EnergyTimer", Color = Theme.Green };
    private readonly Label playerLevel = new ThemedLabel(TextStyle.Caption) { Name = "PlayerLevel", Margin = 8 };
    private readonly Image levelProgress = new("home_level_ring") { FillMode = FillMode.Radial };
    private readonly Image playerPortrait = new("home_portrait", 132);

    /// <summary>
    /// Belongs to the same group as the toggles of the tab bar, so the settings count as one more
    /// tab. HomeScreen reads this property to map it to its view, which is why it exists before
    /// Build.
    /// </summary>
    public EnhancedToggle SettingsToggle { get; } = new() { Name = "TabSettings", Group = tabs, Width = 96, Height = 96 };

    protected override Element Build()
    {
        (Anchor, Height) = (Anchor.TopEdge, BarHeight);
        playerPortrait.Add(levelProgress);
        playerPortrait.Add(new Image("home_level_plate", 62) { playerLevel }.Pinned(Anchor.BottomRight, 8, -6));
        energy.Add(energyTimer.Pinned(Anchor.Bottom, y: -27));
        // Add returns the child, so each picture is placed and registered for its state in one go.
        SettingsToggle.OffControls.Add(SettingsToggle.Add(new Image("home_settings")));
        SettingsToggle.OnControls.Add(SettingsToggle.Add(new Image("home_settings_on")));
        SettingsToggle.Add(new ButtonClick());
        // Energy opens a window over the current tab, while gems and gold switch to the shop tab.
        // Those two pass a currency name, not a cost, and so skip the check for a shortage.
        energy.AddButton.Clicked = home.ShowEnergyShop;
        gems.AddButton.Clicked = () => home.ShowCurrencyShop(Definitions.CURRENCY_GEMS);
        gold.AddButton.Clicked = () => home.ShowCurrencyShop(Definitions.CURRENCY_GOLD);
        // The plate is the first item, so that the portrait and the counters are drawn over it.
        // Its negative margins let it reach beyond the bar.
        return new Row(Theme.SmallGap)
        {
            Padding = new Insets(12, 0, 12, 8),
            Items =
            [
                new Image("home_bar") { Floating = true, CatchesPointer = true, Margin = new Insets(-40, -40, -40, -14) },
                playerPortrait, energy, gems, gold, SettingsToggle,
            ],
        };
    }

    protected override void SetUp()
    {
        FlyingIconArea.AddTarget(FlyingIconArea.General, playerPortrait);
        GameController.MetaXPLevel.Subscribe(level => playerLevel.Text = UIHelpers.ToCultureString(level)).AddTo(this);
        GameController.MetaXPProgress.Subscribe(progress => levelProgress.FillAmount = progress).AddTo(this);
        GameController.EnergyRefillTime.Subscribe(seconds =>
        {
            // The timer shows only while a refill is running; at 0 seconds it disappears.
            energyTimer.Active = seconds > 0;
            energyTimer.ShowTime(seconds);
        }).AddTo(this);
    }

    /// <summary>
    /// Static, because the field initialisers call it. The name marks the amount and, with "Add"
    /// before it, the button: "Gold" and "AddGold".
    /// </summary>
    private static CurrencyPill Counter(string currency, string name)
    {
        var pill = new BalancePill(currency, withAddButton: true, height: 76)
        {
            Anchor = Anchor.Across,
            Width = 260,
            MinSize = Vector2.Zero,
        };
        pill.Amount.Name = name;
        pill.Amount.FontSize = 36;
        pill.AddButton.Name = "Add" + name;
        return pill;
    }
}

namespace Ostrel;

/// <summary>The screen between runs: the currency bar, one tab at a time, and the bar that switches the tabs.</summary>
public sealed class HomeScreen : UIView
{
    private const float DesignWidth = 1080;

    private readonly ViewShop shop = new();
    private readonly HomescreenView[] views;
    private readonly HomeTopBar topBar;
    private readonly HomeTabBar tabBar;
    private readonly Dictionary<View, Toggle> viewToggles;

    public HomeScreen()
    {
        Name = "Home";
        views =
        [
            shop, new ViewEquipment(), new ViewFight(), new ViewChallenges(), new ViewEvolve(),
            new ViewDailyRewards(), new ViewDailyQuests(), new ViewSettings(),
        ];
        var group = new ToggleGroup();
        topBar = new HomeTopBar(this, group);
        tabBar = new HomeTabBar(group);
        viewToggles = new(tabBar.Toggles) { [View.SETTINGS] = topBar.SettingsToggle };
    }

    public enum View
    {
        SHOP,
        EQUIPMENT,
        FIGHT,
        CHALLENGE,
        EVOLVE,
        DAILY_REWARDS,
        DAILY_QUESTS,
        SETTINGS,
    }

    public override void Initialize()
    {
        if (IsViewActive(View.FIGHT))
        {
            SetView(View.FIGHT);
        }
        else
        {
            ToggleView(View.FIGHT);
        }
    }

    /// <summary>Shows that tab and hides the others, leaving the toggles as they are.</summary>
    public void SetView(View view)
    {
        foreach (var tab in views)
        {
            tab.SetActive(tab.ViewType == view);
        }
    }

    /// <summary>Selects a tab as the player would. The daily tabs have no toggle: they lie over the selected tab.</summary>
    public void ToggleView(View view)
    {
        if (viewToggles.TryGetValue(view, out var toggle))
        {
            toggle.IsOn = true;
        }
        else
        {
            SetView(view);
        }
    }

    /// <summary>Prepares the tabs whose first showing would otherwise stall a frame, while start-up still runs.</summary>
    public void RehearseTabs() => ((ViewEquipment)views[(int)View.EQUIPMENT]).Rehearse();

    public bool IsViewActive(View view) => viewToggles.GetValueOrDefault(view) is { IsOn: true };

    /// <summary>Goes back to the tab whose toggle is on.</summary>
    public void RestoreMainView()
    {
        if (views.FirstOrDefault(tab => IsViewActive(tab.ViewType)) is { } selected)
        {
            SetView(selected.ViewType);
        }
    }

    /// <summary>
    /// Sends the player to the section that sells the cost's currency. Where none does (keys come only as loot), a
    /// scroll would find nothing, so the player is told instead how much is missing.
    /// </summary>
    public void ShowCurrencyShop(Cost cost)
    {
        var isShort = !cost.IsAd && GameController.Inventory.GetBalance(cost.name) < cost.amount;
        if (!isShort || shop.Sells(cost.name))
        {
            ShowCurrencyShop(cost.name);
            return;
        }

        UIController.ShowModal<InsufficientCurrencyWindow>(result =>
        {
            if (result == 0)
            {
                ShowCurrencyShop(cost.name);
            }
        }).SetData(cost);
    }

    public void ShowCurrencyShop(string currency)
    {
        shop.SetCurrencyAnchor(currency);
        ToggleView(View.SHOP);
    }

    public void ShowSurpriseShop()
    {
        ShowCurrencyShop(Definitions.VP_GROUP_SURPRISE);
        SetView(View.SHOP);
    }

    public void ShowEnergyShop() =>
        UIController.ShowModal("EnergyShop", _ => GameController.UpdateCurrency(Definitions.CURRENCY_ENERGY));

    public void ForceShopRefresh() => shop.ForceRefresh = true;

    public override void OnEscape() => ReturnTo(View.FIGHT);

    protected override Element Build()
    {
        // The bars come last, so that they are drawn over whatever a tab lets hang out.
        var tabs = new Element
        {
            Margin = new Insets(Top: HomeTopBar.BarHeight, Bottom: HomeTabBar.BarHeight),
            Items = views.Select(tab => tab.Named(tab.GetType().Name).Hidden()),
        };
        var page = new Element { Width = DesignWidth, ScalesToFit = true, Items = [tabs, topBar, tabBar] };
        return new Element { new Backdrop(), page };
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (var (view, toggle) in viewToggles)
        {
            seqList.Add(toggle.Values.Where(isOn => isOn).Subscribe(_ => SetView(view)));
            toggle.Clicked = () => ReturnTo(view);
        }
    }

    /// <summary>Also leaves a daily tab, under which the toggle has stayed on.</summary>
    private void ReturnTo(View view)
    {
        ToggleView(view);
        if (!views[(int)view].Active)
        {
            SetView(view);
        }
    }
}

namespace Ostrel;

/// <summary>Sells gem packs during a run, when a reroll or a revive is out of reach.</summary>
public sealed class IngameGemsShop : UIWindow
{
    private readonly GemPackGrid packs;

    public IngameGemsShop()
    {
        AllowClickOutside = true;
        packs = new GemPackGrid(cardWidth: 272, Theme.SmallGap, SetActive);
    }

    public override int GetResult() => -1;

    protected override Element Build() =>
        new Dialog("currency_gems") { new BalancePill(Definitions.CURRENCY_GEMS) { Name = "Balance" }, packs };

    protected override void SetUp()
    {
        base.SetUp();
        packs.BuildCards(App.Current.Service<IDevice>().IsOnline);
    }
}

namespace Ostrel;

/// <summary>Presents the loot of a quest or a surprise box, and closes itself once that is claimed.</summary>
public sealed class RewardsWindow : UIWindow
{
    private readonly RewardsPanel rewardsPanel = new(shineSize: 1500);
    private readonly MainButton btnClaim = MainButton.Claim();

    /// <param name="wasAlreadyClaimed">Whether the caller has credited the loot; otherwise claiming does.</param>
    /// <param name="onCredited">Runs in the frame in which the loot is credited and saved.</param>
    public void SetData(LootResult loot, bool wasAlreadyClaimed, Action? onCredited = null)
    {
        List<ResourceAmount> amounts = [.. loot.resources];
        var (chestIndex, lootTableName) = (-1, (string?)null);
        foreach (var item in loot.items.Where(item => item.type == Definitions.TYPE_LOOT))
        {
            if (item.GetProperty(Definitions.PROPERTY_LOOT_TABLE_ID) is not { } table)
            {
                Debug.LogError($"Rewards: {item.name} names no loot table");
                continue;
            }

            (chestIndex, lootTableName) = (amounts.Count, table);
            amounts.Add(new ResourceAmount(table, 1));
        }

        rewardsPanel.SetData(amounts, chestIndex, lootTableName);
        btnClaim.Clicked = () => Claim(wasAlreadyClaimed, onCredited);
    }

    public void SetData(VirtualPurchase purchase) => SetData(new LootResult { resources = purchase.rewards }, false);

    protected override Element Build()
    {
        return new Element
        {
            new ConfettiPanel(),
            new Showcase
            {
                rewardsPanel.Pinned(Anchor.Center, y: -80),
                new Image("rewards_hoard") { new Twinkles(520) }.Sized(640, 400).Pinned(Anchor.Center, y: 440),
                new Ribbon("rewardsTitle") { Width = 720, Scale = new Vector2(1.2f) }.Pinned(Anchor.Center, y: 220),
                btnClaim.Pinned(Anchor.Center, y: -480),
            },
            new BalanceBar(),
        };
    }

    private void Claim(bool wasAlreadyClaimed, Action? onCredited)
    {
        btnClaim.Interactable = false;
        rewardsPanel.Claim(wasAlreadyClaimed, Close);
        onCredited?.Invoke();
    }
}

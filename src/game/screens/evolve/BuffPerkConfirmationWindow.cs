/*
 * Asks whether the player wants a buff or a perk, and reports the answer without buying anything
 * itself. SetData picks ShowBuff or ShowPerk, which set the pictures, the texts and whether the
 * button works; the advice is then derived from that button state. Pressing the button stores Buy
 * in result and closes the window, and GetResult hands it on.
 */
namespace Ostrel;

/// <summary>Shows a buff or a perk with its price, and answers whether the player wants it.</summary>
public sealed class BuffPerkConfirmationWindow : UIWindow
{
    public const int Buy = 0;

    private readonly Dialog dialog = new();
    private readonly Image holder = new(size: 320);
    private readonly Image icon = new(size: 216);
    private readonly Label reward = new ThemedLabel(TextStyle.Heading) { Name = "Reward", Wrap = true };
    private readonly Label actionText = new ThemedLabel(TextStyle.Body) { Name = "Action", Color = Theme.MutedText };
    private readonly Label advice = new ThemedLabel(TextStyle.Value) { Name = "Advice", Color = Theme.Gold };
    private readonly TextButton btnBuy = new(color: ButtonColor.GREEN, icon: "currency_gold") { Name = "Buy", Width = 440 };
    /// <summary>
    /// Stays at -1 when the window is closed without pressing the button.
    /// </summary>
    private int result = -1;

    public BuffPerkConfirmationWindow() => AllowClickOutside = true;

    /// <summary>
    /// The word "buff" in the name, in lower case, decides the kind; anything else is treated as a
    /// perk. The purchase needs at least one cost, as the button shows the first. forceLocked has
    /// an effect on buffs alone.
    /// </summary>
    public void SetData(int level, VirtualPurchase vp, bool forceLocked)
    {
        if (vp.name.Contains("buff", StringComparison.Ordinal))
        {
            ShowBuff(vp, forceLocked);
        }
        else
        {
            ShowPerk(level, vp);
        }

        // Must come after ShowBuff or ShowPerk, because Advise reads btnBuy.Interactable.
        advice.Text = Advise(level, vp);
        advice.Active = advice.Text.Length > 0;
        reward.Text = TreeRewards.Describe(vp);
        btnBuy.Caption.Text = UIHelpers.ToCultureString(vp.costs[0].amount);
        btnBuy.Icon.SpriteName = IconController.CurrencyIconName(vp.costs[0].name);
    }

    public override int GetResult() => result;

    protected override Element Build()
    {
        dialog.Add(new Element { Height = 380, Items = [new Sunburst(Sunburst.Golden, 480), holder, icon] });
        dialog.Add(new Panel(PanelStyle.Inset) { reward }.Padded(36));
        dialog.Add(new Column(Theme.SmallGap) { actionText, advice });
        dialog.Add(btnBuy);
        return dialog;
    }

    protected override void SetUp()
    {
        base.SetUp();
        btnBuy.Clicked = () =>
        {
            result = Buy;
            Close();
        };
        TutorialController.ShowTutorialStep(TutorialController.Tutorial.PLAYER_LEVEL_UP, 2);
    }

    protected override void Teardown()
    {
        base.Teardown();
        // Confirmed when the window is torn down, whether or not the player bought.
        TutorialController.ConfirmTutorial(TutorialController.Tutorial.PLAYER_LEVEL_UP);
    }

    /// <summary>What stands between the player and the purchase, if anything that can be changed.</summary>
    private string Advise(int level, VirtualPurchase vp)
    {
        // With a working button, money is the one thing that can still be missing.
        if (btnBuy.Interactable)
        {
            return GameController.Inventory.CanAfford(vp) ? "" : Localization.Get("evolveNeedsFunds");
        }

        // Nothing to advise if it is already bought, or if the level asked for below, level + 1,
        // would lie above the cap.
        if (Economy.DefaultInstance.HavePurchased(vp) || level >= GameController.MetaXPLevelCap)
        {
            return "";
        }

        // For a locked buff at level 4, a player at level 5 is told to get the previous one first,
        // while a player at level 4 is told to reach level 5.
        return GameController.MetaXPLevel.Value > level
            ? Localization.Get("evolveNeedsPrevious")
            : Localization.Format("evolveNeedsLevel", level + 1);
    }

    private void ShowBuff(VirtualPurchase vp, bool forceLocked)
    {
        var (economy, playerLevel) = (Economy.DefaultInstance, GameController.MetaXPLevel.Value);
        var bought = economy.HavePurchased(vp);
        dialog.Title.Text = Localization.Get("evolveBuff");
        holder.SpriteName = bought ? "tree_stone_on" : "tree_stone_off";
        icon.SpriteName = TreeRewards.BuffIcon(vp);
        // Costs are ignored here, so the button stays on when funds are short and the advice names
        // the shortage. Buy as an answer therefore doesn't mean that the price can be paid.
        btnBuy.Interactable = !forceLocked && economy.CanPurchase(vp, GameController.Inventory, playerLevel, ignoreCosts: true);
        // Tried in order: can be bought and paid for, already bought, and otherwise not available,
        // which includes a buff that is merely too expensive.
        actionText.Text = Localization.Get(btnBuy.Interactable && GameController.Inventory.CanAfford(vp)
            ? "reallyBuyBuff"
            : bought ? "alreadyBoughtBuff" : "cantBuyBuff");
    }

    private void ShowPerk(int level, VirtualPurchase vp)
    {
        dialog.Title.Text = Localization.Get("evolvePerk");
        holder.SpriteName = "tree_medallion";
        icon.SpriteName = TreeRewards.PerkIcon(vp, vp.rewards[0].level);
        // A perk depends on the player's level alone, and reaching exactly that level is enough.
        // The icon line above needs at least one reward in the purchase.
        btnBuy.Interactable = GameController.MetaXPLevel.Value >= level;
        actionText.Text = Localization.Get("reallyBuyPerk");
    }
}

/*
 * Leads from a click through a confirmation window to a purchase that is saved and shown.
 */
namespace Ostrel;

public sealed partial class ViewEvolve
{
    private void Select(int level, VirtualPurchase vp, bool isLocked, TreeSegment? perkSegment)
    {
        AudioController.PlaySoundEffect("sfxSelectPerk");
        UIController.ShowModal<BuffPerkConfirmationWindow>(result =>
        {
            if (result == BuffPerkConfirmationWindow.Buy)
            {
                Buy(vp, perkSegment);
            }
        }).SetData(level, vp, isLocked);
    }

    private void Buy(VirtualPurchase vp, TreeSegment? perkSegment)
    {
        var (economy, inventory) = (Economy.DefaultInstance, GameController.Inventory);
        // Comes before the purchase so that a player who is short of money gets the shop; a null
        // from Purchase just ends the attempt with nothing saved.
        if (!inventory.CanAfford(vp))
        {
            UIController.ShowCurrencyShop(vp);
            return;
        }

        if (economy.Purchase(vp, inventory, GameController.MetaXPLevel.Value) is null)
        {
            return;
        }

        AudioController.PlaySoundEffect("sfxBuyPerk");
        economy.SavePlayerInventory(inventory);
        GameController.UpdateCurrencies(vp);
        // Buying a buff can open the next one, so the whole tree is refreshed and the focus moves
        // on; a perk changes only its own segment.
        if (perkSegment is null)
        {
            RefreshProgress();
        }
        else
        {
            perkSegment.RefreshPerk();
            perkSegment.AnimatePerk();
        }
    }
}

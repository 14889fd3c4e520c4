/*
 * Walks through the shop, the energy and gem windows and the evolve tree. Scenes first set funds
 * or change offers through GameController and the shared Economy instance, and then tap their way
 * to the screen by the names of its controls. Shop, GemsInRun and Tree are longer journeys in
 * which each tap relies on the screen that the tap before it opened.
 */
namespace Ostrel.Tools;

/// <summary>The shop tab, the small shops and the evolve tree.</summary>
public sealed class ShopScenes : IGalleryScenes
{
    public IEnumerable<GalleryScene> Scenes =>
    [
        new("shop_tab", Shop),
        new("shop_energy", stage => stage.Game.Tap("AddEnergy")),
        new("shop_energy_sold_out", stage =>
        {
            Economy.DefaultInstance.GetVirtualPurchase("energy_purchase_big")!.name = "";
            Economy.DefaultInstance.GetVirtualPurchase("energy_purchase_small")!.name = "";
            stage.Game.Tap("AddEnergy");
        }),
        new("shop_gems_in_run", GemsInRun),
        new("shop_offline", stage => stage.Show(new ShopNotice("shopOffline") { Anchor = Anchor.Across, Margin = Theme.Gap })),
        new("shop_chances", stage =>
        {
            stage.Game.Tap("TabShop");
            stage.Game.Tap("supplycrate_rune/Chances");
        }),
        new("shop_rating_gift", _ =>
            UIController.ShowModal<RatingGiftWindow>().SetData(new ResourceAmount(Definitions.CURRENCY_GEMS, 100))),
        new("evolve_start", stage =>
        {
            stage.Game.Tap("TabEvolve");
            stage.Game.Wait(2);
            stage.Shot("roots");
            stage.Game.Tap("Buff0");
        }),
        new("evolve_tree", Tree),
    ];

    private static void Shop(GalleryStage stage)
    {
        GameController.ChangeFunds(Definitions.CURRENCY_KEYS, 3);
        // Both offers are bought before the tab is opened, so the shop is pictured with these
        // purchases already made.
        foreach (var offer in new[] { "supplycrate_wood_ad", "vp_shop_gold_s" })
        {
            Economy.DefaultInstance.Purchase(Economy.DefaultInstance.GetVirtualPurchase(offer), GameController.Inventory);
        }

        stage.Game.Tap("TabShop");
        stage.Game.Wait(1.4f);
        stage.Shot("crates");
        stage.Game.Tap("AddGems");
        stage.Game.Wait(1.5f);
        stage.Shot("gems");
        stage.Game.Tap("AddGold");
    }

    private static void GemsInRun(GalleryStage stage)
    {
        var game = stage.Game;
        // Takes away the whole balance, so 80 gems change by -80 and leave none. The reroll below
        // then costs gems that the player does not have.
        GameController.ChangeFunds(Definitions.CURRENCY_GEMS, -GameController.Gems.Value);
        game.Tap("Start");
        game.Wait(2);
        // Grants the base experience for a level, which brings up the upgrade window without any
        // fighting. The run must have started first.
        GameController.ChangeFunds(Definitions.CURRENCY_XP, Economy.DefaultInstance.GetGlobalValue("required_xp_base", 0));
        game.Until("Upgrade", 10);
        game.Wait(2);
        game.Tap("RerollGems");
        game.Wait(1.1f);
        stage.SettleSeconds = 0.2f;
    }

    private static void Tree(GalleryStage stage)
    {
        var game = stage.Game;
        // The gold and experience are granted up front and have to cover all five purchases below,
        // since nothing is earned on the way.
        GameController.ChangeFunds(Definitions.CURRENCY_GOLD, 5000);
        GameController.ChangeFunds(Definitions.CURRENCY_META_XP, 480);
        game.Tap("TabEvolve");
        // The nodes are bought in this order, each through its confirmation. The waits let the
        // tree settle before the tap on a node and the confirmation open after it.
        foreach (var node in new[] { "Buff0", "Buff1", "Buff2", "Perk2", "Buff3" })
        {
            game.Wait(1);
            game.Tap(node);
            game.Wait(0.5f);
            // Just one buff and one perk are pictured with their confirmation open, before the
            // purchase closes it.
            if (node is "Buff0" or "Perk2")
            {
                stage.Shot(node.ToLowerInvariant());
            }

            game.Tap("BuffPerkConfirmation/Buy");
        }

        game.Wait(2);
        stage.Shot("climbing");
        ((ScrollView)game.Until("Tree")).Offset = 0;
        // The tree is scrolled to offset 0 first, because the tapped point, 480 units to the left
        // of the tree's origin, is turned into a screen position from where the tree lies at that
        // moment.
        game.TapAt(game.Until("Tree").LocalToScreen(new Vector2(-480, 0)));
    }
}

/*
 * Builds cards straight from made-up data and shows them on the stage's own backdrop, without
 * opening the game's screens. WideCards and SmallCards lay out still cards through the small
 * factory methods at the end, which create a card and then fill it. Effects instead launches icons
 * and a slot effect and times the final picture to catch them in motion.
 */
namespace Ostrel.Tools;

/// <summary>The item and currency cards, and the effects that play over them.</summary>
public sealed class CardScenes : IGalleryScenes
{
    public IEnumerable<GalleryScene> Scenes =>
    [
        new("cards_wide", stage =>
            stage.Show(new Element { Width = Canvas.ReferenceSize.X, ScalesToFit = true, Items = [WideCards()] })),
        new("cards_small", stage => stage.Show(SmallCards())),
        new("cards_effects", Effects),
    ];

    private static Column WideCards()
    {
        // Gold and health are no inventory items here, so these two cards are filled by their own
        // setters instead of through Card.
        var gold = new InventoryItemCard(ItemCardStyle.Offer);
        gold.SetGold(1250);
        var health = new InventoryItemCard(ItemCardStyle.Line);
        health.SetHealth(300);
        return new Column(Theme.Gap)
        {
            Card(ItemCardStyle.Offer, Item("yewbow_3")),
            Card(ItemCardStyle.Offer, Item("buff_might_1")),
            Card(ItemCardStyle.Offer, Item("zyphel_lifetime")),
            gold,
            Card(ItemCardStyle.Line, Item("yewbow_6")),
            Card(ItemCardStyle.Line, Item("buff_might_4")),
            health,
        }.At(Anchor.Center);
    }

    private static Dialog SmallCards()
    {
        // The same four entries feed both the tile and the slot row, each with new cards. The null
        // is passed on to SetData, so both rows include a card without an item.
        InventoryItem?[] items =
        [
            Item("yewbow_2"), Item("yewbow_6"),
            Item("damage_increase"), null,
        ];
        Cost[] amounts = [new("gold", 12345), new("gems", 80), new("keys", 1), new("helmet_parts", 25)];
        return new Dialog("Information")
        {
            new Row(Theme.Gap) { Items = items.Select(item => Card(ItemCardStyle.Tile, item)) },
            new Row(Theme.Gap) { Items = items.Select(item => Card(ItemCardStyle.Slot, item)) },
            new Row(Theme.Gap) { Items = amounts.Select(Amount) },
            new Row(Theme.Gap) { Items = Definitions.SlotStrings.Select(slot => new Image($"ui_slot_{slot}", 96)) },
            new Grid(400, 96, Theme.SmallGap) { Items = new[] { 0, 1, 2, 3, 6, 9 }.Select(RarityPlate) },
        };
    }

    private static void Effects(GalleryStage stage)
    {
        var counter = new CurrencyPill("currency_gold") { Amount = { Text = UIHelpers.ToCultureString(2400) } };
        var card = Amount(new Cost("gold", 500));
        var effect = card.Add(new SlotEffect());
        stage.Show(new Element { counter.At(Anchor.Top, y: -Theme.LargeGap), card.At(Anchor.Center, y: -300) });
        // The target is registered before the launch under the same name, "gold", which ties the
        // icons to the counter.
        FlyingIconArea.AddTarget("gold", counter.Icon);
        FlyingIconArea.Launch(8, "gold", card, duration: 1);
        effect.Show();
        stage.Game.Wait(0.55f);
        // Shown a second time so that the picture, 0.08 s later, catches the effect near its
        // beginning. The icons were launched about 0.63 s before the picture.
        effect.Show();
        stage.SettleSeconds = 0.08f;
    }

    private static Image RarityPlate(int rarity) =>
        new(Theme.RarityHeader(rarity)) { new LocalizedLabel(TextStyle.Value, $"rarity_{rarity}") };

    private static CurrencyCard Amount(Cost cost)
    {
        var card = new CurrencyCard();
        card.SetData(cost);
        return card;
    }

    private static InventoryItemCard Card(ItemCardStyle style, InventoryItem? item)
    {
        var card = new InventoryItemCard(style);
        card.SetData(item);
        return card;
    }

    private static InventoryItem Item(string name) => Economy.DefaultInstance.GenerateItem(name);
}

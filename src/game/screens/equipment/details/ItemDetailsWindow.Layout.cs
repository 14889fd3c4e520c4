/*
 * Holds the controls of the item window and assembles them into one dialog. Build connects the
 * buttons to the window's actions, then adds the rows in order: card and main value, description,
 * rarity effects, costs, and the buttons. The two level buttons share LevelUp and differ only in
 * its flag.
 */
namespace Ostrel;

public sealed partial class ItemDetailsWindow
{
    private readonly Dialog dialog = new();
    /// <summary>
    /// SetData shows the equipped marker only on cards that ask for it, so the flag must be set
    /// before the item is.
    /// </summary>
    private readonly EquipmentCard itemCard = new(270) { ShowEquippedBadge = true };
    private readonly SlotEffect effect = new() { MaxScale = 1.8f };
    private readonly RarityImageSetter rarityHeader = new(isHeader: true) { Height = 84 };
    private readonly Label rarityLabel = new ThemedLabel(TextStyle.Value) { Name = "Rarity", Margin = Insets.Symmetric(56, 0) };
    private readonly Image valueIcon = new(size: 88);
    private readonly Label healthDamageValue = new ThemedLabel(TextStyle.Title) { Name = "Value", FontSize = 72 };
    private readonly ProgressBar levelProgress = new(Theme.Green, 62) { Name = "LevelProgress" };
    private readonly Label itemDescription = new ThemedLabel(TextStyle.Small);
    private readonly Panel effectsPanel = new(PanelStyle.Inset);
    /// <summary>
    /// The range starts at 0 and includes the highest rarity, hence the + 1, so an effect's index
    /// in the list equals its rarity. The economy is read as the window is constructed and must be
    /// available by then.
    /// </summary>
    private readonly List<ItemRarityEffect> rarityEffects =
        [.. Enumerable.Range(0, Economy.DefaultInstance.MaxRarity + 1).Select(rarity => new ItemRarityEffect(rarity))];

    private readonly CurrencyPill gold = new(IconController.CurrencyIconName(Definitions.CURRENCY_GOLD)) { Name = "GoldCost" };
    private readonly CurrencyPill materials = new("") { Name = "PartsCost" };
    private readonly TextButton btnLevelUp = new("itemLevelUp", ButtonColor.GREEN) { Name = "LevelUp" };
    private readonly TextButton btnMaxLevel = new("itemMaxLevel") { Name = "MaxLevel" };
    private readonly TextButton btnEquip = new() { Name = "Equip" };
    private readonly SquareButton btnRecycle = new("equipment_recycle", ButtonColor.RED, 132) { Name = "Recycle" };

    protected override Element Build()
    {
        btnEquip.Clicked = ToggleEquipped;
        btnLevelUp.Clicked = () => LevelUp(toMaxLevel: false);
        btnMaxLevel.Clicked = () => LevelUp(toMaxLevel: true);
        btnRecycle.Clicked = Recycle;
        // The finger is a child of the button it points at, and that same button is the one whose
        // press confirms it.
        btnLevelUp.Add(new TutorialFlashingFinger(TutorialController.Tutorial.ITEM_LEVEL_UP) { ConfirmOnButtonPress = btnLevelUp }
            .PointingFrom(TutorialFlashingFinger.Side.Left));
        itemCard.Add(effect);
        rarityHeader.Add(rarityLabel);
        effectsPanel.Add(new Column(18) { Items = rarityEffects });

        // The card keeps its 270 while the column beside it grows into the rest of the row.
        dialog.Add(new Row(36)
        {
            itemCard,
            new Column(16) { rarityHeader, new Row(Theme.SmallGap) { valueIcon, healthDamageValue }, levelProgress }.Growing(),
        });
        dialog.Add(itemDescription);
        dialog.Add(effectsPanel);
        dialog.Add(new Row(Theme.Gap) { gold.Growing(), materials.Growing() });
        dialog.Add(new Row(Theme.Gap) { btnLevelUp.Growing(), btnMaxLevel.Growing() });
        // Only the equip button grows; the square recycle button keeps its 132.
        dialog.Add(new Row(Theme.Gap) { btnRecycle, btnEquip.Growing() });
        return dialog;
    }
}

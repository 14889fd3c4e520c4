/*
 * Declares the pieces of an equipment card and assembles them once, when the constructor calls
 * Compose. What describes the item sits under activateState, whose alpha the card lowers to dim
 * it, while the lock, the selection and the marker are added to Face beside it and stay out of
 * that. Afterwards the card only switches and changes these pieces, which keeps reuse for another
 * item cheap.
 */
namespace Ostrel;

public sealed partial class EquipmentCard
{
    private readonly RarityImageSetter rarityPanel = new();
    private readonly Element activateState = new();
    /// <summary>
    /// Anchors given as fractions follow the card's size by themselves, so they need no unit.
    /// </summary>
    private readonly Image itemImage = new() { Anchor = Anchor.Between(0.11f, 0.13f, 0.89f, 0.91f) };
    private readonly SlotImageSetter watermark = new() { Anchor = Anchor.Between(0.2f, 0.2f, 0.8f, 0.8f), Alpha = 0.35f };
    private readonly Image categoryPlate = new("equipment_stud");
    private readonly SlotImageSetter categoryIcon = new() { Anchor = Anchor.Between(0.18f, 0.18f, 0.82f, 0.82f) };
    private readonly Row levelPanel = new();
    private readonly Label level = new ThemedLabel(TextStyle.Value) { Name = "Level" };
    private readonly Image rarityNumber = new();
    private readonly Image upgradeArrow = new("equipment_upgrade") { Name = "UpgradeArrow" };
    private readonly Image equippedMarker = new("equipment_worn") { Name = "Equipped" };
    private readonly Image lockIcon = new("equipment_lock") { Name = "Lock", Alpha = 0.6f };
    /// <summary>
    /// Clear touches neither this nor marker, so both have to start hidden here.
    /// </summary>
    private readonly Image selectIcon = new("equipment_selected") { Name = "Selected", Active = false };
    private readonly Image marker = new(NotificationIcon.DotSprite) { Name = "Marker", Active = false };

    /// <param name="unit">The card's size as a multiple of the default one.</param>
    private void Compose(float unit)
    {
        // A card of 270 has a unit of 1.5, which makes the level text 54 and the equipped badge
        // 90.
        rarityPanel.BorderScale = unit;
        level.FontSize = 36 * unit;
        levelPanel.Gap = 3 * unit;
        levelPanel.Add(new LocalizedLabel(TextStyle.Caption, "levelAbbr") { FontSize = 28 * unit }.At(Anchor.Bottom, y: unit));
        levelPanel.Add(level);
        categoryPlate.Add(categoryIcon);

        activateState.Add(rarityPanel);
        activateState.Add(watermark);
        activateState.Add(itemImage);
        activateState.Add(levelPanel.Pinned(Anchor.BottomRight, -16 * unit, 12 * unit));
        activateState.Add(Badge(categoryPlate, 56, Anchor.TopLeft, -4, 4));
        activateState.Add(Badge(rarityNumber, 52, Anchor.Left, -2, 8));
        activateState.Add(Badge(equippedMarker, 60, Anchor.BottomLeft, -6, -4));
        // Mark(false) puts the arrow back at this same anchor, so the two must change together.
        activateState.Add(Badge(upgradeArrow, 64, Anchor.TopRight, 8, 8));
        Face.Add(activateState);
        Face.Add(Badge(lockIcon, 64, Anchor.Center, 0, 0));
        Face.Add(selectIcon);
        Face.Add(Badge(marker, 44, Anchor.TopRight, 6, 6));

        // Size and offset are scaled alike, so a badge keeps its relative place on a card of any
        // size.
        Image Badge(Image image, float size, Anchor anchor, float x, float y) =>
            image.Sized(size * unit, size * unit).Pinned(anchor, x * unit, y * unit);
    }
}

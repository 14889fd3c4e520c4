namespace Ostrel;

/// <summary>An image in the colour of a rarity: an item's tile, or its name plate.</summary>
public sealed class RarityImageSetter(bool isHeader = false) : Image
{
    public void SetRarity(int rarity) => SpriteName = isHeader ? Theme.RarityHeader(rarity) : Theme.RarityFrame(rarity);
}

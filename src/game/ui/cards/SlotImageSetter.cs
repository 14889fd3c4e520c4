namespace Ostrel;

/// <summary>An image that shows the white symbol of an equipment slot.</summary>
public sealed class SlotImageSetter(float? size = null) : Image(null, size)
{
    public static string? SpriteFor(Definitions.SlotCategory slot) =>
        slot == Definitions.SlotCategory.NONE ? null : "ui_slot_" + Definitions.SlotStrings[(int)slot];

    public void SetSlot(Definitions.SlotCategory slot) => SpriteName = SpriteFor(slot);
}

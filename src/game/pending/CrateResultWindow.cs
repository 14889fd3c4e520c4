/*
 * Builds a Dialog, which the loot passed to SetData does not alter.
 */
namespace Ostrel;

public sealed class CrateResultWindow : UIWindow
{
    public void SetData(LootResult loot, int crateIndex, Element origin, bool showEnjoy) { }
    protected override Element Build() => new Dialog();
}

/*
 * Builds a bare Element, not a Dialog; SetData does not invoke onCredited.
 */
namespace Ostrel;

public sealed class RewardsWindow : UIWindow
{
    public void SetData(LootResult loot, bool wasAlreadyClaimed, Action? onCredited = null) { }
    protected override Element Build() => new();
}

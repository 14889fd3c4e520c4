namespace Ostrel;

public sealed class RewardsWindow : UIWindow
{
    public void SetData(LootResult loot, bool wasAlreadyClaimed) { }
    protected override Element Build() => new Dialog();
}

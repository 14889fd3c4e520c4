/*
 * Remembers the type last passed to SetData, PLAYER until then. The item list starts empty and
 * callers can fill it; the result is -1.
 */
namespace Ostrel;

public sealed class UpgradeWindow : UIWindow
{
    public enum UpgradeType { PLAYER, ZYPHEL_GHOST }

    public UpgradeType upgradeType { get; private set; }
    public List<(int Id, int Level)> CurrentItemIds { get; } = [];

    public void SetData(bool isRefresh, UpgradeType type) => upgradeType = type;
    public override int GetResult() => -1;
    protected override Element Build() => new Dialog();
}

/*
 * Builds a Dialog that does not depend on the two levels.
 */
namespace Ostrel;

public sealed class LevelUpWindow : UIWindow
{
    public void SetData(int oldLevel, int newLevel) { }
    protected override Element Build() => new Dialog();
}

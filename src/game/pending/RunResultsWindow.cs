/*
 * Builds a Dialog for a run's results; common data and the victory or defeat data arrive through
 * separate calls.
 */
namespace Ostrel;

public sealed class RunResultsWindow : UIWindow
{
    public void SetCommonData(int kills, int metaXP, IReadOnlyDictionary<string, int> currencies) { }
    public void SetDataVictory() { }
    public void SetDataDefeat(int seconds, int bestSeconds) { }
    protected override Element Build() => new Dialog();
}

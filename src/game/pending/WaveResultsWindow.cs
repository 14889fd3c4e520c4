/*
 * Builds a Dialog that does not depend on the run, wave or currencies.
 */
namespace Ostrel;

public sealed class WaveResultsWindow : UIWindow
{
    public void SetCommonData(string runId, int waveIndex, IReadOnlyDictionary<string, int> currencies) { }
    protected override Element Build() => new Dialog();
}

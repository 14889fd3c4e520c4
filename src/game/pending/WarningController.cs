/*
 * Takes requests to warn, call to action and hide, in any order.
 */
namespace Ostrel;

public sealed partial class WarningController
{
    public static void LaunchWarning(EnemyController.WaveClass waveClass)
    {
    }

    public static void ShowCallToAction() { }
    public static void Hide() { }
}

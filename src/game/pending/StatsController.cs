/*
 * Gives 0 for every stat name, so products with it are 0.
 */
namespace Ostrel;

public sealed partial class StatsController
{
    public static float GetStatValue(string name) => 0;

    public static void IncreaseHealthByRate(float rate)
    {
    }
}

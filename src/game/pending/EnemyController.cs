/*
 * Tells waves apart by whether they have a boss or a finish.
 */
namespace Ostrel;

public sealed partial class EnemyController
{
    public enum WaveType
    {
        Boss,
        NoBoss,
        NoBossNoFinish,
    }
}

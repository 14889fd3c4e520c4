/*
 * Offers a static Trigger, callable without an instance, that returns at once.
 */
namespace Ostrel;

public sealed partial class SmartbombEffect
{
    public static void Trigger() { }
}

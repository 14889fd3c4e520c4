/*
 * Reports both axes as zero on every read.
 */
namespace Ostrel;

public sealed partial class VirtualStick
{
    public static Vector2 NormalizedAxes => default;
}

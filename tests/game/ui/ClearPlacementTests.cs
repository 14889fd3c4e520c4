/*
 * Checks where ClearPlacement puts a label that leaves the screen or covers an obstacle.
 */
namespace Ostrel.Tests;

public sealed class ClearPlacementTests
{
    private static readonly Rect Screen = Rect.FromSize(0, 0, 100, 200);
    private static readonly Rect TopBar = Rect.FromSize(0, 170, 100, 30);
    private static readonly Rect Dial = Rect.FromSize(80, 130, 20, 40);

    /// <summary>
    /// The wanted place, then the expected one, or null if there is no room. In the fourth case
    /// moving left by 30 puts the right edge at 80, just touching the dial, which counts as clear.
    /// </summary>
    public static TheoryData<Rect, Rect?> Places => new()
    {
        { Rect.FromSize(30, 100, 40, 10), Rect.FromSize(30, 100, 40, 10) },
        { Rect.FromSize(-15, 100, 40, 10), Rect.FromSize(0, 100, 40, 10) },
        { Rect.FromSize(30, 195, 40, 10), Rect.FromSize(30, 160, 40, 10) },
        { Rect.FromSize(70, 150, 40, 10), Rect.FromSize(40, 150, 40, 10) },
        { Rect.FromSize(0, 0, 100, 190), null },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void ALabelIsMovedTheLeastWayOntoTheScreenAndOffTheObstacles(Rect wanted, Rect? expected) =>
        Assert.Equal(expected, ClearPlacement.Find(wanted, Screen, [TopBar, Dial]));
}

/*
 * Compares the depth sorter with a LINQ sort on generated depths, and checks the camera and screen
 * arithmetic against worked positions.
 */
using CsCheck;

namespace Ostrel.Tests;

public sealed class DrawingTests
{
    [Fact]
    public void DepthsAreSortedFarToNearAndStably() =>
        Gen.OneOf(Gen.Float[-1e6f, 1e6f], Gen.Int[-2, 2].Select(n => (float)n)).Array[0, 3000].Sample(depths =>
        {
            var sorter = new DepthSorter();
            Array.ForEach(depths, sorter.Add);
            // LINQ's descending sort is stable, so equal depths must keep the order they were
            // added in. The generator's whole numbers from -2 to 2 make such ties frequent.
            Assert.Equal(Enumerable.Range(0, depths.Length).OrderByDescending(i => depths[i]), sorter.FarToNear().ToArray());
        });

    [Fact]
    public void TheCameraDrawsWhatItSeesInScreenPixels()
    {
        using var app = TestApp.Create();
        app.App.Camera.Position = new Vector3(10, 0, 0);
        app.App.Camera.Size = 8;
        app.App.Scene.Add(new SpriteRenderer { Position = new Vector3(11, 2, 0), Scale = new Vector2(-2, 2) });
        app.App.Scene.Add(new SpriteRenderer { Position = Vector3.Zero });
        var list = new DrawList();
        app.App.Draw(list);

        // At 60 pixels a unit, the first sprite's offset (1, 2) from the camera lands at (330,
        // 600), 60 pixels to each side. The negative X scale puts A on the right. The sprite ten
        // units to the left is culled.
        var quad = Assert.Single(list.Quads.ToArray());
        Assert.Equal((new Vector2(390, 540), new Vector2(270, 660)), (quad.A.Position, quad.C.Position));
    }

    [Theory]
    [InlineData(1920, 1080, 608, 1080, 656, 0)]
    [InlineData(900, 2100, 900, 2100, 0, 0)]
    [InlineData(300, 1000, 300, 700, 0, 150)]
    [InlineData(0, 0, 540, 960, 0, 0)]
    public void TheScreenStaysPortrait(int windowWidth, int windowHeight, int width, int height, int left, int top)
    {
        var screen = new Screen();
        screen.Fit(windowWidth, windowHeight);

        Assert.Equal((width, height), (screen.Width, screen.Height));
        Assert.Equal(new Vector2(0, height), screen.FromWindow(new Vector2(left, top)));
    }
}

/*
 * Checks the values, the completion and the easing curves of tweens, stepping a test app by hand.
 */
namespace Ostrel.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly TestApp app = TestApp.Create();
    private readonly List<float> values = [];
    private bool completed;

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Equal ends deliver no values but still take their time, 0.25 / 0.0625 = 4 frames, while a
    /// duration of 0 completes within Subscribe.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0.25f, new[] { 1, 0.75f, 0.5f, 0.25f, 0 }, 5)]
    [InlineData(0, 1, 0.01f, new[] { 0, 1f }, 1)]
    [InlineData(1, 1, 0.25f, new float[0], 4)]
    [InlineData(0, 1, 0, new float[0], 0)]
    public void DeliversItsValuesAndThenCompletes(float start, float end, float duration, float[] expected, int expectedFrames)
    {
        Tween.Play(start, end, duration).Subscribe(values.Add, () => completed = true);
        var frames = 0;
        // The limit ends the loop if the tween never completes. Steps of 1/16 are exact in binary,
        // so the values can be compared without tolerance.
        for (; !completed && frames < 100; frames++)
        {
            app.App.Step(0.0625f);
        }

        Assert.Equal(expected, values);
        Assert.Equal(expectedFrames, frames);
    }

    [Fact]
    public void ACancelledTweenStillCompletesAFrameLater()
    {
        Tween.Play(0, 1, 1).Subscribe(values.Add, () => completed = true).Dispose();
        Assert.False(completed);

        app.Step();
        Assert.True(completed);
        Assert.Equal([0], values);
    }

    [Fact]
    public void MirroredCurvesMatchTheirEquations()
    {
        Assert.Equal(0.4375f, Tween.EaseOutQuad(0.25f, 0, 1, 1), 1e-5f);
        Assert.Equal(0.9375f, Tween.EaseInOutCubic(0.75f, 0, 1, 1), 1e-5f);
        Assert.Equal(0.14645f, Tween.EaseInOutSine(0.25f, 0, 1, 1), 1e-5f);
        // The exponential curve stops short of its end: 100 * (1 - 2^-10) = 99.902.
        Assert.Equal(99.902f, Tween.EaseOutExpo(2, 0, 100, 2), 1e-3f);
    }
}

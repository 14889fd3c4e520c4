/*
 * Looks up App.Current at each read, so values follow the current app; the clock's double seconds
 * are narrowed to float.
 */
namespace Ostrel.Engine;

/// <summary>The current app's <see cref="Clock"/>.</summary>
public static class Time
{
    public static float DeltaTime => App.Current.Clock.DeltaTime;

    public static float Elapsed => (float)App.Current.Clock.Elapsed;

    public static float Unscaled => (float)App.Current.Clock.Unscaled;

    public static long FrameCount => App.Current.Clock.FrameCount;

    public static DateTime Now => App.Current.Clock.Now;
}

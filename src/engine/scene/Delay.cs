namespace Ostrel.Engine;

public static class Delay
{
    /// <summary>Runs an action after that much game time, unless the result is disposed first.</summary>
    public static IDisposable By(float seconds, Action action) =>
        Observable.Timer(TimeSpan.FromSeconds(seconds)).Subscribe(_ => action());
}

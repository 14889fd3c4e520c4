namespace Ostrel.Engine;

public static class Subscriptions
{
    /// <summary>Ends the subscription when <paramref name="owner"/> is destroyed.</summary>
    public static T AddTo<T>(this T subscription, Behaviour owner) where T : IDisposable
    {
        owner.Own(subscription);
        return subscription;
    }
}

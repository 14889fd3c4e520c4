namespace Ostrel;

/// <summary>The running app's one <typeparamref name="T"/>, made on first use.</summary>
public static class Singleton<T> where T : class, new()
{
    public static T Instance => App.Current.Get<T>();
}

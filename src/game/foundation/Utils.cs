namespace Ostrel;

public static class Utils
{
    /// <summary>Once a frame, the seconds that have passed since subscribing.</summary>
    public static Observable<float> ObservableTimer() => Observable.EveryUpdate().Scan(0f, (sum, _) => sum + Time.DeltaTime);

    public static void AddIfNew<T>(this List<T> list, T item)
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }
}

namespace Ostrel;

public static class IEnumerableExtensions
{
    /// <summary>Reads the sequence over and over until that many elements are taken, unless it is empty.</summary>
    public static IEnumerable<T> TakeRepeating<T>(this IEnumerable<T>? items, int count)
    {
        var taken = 0;
        while (items is not null && taken < count)
        {
            var takenBefore = taken;
            foreach (var item in items.Take(count - taken))
            {
                taken++;
                yield return item;
            }

            if (taken == takenBefore)
            {
                yield break;
            }
        }
    }
}

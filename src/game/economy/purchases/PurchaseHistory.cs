/*
 * Keeps purchases in a list where expired entries stay until RemoveExpired is called, so Contains
 * and Count filter by expiry each time.
 */
namespace Ostrel;

/// <summary>What was bought and when: the memory behind unique purchases, charges and requirements.</summary>
public sealed class PurchaseHistory
{
    public List<Purchase> purchases = [];

    /// <summary>Appends an entry; with <paramref name="expires_in_seconds"/> 0 it never expires.</summary>
    public void Add(string name, int expires_in_seconds, DateTime time = default)
    {
        var date = Economy.OrNow(time);
        // With 60 seconds, a purchase at 12:00:00 no longer counts at 12:01:00.
        DateTime? expiry = expires_in_seconds == 0 ? null : date.AddSeconds(expires_in_seconds);
        purchases.Add(new Purchase { name = name, date = date, expires_at = expiry });
    }

    /// <summary>
    /// The time is fixed at the call, but the list is filtered only on enumeration, so adding
    /// entries meanwhile makes it throw.
    /// </summary>
    public IEnumerable<Purchase> NotExpired(DateTime time = default)
    {
        var at = Economy.OrNow(time);
        return purchases.Where(entry => entry.CountsAt(at));
    }

    public bool Contains(string name, DateTime time = default) => NotExpired(time).Any(entry => entry.name == name);

    public int Count(string name) => NotExpired().Count(entry => entry.name == name);

    public void Remove(string name) => purchases.RemoveAll(entry => entry.name == name);

    /// <summary>
    /// Replaces the list, so references to the old one go stale.
    /// </summary>
    public void RemoveExpired() => purchases = [.. NotExpired()];

    public void ClearAll() => purchases.Clear();

    public override string ToString() => string.Join("\n", purchases);
}

namespace Ostrel;

/// <summary>The items that merges consumed, kept so that a merged item can be split again.</summary>
public sealed class ItemHistory
{
    public readonly OrderedDictionary<string, InventoryItem> m_AllEntries = [];

    public void AddItemHistory(InventoryItem item, IEnumerable<InventoryItem> previousItems)
    {
        var consumed = previousItems.ToList();
        consumed.ForEach(previous => m_AllEntries.TryAdd(previous.id, previous));
        item.history = consumed.ConvertAll(previous => previous.id);
    }

    public InventoryItem? GetItem(string id) => m_AllEntries.GetValueOrDefault(id);

    public List<InventoryItem> GetHistory(InventoryItem item) => [.. item.history.Select(GetItem).OfType<InventoryItem>()];

    /// <summary>Forgets the items that this one was made of, but not what those were made of.</summary>
    public void RemoveItemHistory(InventoryItem item) => item.history.ForEach(id => m_AllEntries.Remove(id));
}

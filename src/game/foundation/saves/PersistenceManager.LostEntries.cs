namespace Ostrel;

// A store that lacks an entry reads like a new player to that entry's owner, who then starts afresh and writes over it.
public sealed partial class PersistenceManager
{
    /// <summary>
    /// A first start writes all of these within its first seconds, so a store with a minute of play has them all, however
    /// early that start was cut short.
    /// </summary>
    private static readonly TimeSpan EstablishedPlayTime = TimeSpan.FromMinutes(1);

    /// <summary>The entries that every start writes, and that are never empty once written.</summary>
    private static readonly string[] EssentialKeys =
    [
        DataController.STORAGE_KEY, QuestController.STORAGE_KEY, Economy.InventoryKey, Economy.DropCountersKey,
        Economy.PurchaseHistoryKey,
    ];

    /// <summary>
    /// An established player (a minute of play, and at least one essential entry still there) who lacks an essential
    /// entry, or a key stored twice with different values, means damage: the store as read is kept, and the player told.
    /// </summary>
    private void CheckForLostEntries()
    {
        var lost = EssentialKeys.Where(key => m_Data.GetValueOrDefault(key, "") == "").ToList();
        var isEstablished = m_TotalTimePlayed >= EstablishedPlayTime && lost.Count < EssentialKeys.Length;
        var damaged = clashingKeys.Concat(isEstablished ? lost : []).ToList();
        if (damaged.Count > 0 && chosenText is { } text)
        {
            Debug.LogError($"SAV: ENTRIES LOST OR STORED TWICE: {string.Join(", ", damaged)}");
            KeepCopy("damaged-game", text, StorageProblemKind.UnreadableSave);
        }
    }
}

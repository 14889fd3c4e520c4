/*
 * Checks that the inventory's saved text matches, byte for byte, a reference serialised straight
 * from the live objects. FillRichly builds a large inventory with worn items and merge history,
 * ComposedAsBefore turns it into the reference text, and the tests compare that with the stored
 * file or with the result of the function that Snapshot returns. One further test covers how
 * PersistenceManager treats texts supplied as functions.
 */
using System.Text.Json;
using static Ostrel.Tests.EconomyFixture;

namespace Ostrel.Tests;

/// <summary>The inventory is composed behind the frame from a copy, and must still be stored exactly as it always was.</summary>
public sealed class InventorySaveTests : IDisposable
{
    private readonly EconomyFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void RichInventoryIsStoredByteForByteAsTheFieldsComposeIt()
    {
        game.Start();
        FillRichly();
        var expected = ComposedAsBefore(Owned);

        Save();

        // The save is JSON within JSON: preferences.json maps names to strings, and the string of
        // the save game holds parallel lists of keys and values.
        var file = Json.Deserialize<Dictionary<string, string>>(
            File.ReadAllText(Path.Combine(game.Host.App.DataFolder, "preferences.json")));
        var store = Json.Deserialize<PersistenceManager.SerializedData>(file[PersistenceManager.SAVE_GAME_NAME]);
        Assert.Equal(expected, store.m_Values[store.m_Keys.IndexOf("inventory")]);
        Assert.Equal(expected, PersistenceManager.Get("inventory"));
    }

    [Fact]
    public void ChangesAfterTheSnapshotDoNotReachIt()
    {
        game.Start();
        FillRichly();
        var expected = ComposedAsBefore(Owned);

        // Snapshot returns a function that composes the text later. The changes below are aimed at
        // the funds, an item, the worn slots, the merge history and the item list, so that a
        // reference still shared with the live inventory can show up in the text.
        var compose = Owned.Snapshot();
        Owned.ChangeFunds("gold", 5);
        Owned.UpgradeItem(Owned.items[0]);
        Owned.UnequipSlot("helmet");
        Owned.Unmerge(Owned.items.First(item => item.history.Count > 0));
        Give("cap");

        Assert.Equal(expected, compose());
        // Without this, the check above would also pass if the changes had done nothing.
        Assert.NotEqual(expected, Owned.ToJson());
    }

    [Fact]
    public void PlainTextSetLaterWinsOverOneStillToBeComposed()
    {
        game.Start();
        PersistenceManager.Set("inventory", () => "composed");
        Assert.Equal("composed", PersistenceManager.Get("inventory"));

        // Throws when composed, so the test fails if Set, Save or Get still runs a text that has
        // been replaced.
        PersistenceManager.Set("inventory", () => throw new InvalidOperationException("Superseded texts are never composed."));
        PersistenceManager.Set("inventory", "plain");
        PersistenceManager.Save();

        Assert.Equal("plain", PersistenceManager.Get("inventory"));
        Assert.Contains("plain", PersistenceManager.SerializeToString());
    }

    private static void FillRichly()
    {
        // The fixed seed keeps the content repeatable. Upper bounds are exclusive: rarity runs
        // from 0 to 2 and level from 1 to 5.
        var random = new Random(7);
        string[] names = ["sword", "axe", "cap"];
        for (var index = 0; index < 400; index++)
        {
            Give(names[random.Next(names.Length)], rarity: random.Next(3), level: random.Next(1, 6));
        }

        Owned.EquipItem(Owned.items.First(item => item.slot == "weapon"));
        Owned.EquipItem(Owned.items.First(item => item.slot == "helmet"));
        Owned.ChangeFunds("gold", 100000);
        Owned.ChangeFunds("parts", 1000);
        Owned.MergeAll();
        Owned.UpgradeItem(Owned.items[^1], tryMaxLevel: true);
        // Merging uses up items, so more are added afterwards; ComposedAsBefore insists on more
        // than 50.
        for (var index = 0; index < 80; index++)
        {
            Give(names[random.Next(names.Length)], rarity: random.Next(3), level: random.Next(1, 6));
        }

        // Guards the setup: the snapshot test unmerges the first item with a history, and First
        // would throw if merging had produced none.
        Assert.NotEmpty(Owned.itemHistory.m_AllEntries);
    }

    /// <summary>What the inventory's stored form always was: its maps as lists, straight from the live objects.</summary>
    private static string ComposedAsBefore(Inventory inventory)
    {
        // Maps become two lists in which equal indexes belong together. Worn items are stored by
        // id only, as the items themselves are already in the items list.
        var text = Json.Serialize(new StoredInventory
        {
            m_CurrenciesList = [.. inventory.currencies.Values],
            items = inventory.items,
            itemHistory =
            {
                m_Keys = [.. inventory.itemHistory.m_AllEntries.Keys],
                m_Values = [.. inventory.itemHistory.m_AllEntries.Values],
            },
            m_EquippedItemKeys = [.. inventory.equippedItems.Keys],
            m_EquippedItemValues = [.. inventory.equippedItems.Values.Select(item => item.id)],
        });
        Assert.True(JsonDocument.Parse(text).RootElement.GetProperty("items").GetArrayLength() > 50);
        return text;
    }

    /// <summary>
    /// Field names and their order shape the JSON, so renaming or moving one breaks the byte
    /// comparison.
    /// </summary>
    private sealed class StoredInventory
    {
        public List<ResourceAmount> m_CurrenciesList = [];
        public List<InventoryItem> items = [];
        /// <summary>
        /// Must not start as null: the nested initialiser in ComposedAsBefore fills this instance
        /// and does not assign a new one.
        /// </summary>
        public StoredHistory itemHistory = new();
        public List<string> m_EquippedItemKeys = [];
        public List<string> m_EquippedItemValues = [];
    }

    private sealed class StoredHistory
    {
        public List<string> m_Keys = [];
        public List<InventoryItem> m_Values = [];
    }
}

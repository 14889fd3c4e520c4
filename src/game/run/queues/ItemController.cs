namespace Ostrel;

/// <summary>Turns loot drops into item spawns, and remembers which economy item each item on the ground stands for.</summary>
public sealed class ItemController : MonoSingleton<ItemController>
{
    private const float BossLootRadius = 3;

    private sealed class State
    {
        public readonly List<ItemSpawn> SpawnList = new(500);
        public readonly Dictionary<int, InventoryItem> Items = [];
        public readonly List<InventoryItem> RolledItems = [];
        public int NextItemId = 1;
    }

    private static State S => Singleton<State>.Instance;

    public static List<ItemSpawn> SpawnList => S.SpawnList;

    public static void AddItemSpawn(ItemSpawn spawn) => SpawnList.Add(spawn);

    /// <summary>Places one new item, under a new run-time id unless one is given.</summary>
    public static void CreateItem(int itemTypeId, Vector3 worldPosition, int overwriteItemId = -1)
    {
        var name = IdController.GetName(itemTypeId) ?? throw new ArgumentOutOfRangeException(nameof(itemTypeId));
        var item = Economy.DefaultInstance.GenerateItem(name, 0, 1);
        var id = overwriteItemId != -1 ? overwriteItemId : S.NextItemId++;
        S.Items[id] = item;
        AddItemSpawn(new ItemSpawn
        {
            ItemId = id,
            ItemTypeId = itemTypeId,
            WorldPosition = worldPosition,
            Size = GetItemSize(item),
        });
    }

    public static float GetItemSize(InventoryItem item) =>
        item.stats.Find(stat => stat.name == Definitions.STAT_SIZE)?.value ?? 0;

    /// <summary>Rolls each drop. The first item lies where the enemy fell, the rest beside it; a boss throws all.</summary>
    public static void SpawnLoot(List<LootSpawn> drops)
    {
        var (economy, items) = (Economy.DefaultInstance, S.RolledItems);
        foreach (var drop in drops)
        {
            if (LootTableOf(drop.LootTableId) is not { } table)
            {
                continue;
            }

            economy.RollDrops(table, items);
            for (var i = 0; i < items.Count; i++)
            {
                PlaceLoot(drop, Register(items[i]), scatterRadius: drop.IsBoss ? BossLootRadius : i == 0 ? 0 : 1);
            }
        }
    }

    /// <summary>Rolls a loot table once and registers its items under new run-time ids.</summary>
    public static ItemReference[]? GetItemIdsFromLootTableId(int lootTableId)
    {
        if (IdController.GetName(lootTableId) is not { } name)
        {
            Debug.LogError($"LOOT TABLE WITH ID {lootTableId} NOT FOUND!");
            return null;
        }

        var economy = Economy.DefaultInstance;
        return economy.GetLootTable(name) is { } table && economy.GenerateLootFromLootTable(table).items is { Count: > 0 } items
            ? [.. items.Select(Register)]
            : null;
    }

    private static LootTable? LootTableOf(int lootTableId)
    {
        if (IdController.GetName(lootTableId) is not { } name)
        {
            Debug.LogError($"LOOT TABLE WITH ID {lootTableId} NOT FOUND!");
            return null;
        }

        return Economy.DefaultInstance.GetLootTable(name);
    }

    public static InventoryItem? GetItem(int itemId, bool deleteFromTable)
    {
        if (S.Items.TryGetValue(itemId, out var item) && deleteFromTable)
        {
            S.Items.Remove(itemId);
        }

        return item;
    }

    /// <summary>Every kind of experience shard, with the experience it is worth.</summary>
    public static (int TypeId, int Amount)[] GetXPShards() =>
    [
        .. Economy.DefaultInstance.config.inventory_items
            .Where(item => item.type == Definitions.TYPE_CURRENCY && item.sub_type == Definitions.CURRENCY_XP)
            .Select(item => (IdController.GetId(item.name), (int)(item.FlatStat("amount") ?? 0))),
    ];

    /// <summary>Makes room, while the level loads, for this many items on the ground at once.</summary>
    public static void MakeRoomFor(int items) => S.Items.EnsureCapacity(items);

    /// <summary>Forgets the items of a run that is over. Their ids are not used again.</summary>
    public static void Reset()
    {
        S.SpawnList.Clear();
        S.Items.Clear();
    }

    public static int GetSavegameData() => S.NextItemId;

    public static void RestoreItems()
    {
        if (SavegameController.CurrentSavegame is not { } save)
        {
            Debug.LogError("ItemController - Can't restore savegame!");
            return;
        }

        Debug.Log($"Restore {save.Items.Count} items");
        foreach (var item in save.Items)
        {
            CreateItem(item.ItemTypeId, item.Position, item.ItemId);
        }

        S.NextItemId = save.SaveItemController.ItemId;
    }

    private static ItemReference Register(InventoryItem item)
    {
        var id = S.NextItemId++;
        S.Items[id] = item;
        return new ItemReference(id, IdController.GetId(item.name), GetItemSize(item));
    }

    private static void PlaceLoot(LootSpawn drop, ItemReference item, float scatterRadius)
    {
        var position = drop.WorldPosition + RandomGround.InCircle(scatterRadius);
        if (drop.IsBoss)
        {
            GameController.ReportLastBossLootItem(item.ItemId);
        }

        AddItemSpawn(new ItemSpawn
        {
            ItemId = item.ItemId,
            ItemTypeId = item.ItemTypeId,
            WorldPosition = position,
            StartPosition = drop.IsBoss ? drop.WorldPosition : position,
            Size = item.Size,
        });
    }
}

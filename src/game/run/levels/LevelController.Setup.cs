/*
 * Fills the level in CurrentLevel, afresh or from the run save, then gives the crate positions to
 * a CrateSpawner that Tick updates. A new run needs SelectLevel called before SetupLevel, while a
 * restored run selects its level on the way. The position set must be in place before the spawner
 * is built, since the constructor receives it.
 */
namespace Ostrel;

// What a run finds on its level: shards and a chest around the start, and crates wherever the view goes.
public sealed partial class LevelController
{
    private const int PlacementAttempts = 500;
    private const float MinShardDistance = 2;
    private const float ChestDistanceShare = 0.9f;

    private CrateSpawner? _crates;
    private HashSet<Vector2> cratePositions = [];

    public static void SetupLevel(bool useSavegame)
    {
        if (useSavegame)
        {
            // Runs before HasCrates is read, because it changes CurrentLevel. Shards and chest are
            // not placed here: ItemController.RestoreItems brings back the items on the ground.
            RestoreSavegame();
        }
        else
        {
            GetInstance().cratePositions = [];
            PlaceShards();
            PlaceGoldChest();
        }

        if (CurrentLevel.Value.HasCrates)
        {
            SpawnCrates(CurrentLevel.Value);
        }
    }

    public static void SpawnCrates(LevelConfig lc) => GetInstance()._crates = new CrateSpawner(lc, GetInstance().cratePositions);

    /// <summary>
    /// Only stops the updates; the crate positions stay until the next setup replaces them.
    /// </summary>
    public static void Reset() => GetInstance()._crates = null;

    public static SaveLevel GetSavegameData() =>
        new() { Index = CurrentLevel.Value.Index, CratePositions = [.. GetInstance().cratePositions] };

    public static void RestoreSavegame()
    {
        if (SavegameController.CurrentSavegame is not { } save)
        {
            Debug.LogError("LevelController - Can't restore savegame!");
            return;
        }

        SelectLevel(save.Level.Index);
        GetInstance().cratePositions = [.. save.Level.CratePositions];
    }

    protected override void Tick() => _crates?.Update();

    private static void PlaceShards()
    {
        // The cast drops the fraction, so a stat of 2.7 on top of 3 initial shards gives 5.
        var freeShards = (int)StatsController.GetStatValue(Definitions.STAT_FREE_SHARDS_AT_START);
        var count = CurrentLevel.Value.InitialShardsCount + freeShards;
        if (count <= 0)
        {
            return;
        }

        var (smallestShard, _) = ItemController.GetXPShards().MinBy(shard => shard.Amount);
        for (var i = 0; i < count; i++)
        {
            // The distance is drawn anew at each attempt, whereas the chest keeps its distance and
            // varies only in direction.
            if (!TryPlace(smallestShard, () => Chance.Range(MinShardDistance, CameraController.HalfWidth)))
            {
                Debug.LogError("CAN'T PLACE SHARD!");
            }
        }
    }

    private static void PlaceGoldChest()
    {
        var hasPerk = GameController.Inventory.StatsOfEquippedItems.GetValueOrDefault(Definitions.STAT_CRATE_AT_START) > 0;
        if (!CurrentLevel.Value.HasInitialGoldChest && !hasPerk)
        {
            return;
        }

        var economy = Economy.DefaultInstance;
        var table = economy.GetLootTable(Definitions.LOOT_TABLE_START_CRATE);
        // Only the first rolled item is used; a missing table or an empty roll ends in the error
        // below.
        if (table is null || economy.GenerateLootFromLootTable(table) is not { items: [var chest, ..] })
        {
            Debug.LogError("CAN'T CREATE INITIAL GOLD CHEST, WRONG LOOT RESULT!");
        }
        else if (!TryPlace(IdController.GetId(chest.name), () => ChestDistanceShare * CameraController.HalfWidth))
        {
            Debug.LogError("CAN'T PLACE GOLD CHEST!");
        }
    }

    /// <summary>Puts an item inside the level, in a random direction from the origin.</summary>
    private static bool TryPlace(int itemTypeId, Func<float> drawDistance)
    {
        // The cap ends the search where no point fits: at distance 9 in a 10 by 10 level even the
        // corners, about 7.07 away, are too near.
        for (var attempt = 0; attempt < PlacementAttempts; attempt++)
        {
            var point = drawDistance() * RandomGround.Direction();
            if (IsWithinBoundaries(point))
            {
                ItemController.CreateItem(itemTypeId, point);
                return true;
            }
        }

        return false;
    }
}

namespace Ostrel;

/// <summary>A loot table to roll where an enemy died.</summary>
public record struct LootSpawn(Vector3 WorldPosition, int LootTableId, bool IsBoss);

/// <summary>One rolled item: its run-time id, its type id and its size (0 keeps the template's).</summary>
public readonly record struct ItemReference(int ItemId, int ItemTypeId, float Size);

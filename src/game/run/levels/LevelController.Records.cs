/*
 * Describes one level as init-only data: SelectLevel publishes a LevelConfig through CurrentLevel,
 * and level setup and the bounds checks read their counts, flags and size from there.
 */
namespace Ostrel;

public sealed partial class LevelController
{
    /// <summary>A level: a rectangle of ground centred on the origin. An axis of size 0 is unbounded.</summary>
    public sealed record LevelConfig
    {
        /// <summary>
        /// Must equal the level's position in LevelConfigs, because the run save stores this value
        /// and restoring hands it to SelectLevel as an array index.
        /// </summary>
        public int Index { get; init; }
        public string Name { get; init; } = "";
        public string Realm { get; init; } = "";
        public string RunId { get; init; } = "";
        public int EnergyCosts { get; init; }
        /// <summary>
        /// X spans the world's X axis and Y its Z axis. An X of 20 admits positions from -10 to 10,
        /// edges included.
        /// </summary>
        public Vector2 Size { get; init; }
        public Vector3 PlayerStart { get; init; }
        public int InitialShardsCount { get; init; }
        public bool HasInitialGoldChest { get; init; }
        public bool HasCrates { get; init; }
        public float CrateDistance { get; init; }
        public float CrateDistanceVariance { get; init; }
        public float CrateProbability { get; init; }
        public int EnemyHitpointOffset { get; init; }
        public int EnemyDamageOffset { get; init; }
        public string FloorId { get; init; } = "";
        public string BorderId { get; init; } = "";
        public int BorderTileSize { get; init; }
        public float XPFactor { get; init; }
        public float CameraSize { get; init; }
        public string LootTableId { get; init; } = "";
        public string CallToAction { get; init; } = "";
        public SpecialArea[] SpecialAreas { get; init; } = [];
    }

    public sealed record SpecialArea(
        string Visual, Vector3 Position, Vector2 Size, bool IsSolid, bool DistortMovement,
        float SpeedFactor, float PlayerFallChance);
}

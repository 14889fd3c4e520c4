/*
 * Turns the "levels" document into the level catalogue during start-up. InitWithJson reads the
 * JSON into the serialized classes, converts each entry with CreateConfig, stores the list and
 * makes its first level current. The conversion turns number flags into booleans, fills in a
 * default border tile size and enlarges sides that do not fit the border tiles.
 */
namespace Ostrel;

// The "levels" document and its conversion into the catalogue.
public sealed partial class LevelController
{
    private const int DefaultBorderTileSize = 2;

    /// <summary>
    /// Holds the document's raw values. The has... fields are flags in which 1 alone means true;
    /// any other number counts as false.
    /// </summary>
    public sealed class SerializedLevel
    {
        public string name = "";
        public string realm = "";
        public string runId = "";
        public int energyCosts;
        public float sizeX;
        public float sizeZ;
        public float playerStartX;
        public float playerStartZ;
        public int initialShardsCount;
        public int hasInitialGoldChest;
        public int hasCrates;
        /// <summary>
        /// The spacing of the crate grid; at 0 or less CrateSpawner places no crates.
        /// </summary>
        public float crateDistance;
        public float crateDistanceVariance;
        public float crateProbability;
        public int enemyHitpointOffset;
        public int enemyDamageOffset;
        public string floorId = "";
        public string borderId = "";
        public int borderTileSize;
        public float xpFactor;
        /// <summary>
        /// 0 makes GameController.CameraSize fall back to its own default.
        /// </summary>
        public float cameraSize;
        public string lootTableId = "";
        public string callToAction = "";
        public List<SerializedSpecialArea> specialAreas = [];
    }

    public sealed class SerializedSpecialArea
    {
        public string visual = "";
        public float posX;
        public float posZ;
        public float sizeX;
        public float sizeZ;
        public int isSolid;
        public float speedFactor;
        public int distortMovement;
        public float playerFallChance;
    }

    public static void InitWithJson(string json)
    {
        var levels = Json.Deserialize<List<SerializedLevel>>(json);
        // The first level is selected below, so an empty list cannot be accepted; the exception's
        // message ends up in the start-up failure box.
        if (levels.Count == 0)
        {
            throw new InvalidDataException("The document \"levels\" holds no level.");
        }

        // Select passes each entry's position, counted from 0, as the level's Index. Reordering
        // the document therefore changes the index that DataController.CompleteWave receives for a
        // level.
        S.LevelConfigs = [.. levels.Select(CreateConfig)];
        CurrentLevel.Value = S.LevelConfigs[0];
    }

    private static LevelConfig CreateConfig(SerializedLevel level, int index)
    {
        // Resolved once, so that both sides and BorderTileSize agree, and so that FitToTiles never
        // divides by 0.
        var tileSize = level.borderTileSize == 0 ? DefaultBorderTileSize : level.borderTileSize;
        return new LevelConfig
        {
            Index = index,
            Name = level.name,
            Realm = level.realm,
            RunId = level.runId,
            EnergyCosts = level.energyCosts,
            Size = new(FitToTiles(level.sizeX, tileSize, "width"), FitToTiles(level.sizeZ, tileSize, "height")),
            PlayerStart = new(level.playerStartX, 0, level.playerStartZ),
            InitialShardsCount = level.initialShardsCount,
            HasInitialGoldChest = level.hasInitialGoldChest == 1,
            HasCrates = level.hasCrates == 1,
            CrateDistance = level.crateDistance,
            CrateDistanceVariance = level.crateDistanceVariance,
            CrateProbability = level.crateProbability,
            EnemyHitpointOffset = level.enemyHitpointOffset,
            EnemyDamageOffset = level.enemyDamageOffset,
            FloorId = level.floorId,
            BorderId = level.borderId,
            BorderTileSize = tileSize,
            XPFactor = level.xpFactor,
            CameraSize = level.cameraSize,
            LootTableId = level.lootTableId,
            CallToAction = level.callToAction,
            SpecialAreas = [.. level.specialAreas.Select(CreateSpecialArea)],
        };
    }

    /// <summary>
    /// The arguments go by position, and distortMovement comes before speedFactor here, unlike in
    /// the serialized class.
    /// </summary>
    private static SpecialArea CreateSpecialArea(SerializedSpecialArea area) => new(
        area.visual,
        new Vector3(area.posX, 0, area.posZ),
        new Vector2(area.sizeX, area.sizeZ),
        area.isSolid == 1,
        area.distortMovement == 1,
        area.speedFactor,
        area.playerFallChance);

    /// <summary>Grows a side until each half of it holds a whole number of border tiles.</summary>
    private static float FitToTiles(float size, int tileSize, string side)
    {
        // Works on half the side in whole units: a side of 30 with tiles of 4 gives 15 and a
        // remainder of 3.
        var remainder = (int)size / 2 % tileSize;
        if (remainder == 0)
        {
            return size;
        }

        // The missing part is added to both halves: in that example 2 * (4 - 3) makes the side 32,
        // with 16 units or four tiles in each half.
        size += 2 * (tileSize - remainder);
        Debug.Log($"Adjust level {side} to fit border tile size: {size}");
        return size;
    }
}

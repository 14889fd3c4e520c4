/*
 * Holds the boss entries as they are read from JSON, before any name is resolved.
 * BossConfig.InitConfigs deserializes an array of them, and the constructors of BossConfig and its
 * parts turn the texts into ids and enum values.
 */
namespace Ostrel;

/// <summary>An entry of the "bosses" document.</summary>
public sealed class SerializedBossConfig
{
    public string name = "";
    public float size;
    /// <summary>
    /// Matched to CageController.Shape without regard to case; a text that matches nothing becomes
    /// NONE, which means a fight without a fence.
    /// </summary>
    public string cageShape = "";
    public float cageWidth;
    public float cageHeight;
    public int hitPoints;
    public int damagePerSecond;
    public string lootTable = "";
    public float cameraSize;
    /// <summary>
    /// The three arrays start empty rather than null because BossConfig runs Select over each.
    /// </summary>
    public SerializedBossAnimation[] animations = [];
    public SerializedBossAction[] actions = [];
    public SerializedBossRadius[] radii = [];
}

public sealed class SerializedBossAnimation
{
    public string name = "";
    public int startCell;
    public int endCell;
    public float frameDelay;
    /// <summary>
    /// Falls back to LOOPING when it names no AnimationType.
    /// </summary>
    public string loopType = "";
}

public sealed class SerializedBossAction
{
    public string type = "";
    public float startTime;
    public float interval;
    public string intervalType = "";
    public float duration;
    public string animation = "";
    public string spawnId = "";
    public float spawnDelay;
    public float spawnAngleRange;
    public string spawnStartAngle = "";
    public float offsetX;
    public float offsetY;
    public int spawnAmountMin;
    public int spawnAmountMax;
    public string soundEffect = "";
    public float soundEffectDelay;
    public string startDirection = "";
    public float speed;
    public float angularSpeed;
    public bool aroundPlayer;
    public float playerDistance;
    public float targetValue;
    public string space = "";
    public bool dontResetToDefault;
    public int index;
    public float predictionTime;
    public float hpFactor;
    public float damageFactor;
}

public sealed class SerializedBossRadius
{
    public float radius;
    public float offsetX;
    public float offsetY;
    public bool isEnabled;
    public bool isOffsetDirectional;
}

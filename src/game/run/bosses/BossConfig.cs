namespace Ostrel;

/// <summary>A boss: its body, its arena and its script. The first action is the one that it returns to.</summary>
public struct BossConfig(SerializedBossConfig entry)
{
    public int Id = IdController.GetId(entry.name);
    public float Size = entry.size;
    public CageController.Shape CageShape = EnumName.Find<CageController.Shape>(entry.cageShape, ignoreCase: true) ?? default;
    public Vector2 CageSize = new(entry.cageWidth, entry.cageHeight);
    public int HitPoints = entry.hitPoints;
    public int DamagePerSecond = entry.damagePerSecond;
    public int LootTableId = IdController.GetId(entry.lootTable);
    public BossAnimation[] Animations = [.. entry.animations.Select(animation => new BossAnimation(animation))];
    public BossAction[] Actions = [.. entry.actions.Select(action => new BossAction(action))];
    public BossRadius[] Radii = [.. entry.radii.Select(radius => new BossRadius(radius))];
    public float CameraSize = entry.cameraSize;

    /// <summary>Reads the "bosses" document into a table by type id.</summary>
    public static Dictionary<int, BossConfig> InitConfigs(string json)
    {
        var entries = Json.Deserialize<SerializedBossConfig[]>(json);
        Debug.Log($"FOUND {entries.Length} BOSS CONFIGS");
        Dictionary<int, BossConfig> configs = [];
        foreach (var entry in entries)
        {
            var config = new BossConfig(entry);
            configs[config.Id] = config;
        }

        return configs;
    }
}

/// <summary>A named clip of a boss's sprite sheet.</summary>
public struct BossAnimation(SerializedBossAnimation entry)
{
    public string Name = entry.name;
    public int StartCell = entry.startCell;
    public int EndCell = entry.endCell;
    public float FrameDelay = entry.frameDelay;
    public AnimationType LoopType = EnumName.Find<AnimationType>(entry.loopType, ignoreCase: true) ?? AnimationType.LOOPING;
}

/// <summary>One of a boss's damage circles. A directional offset is mirrored with the boss.</summary>
public struct BossRadius(SerializedBossRadius entry)
{
    public float Radius = entry.radius;
    public Vector2 Offset = new(entry.offsetX, entry.offsetY);
    public bool IsEnabled = entry.isEnabled;
    public bool IsOffsetDirectional = entry.isOffsetDirectional;
}

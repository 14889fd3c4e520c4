/*
 * Turns the "waves" document into run scripts and answers questions about them by run name.
 * InitWithJson must run first; it builds a RunConfig per entry, with CreateConfigEntry converting
 * each wave's text into ids, enums and angle ranges. ApplyParameterOverwrites comes later, when a
 * wave's settings are put onto a spawn.
 */
using System.Globalization;

namespace Ostrel;

public sealed partial class EnemyController
{
    private sealed partial class State
    {
        public readonly Dictionary<string, RunConfig> RunConfigs = [];
    }

    internal static IReadOnlyDictionary<string, RunConfig> RunConfigs => S.RunConfigs;

    /// <summary>Reads the "waves" document.</summary>
    /// <exception cref="FormatException">A step type, a wave class or a launch segment cannot be read.</exception>
    public static void InitWithJson(string jsonWaves)
    {
        // Loading replaces the earlier runs rather than merging with them.
        S.RunConfigs.Clear();
        foreach (var run in Json.Deserialize<SerializedRun[]>(jsonWaves))
        {
            // Of two runs with the same name, the later one stays.
            S.RunConfigs[run.name] = new RunConfig(
                run.name,
                run.duration,
                run.durations,
                [.. run.types.Select(type => EnumName.Parse<WaveType>(type, ignoreCase: true))],
                [.. run.waves.Select(CreateConfigEntry)]);
        }
    }

    /// <summary>How a step of a run ends, and how many seconds it lasts.</summary>
    public static (WaveType Type, int Duration) GetWaveInfo(string runName, int index)
    {
        // The name must be known, and the index must fit both arrays, which run in parallel.
        var run = S.RunConfigs[runName];
        return (run.Types[index], run.Durations[index]);
    }

    /// <summary>
    /// Counts steps, not spawning waves: a run with 3 durations and 20 waves gives 3.
    /// </summary>
    public static int GetWaveCount(string runName) => S.RunConfigs[runName].Durations.Length;

    public static WaveConfig CreateConfigEntry(SerializedWave entry)
    {
        var wave = new WaveConfig
        {
            LaunchTime = entry.launchTimer,
            EnemyType = IdController.GetId(entry.enemyType),
            WaveClass = EnumName.Parse<WaveClass>(entry.waveClass),
            Amount = entry.amountPerSpawn,
            MaxCount = entry.maxCount,
            SpawnInterval = entry.spawnInterval,
            Distance = entry.distance,
            SpeedFactor = FactorOrOne(entry.speedFactor),
            SizeFactor = FactorOrOne(entry.sizeFactor),
            DamageFactor = FactorOrOne(entry.damageFactor),
            HpFactor = FactorOrOne(entry.hpFactor),
            ParameterOverwrites = [.. entry.parameterOverwrites.Select(overwrite => (overwrite.name, overwrite.value))],
        };
        // A boss wave spawns no batches, so its segments stay empty and its text for them is not
        // parsed. Other waves need at least one valid segment.
        if (wave.WaveClass != WaveClass.BOSS)
        {
            // "0:90,180:270" becomes the ranges (0, 90) and (180, 270).
            wave.LaunchSegments = [.. entry.launchSegments.Split(',').Select(ParseSegment)];
            wave.SpawnAreaType = EnumName.ParseOptional(
                entry.spawnAreaType, EnemySpawn.OriginType.OFFSCREEN_AREA, "CAN'T PARSE  SPAWN  AREA TYPE: ");
        }

        return wave;
    }

    /// <exception cref="FormatException">An overwrite names no start direction or movement type.</exception>
    public static void ApplyParameterOverwrites(WaveConfig wave, ref EnemySpawn spawn)
    {
        // Applied in order, so the last of several overwrites with one name wins; unknown names
        // are ignored.
        foreach (var (name, value) in wave.ParameterOverwrites)
        {
            switch (name)
            {
                case "startDirection":
                    // The flag goes with the value, marking it as set by the wave; the loot table
                    // has no such flag.
                    spawn.OverwriteStartDirection = true;
                    spawn.StartDirection = EnumName.Parse<StartDirection>(value);
                    break;
                case "movementType":
                    spawn.OverwriteMovementType = true;
                    spawn.MovementType = EnumName.Parse<MovementType>(value);
                    break;
                case "lootTable":
                    spawn.LootTableId = IdController.GetId(value);
                    break;
                case "smartBombKillable":
                    spawn.OverwriteSmartbombKillable = true;
                    // Text other than "true", in whatever case, counts as false.
                    spawn.IsSmartbombAffected = value.Equals("true", StringComparison.OrdinalIgnoreCase);
                    break;
            }
        }
    }

    /// <summary>
    /// A number left out of the document arrives as 0 and would wipe out what it multiplies. A
    /// written 0 therefore also means 1.
    /// </summary>
    private static float FactorOrOne(float factor) => factor == 0 ? 1 : factor;

    /// <summary>
    /// Takes whole degrees. In "10:20:30" the second part is "20:30", which int.Parse rejects.
    /// </summary>
    private static Vector2 ParseSegment(string text) => text.Split(':', 2) is [var min, var max]
        ? new Vector2(int.Parse(min, CultureInfo.InvariantCulture), int.Parse(max, CultureInfo.InvariantCulture))
        : throw new FormatException($"The launch segment \"{text}\" is not of the form min:max");
}

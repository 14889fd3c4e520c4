namespace Ostrel;

public sealed partial class EnemyController
{
    /// <summary>How a step of a run ends: with a boss, by finishing off the survivors, or by clearing the field.</summary>
    public enum WaveType
    {
        Boss,
        NoBoss,
        NoBossNoFinish,
    }

    /// <summary>A horde is announced by a warning; a boss wave starts a fight in place of spawning.</summary>
    public enum WaveClass
    {
        DEFAULT,
        HORDE,
        BOSS,
    }

    /// <summary>An entry of the "waves" document.</summary>
    public sealed class SerializedRun
    {
        public string name = "";
        public int duration;
        public int[] durations = [];
        public string[] types = [];
        public SerializedWave[] waves = [];
    }

    public sealed class SerializedWave
    {
        public float launchTimer;
        public string waveClass = "";
        public string enemyType = "";
        public int amountPerSpawn;
        public int maxCount;
        public float spawnInterval;
        public string launchSegments = "";
        public string spawnAreaType = "";
        public float distance;
        public float speedFactor;
        public float sizeFactor;
        public float damageFactor;
        public float hpFactor;
        public SerializedParameterOverwrite[] parameterOverwrites = [];
    }

    public sealed class SerializedParameterOverwrite
    {
        public string name = "";
        public string value = "";
    }

    /// <summary>A run's script: the length and ending of each step and, independent of those, the waves that spawn.</summary>
    public sealed record RunConfig(string Name, int Duration, int[] Durations, WaveType[] Types, WaveConfig[] Waves);

    /// <summary>Batches of one kind of enemy, released at an interval from a second of the run clock on.</summary>
    public sealed class WaveConfig
    {
        public float LaunchTime;
        public WaveClass WaveClass;
        public int EnemyType;
        public int Amount;
        public int MaxCount;
        public float SpawnInterval;

        /// <summary>The ranges of angles, in degrees, that enemies come from.</summary>
        public Vector2[] LaunchSegments = [];
        public EnemySpawn.OriginType SpawnAreaType;
        public float Distance;
        public float SpeedFactor;
        public float SizeFactor;
        public float DamageFactor;
        public float HpFactor;
        public (string Name, string Value)[] ParameterOverwrites = [];

        public WaveFactors Factors =>
            new() { SizeFactor = SizeFactor, DamageFactor = DamageFactor, SpeedFactor = SpeedFactor, HpFactor = HpFactor };
    }
}

namespace Ostrel;

/// <summary>Turns the queued spawn requests into entities. Nothing else makes the entities of a run.</summary>
public sealed partial class SpawnSystem
{
    public enum SpawnEvent
    {
        ON_DEATH,
        WHILE_ALIVE,
    }

    public static List<NumberSpawn> numberSpawnList => Singleton<State>.Instance.Numbers;

    private sealed class State
    {
        public readonly List<NumberSpawn> Numbers = [];
    }
}

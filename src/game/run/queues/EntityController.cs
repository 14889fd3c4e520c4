namespace Ostrel;

/// <summary>Holds the weapon types whose entities the clean-up system is to remove at once.</summary>
public sealed class EntityController : MonoSingleton<EntityController>
{
    private sealed class State
    {
        public readonly List<int> ForcedCleanupList = new(500);
    }

    public static List<int> forcedCleanupList => Singleton<State>.Instance.ForcedCleanupList;

    public static void ForceCleanupEntityById(int id) => forcedCleanupList.Add(id);
}

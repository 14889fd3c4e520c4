namespace Ostrel;

/// <summary>The realms that levels belong to, each with the crate and the arena fence of its levels.</summary>
public sealed class RealmController : MonoSingleton<RealmController>
{
    public sealed class SerializedRealm
    {
        public string name = "";
        public int orderIndex;
        public string crateEnemyId = "";
        public string fenceEnemyId = "";
    }

    public readonly record struct RealmConfig(string Name, int OrderIndex, int CrateEnemyId, int FenceEnemyId);

    private sealed class State
    {
        public readonly Dictionary<string, RealmConfig> RealmConfigs = [];
    }

    internal static Dictionary<string, RealmConfig> RealmConfigs => Singleton<State>.Instance.RealmConfigs;

    public static void InitWithJson(string json)
    {
        RealmConfigs.Clear();
        foreach (var realm in Json.Deserialize<SerializedRealm[]>(json))
        {
            RealmConfigs[realm.name] = new RealmConfig(
                realm.name, realm.orderIndex, IdController.GetId(realm.crateEnemyId), IdController.GetId(realm.fenceEnemyId));
        }
    }

    /// <exception cref="KeyNotFoundException">No realm has that name.</exception>
    public static RealmConfig GetConfig(string name) => RealmConfigs[name];
}

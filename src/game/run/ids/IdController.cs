namespace Ostrel;

/// <summary>Turns configuration names into the type ids that the simulation uses, and hands out run-time entity ids.</summary>
public sealed class IdController : MonoSingleton<IdController>
{
    private sealed class State
    {
        public readonly List<int> IdList = new(1000);
        public IDLookup? Lookup;
        public int BaseId = 1;
    }

    private static State S => Singleton<State>.Instance;

    /// <summary>The shipped name list, read on first use. Run saves hold positions in it, so only append to it.</summary>
    public static IDLookup idLookup
    {
        get => S.Lookup ??= new IDLookup(Json.Deserialize<string[]>(App.Current.Resources.ReadText("config/ids.json")));
        set => S.Lookup = value;
    }

    /// <summary>The next entity id.</summary>
    public static int baseId => S.BaseId;

    public static int GetId(string name) => idLookup.GetId(name);

    public static string? GetName(int id) => idLookup.GetName(id);

    /// <summary>The list that <see cref="RequestEntityIds"/> fills; its content is valid until the next request.</summary>
    public static List<int> GetEntityIdList() => S.IdList;

    public static void RequestEntityIds(int count)
    {
        var state = S;
        state.IdList.Clear();
        for (var i = 0; i < count; i++)
        {
            state.IdList.Add(state.BaseId++);
        }
    }

    public static int GetSavegameData() => S.BaseId;

    public static void RestoreSavegame()
    {
        if (SavegameController.CurrentSavegame is not { } save)
        {
            Debug.LogError("IdController - Can't restore savegame!");
            return;
        }

        S.BaseId = save.Id.BaseId;
        S.IdList.Clear();
    }
}

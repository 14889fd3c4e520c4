namespace Ostrel;

/// <summary>Holds the hero definitions, selects the one being played and queues its entity at the start of a run.</summary>
public sealed partial class CharacterController : MonoSingleton<CharacterController>
{
    private sealed class State
    {
        public readonly List<CharacterSpawn> SpawnList = new(1);
        public readonly ReactiveProperty<CharacterStats?> CurrentCharacter = new();
        public CharacterConfig[] Characters = [];
        public int CurrentCharacterIndex;
    }

    private static State S => Singleton<State>.Instance;

    public static List<CharacterSpawn> SpawnList => S.SpawnList;

    /// <summary>The selected hero as the home screen shows it; null until the first selection.</summary>
    public static ReactiveProperty<CharacterStats?> CurrentCharacter => S.CurrentCharacter;

    private static CharacterConfig Selected => S.Characters[S.CurrentCharacterIndex];

    public static void InitWithJson(string json)
    {
        S.Characters = [.. Json.Deserialize<SerializedCharacter[]>(json).Select(entry => new CharacterConfig(entry))];
        if (S.Characters.Length == 0)
        {
            throw new InvalidDataException("The document \"characters\" holds no hero.");
        }
    }

    /// <summary>Makes a hero the current one and returns its default gear.</summary>
    public static Dictionary<string, string> SelectCharacter(int index)
    {
        if (index < 0 || index >= S.Characters.Length)
        {
            throw new InvalidOperationException($"No character with index {index} is configured");
        }

        S.CurrentCharacterIndex = index;
        StatsController.SetActiveCharacter(Selected);
        Debug.Log($"SELECT CHARACTER ID {Selected.Id}");
        var name = Localization.Get(IdController.GetName(Selected.Id) ?? "");
        CurrentCharacter.Value = new CharacterStats(name, Level: 1, Progress: 0);
        return GetDefaultGear();
    }

    /// <summary>The names of the items that a new player starts with, by "default_" and the slot's name.</summary>
    public static Dictionary<string, string> GetDefaultGear()
    {
        var hero = Selected;
        (string Key, string Item)[] gear =
        [
            ("default_weapon", hero.MainWeapon),
            ("default_helmet", hero.DefaultHelmet),
            ("default_belt", hero.DefaultBelt),
            ("default_gloves", hero.DefaultGloves),
            ("default_armor", hero.DefaultArmor),
            ("default_boots", hero.DefaultBoots),
        ];
        return gear.Where(entry => !string.IsNullOrEmpty(entry.Item)).ToDictionary();
    }

    public static void SpawnCharacter(bool useSavegame) => SpawnList.Add(new CharacterSpawn
    {
        Id = Selected.Id,
        Radius = Selected.HitRadius,
        WorldPosition = useSavegame ? SavedPosition() : Vector3.Zero,
    });

    private static Vector3 SavedPosition()
    {
        if (SavegameController.CurrentSavegame is { } save)
        {
            return save.Character.Position;
        }

        Debug.LogError("CharacterController - Can't load savegame!");
        return Vector3.Zero;
    }
}

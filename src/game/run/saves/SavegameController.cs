namespace Ostrel;

/// <summary>Writes the run save at fixed moments of a run, reads it once at start-up and deletes it when the run ends.</summary>
public sealed class SavegameController : MonoSingleton<SavegameController>
{
    public const int SAVEGAME_VERSION = 1;
    public const string FILENAME = "QZ_SAVE.dat";
    private const float DELAY_TIME = 0.1f;

    private sealed class State
    {
        public SavegameData? CurrentSavegame;
        public bool AreUpgradesAvailable;
        public float DelayTimer;

        /// <summary>What made the last write fail, or null after one that succeeded.</summary>
        public string? WriteFailure;
    }

    private static State S => Singleton<State>.Instance;

    /// <summary>The save found at start-up. Saving and deleting the file leave it as it is.</summary>
    public static ref SavegameData? CurrentSavegame => ref S.CurrentSavegame;

    /// <summary>The loaded save holds an upgrade offer that has not been shown again yet.</summary>
    public static ref bool AreUpgradesAvailable => ref S.AreUpgradesAvailable;

    public static string GetPath() => Path.Combine(App.Current.DataFolder, FILENAME);

    public static void SaveGame(Action? callback = null)
    {
        SaveInternal();
        callback?.Invoke();
    }

    public static void DeleteSavegame()
    {
        AreUpgradesAvailable = false;
        ChangeFile("DELETING", File.Delete);
    }

    public static void LoadData()
    {
        try
        {
            PersistenceManager.Set(FILENAME, "");
            PersistenceManager.Save(() => { });
            var data = Json.Deserialize<SavegameData>(SavegameFile.Read(GetPath()));
            if (data.Version != SAVEGAME_VERSION)
            {
                Debug.LogError($"Can't open savegame. [WRONG VERSION: {data.Version}!={SAVEGAME_VERSION}]");
                SetAside();
                return;
            }

            SavegameValidator.Validate(data);
            CurrentSavegame = data;
            AreUpgradesAvailable = data.Game.UpgradeItems.Count > 0;
            Debug.Log("SAVEGAME LOADED");
        }
        catch (Exception error)
        {
            Debug.LogError($"ERROR LOADING SAVEGAME: {error.Message}");
            SetAside();
        }
    }

    protected override void Init() =>
        App.Current.FocusChanged.Where(hasFocus => !hasFocus).Subscribe(_ => SaveForLostFocus()).AddTo(this);

    protected override void Tick() => S.DelayTimer = MathF.Max(S.DelayTimer - Time.DeltaTime, 0);

    private static void SaveForLostFocus()
    {
        GameController.SettleDecidedWindows();
        if (S.DelayTimer == 0 && GameController.AllowIngameSave)
        {
            SaveGame();
        }
    }

    private static void SaveInternal()
    {
        S.DelayTimer = DELAY_TIME;
        Debug.Log("SAV: SAVE GAME!");
        var data = TakeSnapshot();
        if (data.Game.RunTimer >= 0)
        {
            WriteData(Json.Serialize(data));
        }
        else
        {
            Debug.Log("Level is already complete, delete savegame.");
            DeleteSavegame();
        }

        // What the run has won so far goes straight into the balances and the quests, so they are stored with it.
        Economy.DefaultInstance.SavePlayerInventory(GameController.Inventory);
        QuestController.SaveData();
    }

    private static SavegameData TakeSnapshot()
    {
        var (enemies, items, character) = SavegameSystem.FetchSaveData();
        return new SavegameData
        {
            Timestamp = Time.Now.Ticks,
            Version = SAVEGAME_VERSION,
            Level = LevelController.GetSavegameData(),
            Enemies = enemies,
            Items = items,
            Character = character,
            Game = GameController.GetSavegameData(),
            Cage = CageController.GetSavegameData(),
            Stats = StatsController.GetSavegameData(),
            Id = new SaveId { BaseId = IdController.GetSavegameData() },
            SaveItemController = new SaveItemController { ItemId = ItemController.GetSavegameData() },
            Zyphel = ZyphelController.GetSavegameData(),
            Weapons = WeaponController.GetSavegameData(),
        };
    }

    /// <summary>
    /// A player who does not know that the run is not being saved would lose it by closing the window. A run saves at
    /// every lost focus, so the player is told once for each cause, not at every save that it spoils.
    /// </summary>
    private static void WriteData(string json)
    {
        var failure = ChangeFile("WRITING", path =>
        {
            SavegameFile.Write(path, json);
            Debug.Log("Data written. ");
        });

        // The message names a temporary file that differs at each attempt; the system's own error does not.
        var cause = failure?.GetBaseException() is { } error ? $"{error.GetType().Name} {error.HResult}" : null;
        if (cause is not null && cause != S.WriteFailure)
        {
            StorageProblems.Report(StorageProblemKind.FailedRunSave, GetPath());
        }

        S.WriteFailure = cause;
    }

    /// <summary>Keeps a file that cannot be read out of the way of the next save.</summary>
    private static void SetAside()
    {
        if (File.Exists(GetPath()))
        {
            ChangeFile("MOVING", path => StorageProblems.Report(StorageProblemKind.UnreadableRunSave, AtomicFile.SetAside(path)));
        }
    }

    /// <summary>A full or unavailable folder must not end the run: the failure is logged and given back, and the old file
    /// stays.</summary>
    private static Exception? ChangeFile(string activity, Action<string> change)
    {
        try
        {
            change(GetPath());
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"ERROR {activity} SAVEGAME: {error.Message}");
            return error;
        }
    }
}

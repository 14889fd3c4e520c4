using System.Globalization;

namespace Ostrel;

// The start-up chain, from launch to the home screen. Each link is started by the callback of the one before.
public sealed partial class GameController
{
    private static void ContinueAfterRemoteConfigCheck()
    {
        AdController.Initialize();
        StartEconomy(status =>
        {
            if (status == RemoteConfigIntegration.StatusCodes.Ok)
            {
                ContinueAfterStartEconomy();
                return;
            }

            var reason = $"CAN'T LOAD ECONOMY, ABORTING.  \n{status}";
            Debug.LogError(reason);
            Debug.Break();
            ShowStartUpFailure(reason);
        });
    }

    private static void StartEconomy(Action<RemoteConfigIntegration.StatusCodes> callback) =>
        RemoteConfigIntegration.InitializeAsync(status => RunLink(() =>
        {
            if (status == RemoteConfigIntegration.StatusCodes.Ok)
            {
                HandOverDocuments();
            }

            callback(status);
        }));

    private static void HandOverDocuments()
    {
        Func<string, string> document = RemoteConfigIntegration.GetValue;
        var economy = Economy.DefaultInstance;
        economy.InitializeFromRemoteConfig(document, Definitions.TYPE_AUXILLIARY_WEAPON, Definitions.TYPE_ABILITY_BUFF);
        if (!economy.IsLoaded)
        {
            throw new InvalidDataException(economy.config.error);
        }

        EnemyConfigController.InitWithJson(document("enemies"), document("bosses"));
        EnemyController.InitWithJson(document("waves"));
        RealmController.InitWithJson(document("realms"));
        LevelController.InitWithJson(document("levels"));
        CharacterController.InitWithJson(document("characters"));
        QuestController.InitWithJson(document("daily_quests"));
        DocumentCheck.Run();
        WeaponController.InitializeWeaponConfigs();
    }

    private static void ContinueAfterStartEconomy()
    {
        var economy = Economy.DefaultInstance;
        var version = float.Parse(App.Current.Version, NumberStyles.Any, CultureInfo.InvariantCulture);
        if (version < economy.GetGlobalValue(Definitions.GLOBALS_MINIMUM_CLIENT_VERSION, 1f))
        {
            UIController.ShowModal("ClientOutdated");
            return;
        }

        var lootTable = economy.GetGlobalValue(Definitions.GLOBALS_FINISH_THEM_LOOT_TABLE_OVERRIDE, "");
        S.OverwriteFinishThemLootTableId = lootTable == "" ? -1 : IdController.GetId(lootTable);

        App.Current.Service<IGameServices>().SignIn(status =>
        {
            Debug.LogError($"SOCIAL LOGIN: {status}");
            PersistenceManager.Load(() => RunLink(ContinueAfterPersistenceManagerLoad));
        });
    }

    private static void ContinueAfterPersistenceManagerLoad()
    {
        LoadPlayer();
        UIController.SetState(UIController.UIState.HOME_SCREEN);
        ReadProgressionGlobals();
        SetupCurrencies();
        StatsController.InitializeGlobals();
        SetupDefaultItems(SelectCharacter(0));
        Fog.Initialize();
        AnalyticsController.SetDataCollectionActive(DataController.AllowAnalytics);
        UIController.CheckFirstButtonPress();
        NotificationController.Initialize();

        // Before the first frame of the home screen, so that the player never finds a tab that stalls when first opened.
        UIController.HomeScreen.RehearseTabs();
        Inventory.RehearseMerging();

        // What start-up made to keep would otherwise be carried up the collector's generations in the first minutes of
        // play, by collections that stall a frame each; collected here, on a frame that is stalled already, it is not.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    private static void LoadPlayer()
    {
        var economy = Economy.DefaultInstance;
        SavegameController.LoadData();
        DataController.Initialize();
        TutorialController.Initialize();
        Inventory = economy.LoadPlayerInventory();
        Inventory.DestroyTransientResources();
        QuestController.Initialize();
        RatingController.Initialize(economy.GetGlobalValue(Definitions.GLOBALS_USE_INTERNAL_RATING, 1) == 1);
        ScoreController.LoadScores();
    }

    private static void ReadProgressionGlobals()
    {
        var economy = Economy.DefaultInstance;
        S.RequiredXPBase = economy.GetGlobalValue(Definitions.GLOBALS_REQUIRED_XP_BASE, 1);
        S.RequiredXPExponent = economy.GetGlobalValue(Definitions.GLOBALS_REQUIRED_XP_EXPONENT, 1f);
        MetaXPLevelCap = economy.GetGlobalValue(Definitions.GLOBALS_META_XP_LEVEL_CAP, 100);
        _metaXPMax =
        [
            .. Enumerable.Range(1, MetaXPLevelCap)
                .Select(level => economy.GetGlobalValue(string.Format(Definitions.GLOBALS_REQUIRED_XP_LEVEL, level), 0)),
        ];
        RevivesCount = economy.GetGlobalValue(Definitions.GLOBALS_REVIVES_COUNT, 5);
    }

    /// <summary>Selects the hero and returns its default gear. Only the first hero is playable, whatever the index.</summary>
    public static Dictionary<string, string> SelectCharacter(int index) => CharacterController.SelectCharacter(0);

    /// <summary>Equips a player who owns nothing with the hero's default gear.</summary>
    public static void SetupDefaultItems(IReadOnlyDictionary<string, string> gear)
    {
        if (Inventory.items.Count == 0)
        {
            foreach (var slot in Definitions.SlotStrings)
            {
                if (gear.TryGetValue($"default_{slot}", out var name))
                {
                    Inventory.EquipItem(AddNewItem(name, level: 1));
                }
            }

            SaveInventory();
        }

        SelectMainWeapon();
        UpdateStatsAndWeapons(updateArsenal: false);
    }

    /// <summary>Makes the stats, and on request the weapons, follow a change of the inventory.</summary>
    public static void UpdateStatsAndWeapons(bool updateArsenal)
    {
        StatsController.RefreshItems(Inventory);

        // A chest or the ghost's end can come after the hero's death, and must not arm it again.
        if (updateArsenal && !IsPlayerDead)
        {
            WeaponController.RefreshArsenal(Inventory);
        }
    }

    private static void SelectMainWeapon()
    {
        if (Inventory.ItemInSlot(Definitions.SLOT_WEAPON) is { } weapon)
        {
            WeaponController.SetMainWeaponGroup(weapon.reference);
        }
    }

    private static InventoryItem AddNewItem(string name, int level)
    {
        var item = Economy.DefaultInstance.GenerateItem(name, 0, level);
        Inventory.AddItem(item);
        return item;
    }

    /// <summary>A link that throws ends the chain; the player is told why instead of facing a loading screen for ever.</summary>
    private static void RunLink(Action link)
    {
        try
        {
            link();
        }
        catch (Exception error)
        {
            Debug.LogError($"START-UP FAILED: {error}");
            ShowStartUpFailure(error.Message);
        }
    }

    private static void ShowStartUpFailure(string reason)
    {
        var text = reason;
        if (RemoteConfigIntegration.GetOverriddenKeys() is [_, ..] overridden)
        {
            var files = string.Join(", ", overridden.Select(key => $"{key}.json"));
            text = $"{Localization.Get("startUpFailed")}\n\n{files}\n{reason}";
        }

        UIController.ShowMessageBox(MessageBox.Type.ERROR, [], RichText.Literal(text), allowClickOutside: false);
    }
}

/*
 * Opens the windows for results, revival and prizes with made-up figures, without playing a run. A
 * scene shows a window through UIController and hands it data, while figures that are not passed
 * as arguments go into GameController and StatsController first. The helpers hold what several
 * scenes share: GiveWeapons fills the inventory and the damage table, ShowRunResults opens the
 * window that victory and defeat complete, and Spin and OpenCrate take shots partway through an
 * animation.
 */
namespace Ostrel.Tools;

/// <summary>The windows that end a life, a wave or a run, and those that hand out prizes.</summary>
public sealed class ResultScenes : IGalleryScenes
{
    /// <summary>
    /// The order matters, because GiveWeapons derives each weapon's damage from its position here.
    /// </summary>
    private static readonly string[] Weapons = ["yewbow_3", "stormhammer_2", "ravens_4", "runering_1", "anvil_1"];
    /// <summary>
    /// One dictionary serves both the wave results and the run results, so a change here shows in
    /// all of those pictures.
    /// </summary>
    private static readonly Dictionary<string, int> Gains =
        new() { ["gems"] = 12, ["keys"] = 1, ["belt_parts"] = 4, ["boots_parts"] = 7 };

    public IEnumerable<GalleryScene> Scenes =>
    [
        new("revive_paid", _ => UIController.ShowModal<ResurrectionCurrencyWindow>()),
        new("revive_free", stage =>
        {
            // The game steps twice between opening this window and giving it data, whereas the
            // other windows here get theirs at once.
            var window = UIController.ShowModal<ResurrectionStatsWindow>();
            stage.Game.Step(2);
            window.SetData(1, 0.25f, 0.2f);
        }),
        new("results_wave", stage =>
        {
            // Gold and health are not arguments of SetCommonData, so they are set in the shared
            // state before the window opens.
            GameController.GoldTransient.Value = 1840;
            StatsController.HealthRate.Value = 0.42f;
            UIController.ShowModal<WaveResultsWindow>().SetCommonData("run_08", 1, Gains);
            stage.SettleSeconds = 3.2f;
        }),
        new("results_victory", stage => ShowRunResults(stage).SetDataVictory()),
        new("results_defeat", stage => ShowRunResults(stage).SetDataDefeat(203, 236)),
        new("results_weapons", _ =>
        {
            GiveWeapons();
            UIController.ShowModal<WeaponStatsWindow>();
        }),
        new("slots_one", stage => Spin(stage, "drop_chest_1")),
        new("slots_five", stage => Spin(stage, "drop_chest_5")),
        new("slots_gold", stage => Spin(stage, "drop_chest_gold_2")),
        new("slots_lucky_train", _ =>
        {
            GiveWeapons();
            UIController.ShowModal<LuckyTrainWindow>().SetData(Item("drop_chest_3"));
        }),
        new("crate_wood", stage => OpenCrate(stage, "loot_table_crate_wood", 0)),
        new("crate_rune", stage => OpenCrate(stage, "loot_table_level_01", 1)),
        new("crate_parts", stage => OpenCrate(stage, "loot_table_crate_parts", 2)),
        new("rewards_quest", stage =>
        {
            // This loot is put together by hand and only shown. It is not applied to the player's
            // funds or inventory, as OpenCrate does with its own.
            var loot = new LootResult { items = [Item("loot_bundle")], resources = [new("gold", 500), new("gems", 30)] };
            UIController.ShowModal<RewardsWindow>().SetData(loot, wasAlreadyClaimed: false);
            stage.SettleSeconds = 2.5f;
        }),
        new("rewards_level_up", stage =>
        {
            UIController.ShowModal<LevelUpWindow>().SetData(11, 12);
            stage.SettleSeconds = 3;
        }),
        new("rewards_insufficient", _ => UIController.ShowModal<InsufficientCurrencyWindow>().SetData(new Cost("gems", 500))),
        new("about_outdated", _ => UIController.ShowModal<ClientOutdatedWindow>()),
        new("about_credits", stage =>
        {
            UIController.ShowModal<CreditsWindow>();
            stage.SettleSeconds = 5.5f;
        }),
    ];

    private static InventoryItem Item(string name) => Economy.DefaultInstance.GenerateItem(name);

    /// <summary>
    /// Returns the window with the common data only. The caller still has to choose the ending with
    /// SetDataVictory or SetDataDefeat.
    /// </summary>
    private static RunResultsWindow ShowRunResults(GalleryStage stage)
    {
        GameController.GoldTransient.Value = 2315;
        stage.SettleSeconds = 2.5f;
        var window = UIController.ShowModal<RunResultsWindow>();
        window.SetCommonData(1482, 240, Gains);
        return window;
    }

    /// <summary>
    /// Damage falls with the position in Weapons: 9000, 4500, 3000, 2250 and 1800, so the bars or
    /// figures differ clearly. The item and its statistic must come from the same name, as the
    /// statistic is keyed by that name's id.
    /// </summary>
    private static void GiveWeapons()
    {
        foreach (var (index, weapon) in Weapons.Index())
        {
            GameController.Inventory.AddItem(Item(weapon));
            StatsController.WeaponDamageStats[IdController.GetId(weapon)] = 9000 / (index + 1);
        }
    }

    private static void Spin(GalleryStage stage, string chest)
    {
        GiveWeapons();
        UIController.ShowModal<SlotMachineWindow>().SetData(Item(chest));
        // The shot falls 4.1 seconds in, while the machine is still turning. Waiting for the
        // Continue button afterwards, rather than for a fixed time, lets one, five or golden
        // prizes take as long as they need.
        stage.Game.Wait(4.1f);
        stage.Shot("spinning");
        stage.Game.Until("SlotMachine/Continue");
    }

    private static void OpenCrate(GalleryStage stage, string table, int crateIndex)
    {
        // The loot is rolled and applied before the window opens, and the window gets the same
        // result, so what it shows is what the player received.
        var loot = Economy.DefaultInstance.GenerateLootFromLootTable(Economy.DefaultInstance.GetLootTable(table)!);
        GameController.ApplyLootResult(loot);
        UIController.ShowModal<CrateResultWindow>().SetData(loot, crateIndex, UIController.HomeScreen, crateIndex == 1);
        // The shots depend on the window's own timing: one second in for the shaking and 1.5
        // seconds in for the bursting. If the animation changes, these waits must change with it.
        stage.Game.Wait(1);
        stage.Shot("shaking");
        stage.Game.Wait(0.5f);
        stage.Shot("bursting");
        stage.SettleSeconds = 2;
    }
}

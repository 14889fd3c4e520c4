/*
 * Copies the state of a run into a SaveGame and puts it back when the run is resumed.
 * SavegameController calls GetSavegameData for its snapshot, and deletes the file instead of
 * writing it if the resulting RunTimer is negative. RestoreRun rebuilds items and enemies before
 * the counters, and leaves PlayerState and the upgrade offer unread. A new field that should
 * survive a resume needs a line in both directions.
 */
namespace Ostrel;

// The game controller's share of the run save.
public sealed partial class GameController
{
    public static SaveGame GetSavegameData()
    {
        // Null when no modal view or a different one is open; the offer is then saved empty and
        // IsZyphelBuffSelection as false.
        var upgradeWindow = UIController.CurrentModalView.Value as UpgradeWindow;
        // Reads the run's tally rather than the balance, and gives 0 for a currency not gained
        // yet.
        int Gained(string currency) => Run.RunCurrencies.GetValueOrDefault(currency);
        // RunTimer takes MaxRunTimer unless that is -1: a timer of 312.4 with a maximum of 300 is
        // stored as 300. The lists are built anew, so later changes to the run's own lists do not
        // reach the snapshot.
        return new SaveGame
        {
            RunTimer = Run.MaxRunTimer == -1 ? Run.RunTimer : Run.MaxRunTimer,
            RunTotalTime = Run.TotalRunTime,
            XP = XPBalance,
            XPLevel = XPLevel.Value,
            Gold = GoldTransient.Value,
            Gems = Gained(Definitions.CURRENCY_GEMS),
            Keys = Gained(Definitions.CURRENCY_KEYS),
            MaterialKeys = Gained(Definitions.CURRENCY_KEYS_FOR_MATERIALS),
            WeaponParts = Gained(PartsOf(Definitions.SLOT_WEAPON)),
            HelmetParts = Gained(PartsOf(Definitions.SLOT_HELMET)),
            BeltParts = Gained(PartsOf(Definitions.SLOT_BELT)),
            GlovesParts = Gained(PartsOf(Definitions.SLOT_GLOVES)),
            ArmorParts = Gained(PartsOf(Definitions.SLOT_ARMOR)),
            BootsParts = Gained(PartsOf(Definitions.SLOT_BOOTS)),
            ZyphelSpawns = Gained(Definitions.CURRENCY_ZYPHEL_SPAWNS),
            MetaXP = Run.RunMetaXP,
            LastSurvivedXPStep = Run.LastSurvivedXPStep,
            StartMetaXPLevel = Run.StartMetaXPLevel,
            PlayerState = CurrentPlayerState,
            TransientItems =
            [
                .. Inventory.items
                    .Where(item => item.transient || item.type == Definitions.TYPE_GHOST_WEAPON)
                    .Select(item => new SaveTransientItem { Id = IdController.GetId(item.name), Level = item.level }),
            ],
            UpgradeItems = [.. upgradeWindow?.CurrentItemIds.Select(card => new SaveUpgradeItem(card.Id, card.Level)) ?? []],
            IsZyphelBuffSelection = upgradeWindow?.upgradeType == UpgradeWindow.UpgradeType.ZYPHEL_GHOST,
            CurrentWaveType = Run.CurrentWaveInfo.Type,
            CurrentWaveDuration = Run.CurrentWaveInfo.EndSecond,
            WaveIndex = Run.WaveIndex,
            IsBossBeaten = Run.IsBossBeaten,
            LastBossSpawns = [.. LastBossSpawnsList],
        };
    }

    private static void RestoreRun(SaveGame save)
    {
        foreach (var item in save.TransientItems)
        {
            // GetName can return null and the exclamation mark checks nothing at run time, so each
            // saved id must still have a name.
            AddNewItem(IdController.GetName(item.Id)!, item.Level);
        }

        IdController.RestoreSavegame();
        // Reads SavegameController.CurrentSavegame, not the parameter, so both must belong to the
        // same save. Items return under their saved run-time ids, which keeps the ids in
        // LastBossSpawns valid.
        ItemController.RestoreItems();
        EnemyController.RestoreEnemies();

        AddXP(save.XP);
        // Set after AddXP, so the saved level stands whatever adding the experience did to it.
        XPLevel.Value = save.XPLevel;
        GoldTransient.Value = save.Gold;
        Run.RunMetaXP = save.MetaXP;
        Run.StartMetaXPLevel = save.StartMetaXPLevel;
        Run.LastSurvivedXPStep = save.LastSurvivedXPStep;
        RestoreWaveGains(save);
        Run.RunTimer = save.RunTimer;
        Run.TotalRunTime = save.RunTotalTime;
        Run.CurrentWaveInfo = (save.CurrentWaveType, save.CurrentWaveDuration);
        Run.WaveIndex = save.WaveIndex;
        Run.IsBossBeaten = save.IsBossBeaten;
        // Appends, so ids left in the list from an earlier run would stay beside the restored
        // ones.
        LastBossSpawnsList.AddRange(save.LastBossSpawns);
        // Published last, so that a subscriber that looks at Run finds the restored timer and
        // wave.
        RunSeconds.OnNext(Round(save.RunTimer));
    }

    /// <summary>Only the tally for the result windows: the balances were stored with the inventory.</summary>
    private static void RestoreWaveGains(SaveGame save)
    {
        Run.Tally(Definitions.CURRENCY_GEMS, save.Gems);
        // Gold was saved from GoldTransient rather than from the tally, so this one amount feeds
        // both.
        Run.Tally(Definitions.CURRENCY_GOLD, save.Gold);
        Run.Tally(Definitions.CURRENCY_KEYS, save.Keys);
        Run.Tally(Definitions.CURRENCY_KEYS_FOR_MATERIALS, save.MaterialKeys);
        Run.Tally(PartsOf(Definitions.SLOT_WEAPON), save.WeaponParts);
        Run.Tally(PartsOf(Definitions.SLOT_HELMET), save.HelmetParts);
        Run.Tally(PartsOf(Definitions.SLOT_BELT), save.BeltParts);
        Run.Tally(PartsOf(Definitions.SLOT_GLOVES), save.GlovesParts);
        Run.Tally(PartsOf(Definitions.SLOT_ARMOR), save.ArmorParts);
        Run.Tally(PartsOf(Definitions.SLOT_BOOTS), save.BootsParts);
        Run.Tally(Definitions.CURRENCY_ZYPHEL_SPAWNS, save.ZyphelSpawns);
    }

    /// <summary>
    /// Saving and restoring both build the key here; if they differed, the parts would be tallied
    /// under another currency.
    /// </summary>
    private static string PartsOf(string slot) => string.Format(Definitions.CURRENCY_PARTS, slot);
}

/*
 * Turns collected items into experience, gold, currencies, healing, queued events or an open
 * chest. CollectItems resolves ids and passes each item to ProcessItem, which branches on the
 * item's type. Experience is kept as an inventory currency; when it covers currentLevelMax,
 * CheckForStateChange opens the upgrade window and LevelUp takes the price off. WatchXPLevel has
 * to be subscribed before that, since it sets the price for each run level.
 */
namespace Ostrel;

// Everything the hero picks up, and the level-ups that the experience leads to.
public sealed partial class GameController
{
    private const int UpgradeChosen = -1;

    private static int XPBalance => Inventory.GetBalance(Definitions.CURRENCY_XP);

    /// <summary>Opens the upgrade window when the run's experience has reached the next level.</summary>
    public static void CheckForStateChange()
    {
        // Handles one level per call. If the balance still covers the next price after LevelUp, a
        // later call opens the window again.
        if (CanPickupXp && XPBalance >= currentLevelMax && !IsPaused && !IsPlayerDead && !IsPlayerInLimbo)
        {
            ShowRunWindow<UpgradeWindow>(window => window.SetData(false, UpgradeWindow.UpgradeType.PLAYER), LevelUp);
        }
    }

    public static void CollectItems(IReadOnlyList<int> ids)
    {
        // Indexed, as a loop over the interface would make an enumerator each time.
        for (var index = 0; index < ids.Count; index++)
        {
            var id = ids[index];
            // Taken off the list whether or not collection is forced, so the list holds only boss
            // loot still to be collected. While collection is forced, other items are skipped
            // before they are fetched and processed.
            var isBossLoot = LastBossSpawnsList.Remove(id);
            if (ForceCollectLastBossSpawns && !isBossLoot)
            {
                continue;
            }

            if (ItemController.GetItem(id, true) is { } item)
            {
                ProcessItem(item, allowSoundEffects: true);
            }
            else
            {
                Debug.LogError($"ITEM WITH ID {id} DOESN'T EXIST!");
            }
        }
    }

    /// <summary>Plays the sounds of items that start flying to the hero.</summary>
    public static void PlaySoundsForItems(IReadOnlyList<int> ids)
    {
        for (var index = 0; index < ids.Count; index++)
        {
            // The pattern also fails on null, so an id without an item is passed over silently
            // here, while CollectItems logs it.
            if (ItemController.GetItem(ids[index], false) is { type: Definitions.TYPE_CURRENCY, sub_type: Definitions.CURRENCY_XP })
            {
                AudioController.PlayCollectXPSound();
            }
        }
    }

    public static void ProcessItem(InventoryItem item, bool allowSoundEffects)
    {
        switch (item.type)
        {
            case Definitions.TYPE_CURRENCY:
                CollectCurrency(item.sub_type, AmountOf(item), allowSoundEffects);
                break;
            case Definitions.TYPE_CONSUMABLE:
                ProcessConsumable(item);
                break;
            case Definitions.TYPE_EVENT_ITEM:
                ProcessEventItem(item);
                break;
        }
    }

    public static void ProcessConsumable(InventoryItem item)
    {
        var amount = AmountOf(item);
        Debug.Log($"PROCESS CONSUMABLE: {item.type} {item.sub_type} {amount}");
        if (item.sub_type == Definitions.SUBTYPE_HEALTH)
        {
            RequestSound(Definitions.SFX.chest_food);
            StatsController.ConsumeHealthPotion(amount);
        }
    }

    public static void ProcessEventItem(InventoryItem item)
    {
        switch (item.sub_type)
        {
            case Definitions.SUBTYPE_MAGNET:
                RequestSound(Definitions.SFX.chest_magnet);
                // Only queued: the event takes effect when its turn comes to move into
                // CurrentGameEvent, so several pickups in one frame are handled one after another.
                GameEvents.Add(GameEventSystem.GameEvent.MAGNET);
                break;
            case Definitions.SUBTYPE_SMARTBOMB:
                RequestSound(Definitions.SFX.chest_bomb);
                GameEvents.Add(GameEventSystem.GameEvent.SMARTBOMB);
                break;
            case Definitions.SUBTYPE_CHEST:
                OpenChest(item);
                break;
        }
    }

    /// <summary>The loot table that ordinary enemies drop while a wave is being finished off; otherwise -1.</summary>
    public static int GetFinishThemLootTableOverrideId() =>
        IsTimerLocked && Run.CurrentWaveInfo.Type == EnemyController.WaveType.NoBoss ? S.OverwriteFinishThemLootTableId : -1;

    private static void WatchXPLevel() => Run.Subscriptions.Add(XPLevel.Subscribe(level =>
    {
        // With a base of 10 and an exponent of 1.5, level 4 costs 10 * 8 = 80. Level 1 costs the
        // base itself, cut to a whole number.
        currentLevelMax = (int)(S.RequiredXPBase * MathF.Pow(level, S.RequiredXPExponent));
        UpdateXPProgress();
    }));

    /// <param name="result">The amount of a gold card, when the player took one in place of an upgrade.</param>
    private static void LevelUp(int result)
    {
        // Must come before the level rises, because the rise makes WatchXPLevel overwrite
        // currentLevelMax. With 130 points and prices of 100 and then 120, 30 points remain; in
        // the other order it would be 10.
        AddXP(-currentLevelMax);
        XPLevel.Value++;

        // In a chain of level-ups the weapons are rebuilt once, after the last choice.
        if (XPBalance < currentLevelMax)
        {
            UpdateStatsAndWeapons(updateArsenal: true);
        }

        // Any result but -1 is an amount of gold. It joins the run's gold as it stands, without
        // the GoldIncrease factor that CollectCurrency applies.
        if (result != UpgradeChosen)
        {
            GoldTransient.Value += result;
            Run.Tally(Definitions.CURRENCY_GOLD, result);
        }
    }

    private static void AddXP(int amount) =>
        ChangeFunds(Definitions.CURRENCY_XP, amount, saveInventory: false, updateCurrency: true);

    private static void CollectCurrency(string currency, int amount, bool allowSoundEffects)
    {
        if (currency == Definitions.CURRENCY_XP)
        {
            // A level factor of 0 counts as not set and becomes 1, so such a level still gives
            // experience. The product is cut to a whole number: factor 2, increase 1.25 and amount
            // 3 make 7.5, booked as 7.
            var levelFactor = LevelController.CurrentLevel.Value.XPFactor is var factor and not 0 ? factor : 1;
            AddXP((int)(levelFactor * (StatsController.XPIncrease * amount)));
            return;
        }

        Run.Tally(currency, amount);
        if (currency == Definitions.CURRENCY_GOLD)
        {
            GoldTransient.Value += (int)(StatsController.GoldIncrease * amount);
            if (allowSoundEffects)
            {
                AudioController.PlaySoundEffect("sfxCollectGold");
            }

            return;
        }

        // Goes straight into the inventory, unlike gold, which waits in GoldTransient; this is why
        // quitting a run keeps it.
        ChangeFunds(currency, amount, saveInventory: false, updateCurrency: true);
        if (allowSoundEffects && currency.Contains(Definitions.CURRENCY_PARTS_ENDING))
        {
            QuestController.ReportProgress(QuestController.Requirement.MATERIALS_COLLECTED, amount);
            AudioController.PlaySoundEffect("sfxCollectParts");
        }
    }

    /// <summary>Uses up the gold and potions among a chest's prizes; upgrades stay in the inventory.</summary>
    public static void CollectFallbacks(IEnumerable<InventoryItem> prizes)
    {
        // Copied to a list first: StartGame passes a lazy query over Inventory.items, and removing
        // items while that is being enumerated would throw.
        var fallbacks = prizes.Where(item => item.type is Definitions.TYPE_CURRENCY or Definitions.TYPE_CONSUMABLE).ToList();
        foreach (var prize in fallbacks)
        {
            ProcessItem(prize, allowSoundEffects: true);
            Inventory.RemoveItem(prize);
        }
    }

    private static void OpenChest(InventoryItem chest)
    {
        UIController.PauseIngameMusic();
        // The window's result is ignored. Stats and weapons are rebuilt on closing, so that
        // upgrades won from the chest count from then on.
        ShowRunWindow<SlotMachineWindow>(window => window.SetData(chest), _ =>
        {
            UpdateStatsAndWeapons(updateArsenal: true);
            UIController.ResumeIngameMusic();
        });
    }

    /// <summary>
    /// An item without an "amount" stat counts as 0, and fractions are cut off.
    /// </summary>
    private static int AmountOf(InventoryItem item) => (int)(item.stats.Find(stat => stat.name == "amount")?.value ?? 0);

    private static void RequestSound(Definitions.SFX sound) => AudioController.soundRequests.Add(new SoundRequest((int)sound));
}

/*
 * Equips gear chosen by the perk it carries, plays a short run and checks what that perk does
 * there. Equip searches the shipped item definitions for a match, EquipGearWith also returns the
 * id of the weapon that the perk brings into the run, and InstancesOf counts that weapon in the
 * entity world. Gear has to be equipped before run.Start.
 */
using static Ostrel.GameController;

namespace Ostrel.Tests;

/// <summary>What the best shipped equipment adds to a run.</summary>
public sealed class PerkRunTests : IDisposable
{
    private readonly ShortRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(Definitions.PROPERTY_SLOWDOWN_TRAIL_ID)]
    [InlineData(Definitions.PROPERTY_DAMAGE_TRAIL_ID)]
    [InlineData(Definitions.PROPERTY_HALO_PRO_ID)]
    public void ATrailOrAHaloAppearsAndIsNotMultipliedByRefreshes(string property)
    {
        var weapon = EquipGearWith(property);
        run.Start();
        run.Game.Wait(3);
        var count = InstancesOf(weapon);
        Assert.NotEqual(0, count);

        // Each refresh could leave the old instances standing beside new ones, so two are made in
        // a row.
        UpdateStatsAndWeapons(updateArsenal: true);
        UpdateStatsAndWeapons(updateArsenal: true);
        run.PlayUntil(() => RunSeconds.Value == 15);

        // Less than twice the first count is allowed, since the number may vary as the run goes
        // on: with 4 at first, 1 to 7 pass.
        Assert.InRange(InstancesOf(weapon), 1, 2 * count - 1);
        Assert.Empty(run.Game.Faults);
    }

    [Fact]
    public void AShieldRisesAtTheKillThresholdAndKeepsItsTimeAcrossARestart()
    {
        var shield = EquipGearWith(Definitions.PROPERTY_SHIELD_ID);
        run.Start();
        run.Game.Wait(1);
        // Reports the whole threshold of kills in one go, so that the shield rises without a long
        // fight.
        StatsController.ReportKills(Economy.DefaultInstance.GetGlobalValue(Definitions.GLOBALS_THRESHOLD_KILLED_ENEMIES, 200), 0);
        run.Game.Wait(0.5f);
        var timeLeft = WeaponController.GetSavegameData().ShieldTimer;

        // The time left was read from the data that gets saved, so the comparison below shows that
        // the shield resumes with it and does not start afresh.
        run.RestartAndResume();
        run.PlayUntil(() => InstancesOf(shield) > 0);

        Assert.Equal(timeLeft, WeaponController.GetSavegameData().ShieldTimer, 0.1f);
        // While the shield is up a hit of 10 must not count.
        Assert.False(SetPlayerHitPoints([new Vector2((int)Enemy.EnemyType.DEFAULT, 10)]));
        run.PlayUntil(() => !WeaponController.IsShieldActive);
        // The weapon's entities may outlast the shield's end by a frame or so.
        run.Game.Step(2);
        Assert.Equal(0, InstancesOf(shield));
        Assert.Empty(run.Game.Faults);
    }

    [Fact]
    public void TheEquipmentsResurrectionComesFirstAndOnce()
    {
        Equip(item => item.ActiveRarityModifiers.Any(perk => perk.stats.Exists(stat => stat.name.StartsWith("resurrection_"))));
        run.Start();
        StatsController.KillPlayer();

        run.Game.Until("ResurrectionStats");
        run.Game.Tap("Resurrect");
        run.PlayUntil(() => !IsPlayerInLimbo);

        Assert.Equal(StatsController.ActiveResurrection.HealthRate, StatsController.HealthRate.Value, 0.02f);
        // The equipment's resurrection is spent, so a second death could only be answered by a
        // bought one.
        Assert.Equal(ResurrectionOption.BOUGHT, CheckForResurrectionOptions());
    }

    private static void Equip(Func<InventoryItem, bool> isWanted)
    {
        var economy = Economy.DefaultInstance;
        // Tries each definition that has a slot in rarities 0 to 5, at level 1. Items are
        // generated one by one until the first match, and First throws if no shipped item has the
        // wanted perk.
        var gear = economy.config.inventory_items.Where(definition => definition.slot != "")
            .SelectMany(definition => Enumerable.Range(0, 6).Select(rarity => economy.GenerateItem(definition.name, rarity, 1)))
            .First(isWanted);
        GameController.Inventory.AddItem(gear);
        GameController.Inventory.EquipItem(gear);
    }

    /// <summary>Returns the type id of the weapon that the property names.</summary>
    private static int EquipGearWith(string property)
    {
        // A perk counts only if the item's rarity has activated it, so a common piece may be
        // passed over for a rarer one of the same name.
        Equip(item => item.ActiveRarityModifiers.Any(perk => perk.properties.GetValue(property) is not null));
        return IdController.GetId(GameController.Inventory.PropertiesOfEquippedItems[property]);
    }

    private static int InstancesOf(int weaponId)
    {
        var count = 0;
        foreach (var weapon in App.Current.World.Select(Query.All.With<Weapon>()))
        {
            count += weapon.Get<Weapon>().Id == weaponId ? 1 : 0;
        }

        return count;
    }
}

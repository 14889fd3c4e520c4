/*
 * Checks the tables that the controllers and the economy already hold, so it has to run after the
 * documents are loaded. Run goes through levels, waves, loot tables and the hero in turn, and each
 * check passes its findings to Require. Require throws at the first broken reference, so one start
 * names one problem and the later checks are not reached.
 */
namespace Ostrel;

/// <summary>
/// Follows the references between the loaded documents that the game cannot do without, so that a broken override is
/// named at the start and does not end the game in the middle of a run.
/// </summary>
internal static class DocumentCheck
{
    /// <exception cref="ConfigException">A document names something that another one lacks.</exception>
    public static void Run()
    {
        CheckLevels();
        CheckWaves();
        CheckLootTables();
        CheckHero();
    }

    private static void CheckLevels()
    {
        foreach (var level in LevelController.LevelConfigs)
        {
            Require(RealmController.RealmConfigs.ContainsKey(level.Realm), "levels", level.Realm, "realms");
            Require(EnemyController.RunConfigs.ContainsKey(level.RunId), "levels", level.RunId, "waves");
        }
    }

    private static void CheckWaves()
    {
        foreach (var wave in EnemyController.RunConfigs.Values.SelectMany(run => run.Waves))
        {
            // The wave's class decides which table must hold the id. A boss wave whose id exists
            // only among the enemies fails, and so does the reverse.
            var (id, isBoss) = (wave.EnemyType, wave.WaveClass == EnemyController.WaveClass.BOSS);
            var exists = isBoss
                ? EnemyConfigController.bossConfigs.ContainsKey(id)
                : EnemyConfigController.configs.ContainsKey(id);
            Require(exists, "waves", IdController.GetName(id), isBoss ? "bosses" : "enemies");
        }
    }

    private static void CheckLootTables()
    {
        var config = Economy.DefaultInstance.config;
        // Joins a table's own drops with those nested in its guaranteed groups, so both kinds get
        // the same test.
        var drops = config.loot_tables.SelectMany(
            table => table.drop_chances.Concat(table.guaranteed_drops.SelectMany(group => group.drop_chances)));
        foreach (var drop in drops)
        {
            // A drop without a name stands for its type, so one inventory item of that type is
            // enough.
            if (drop.name == "")
            {
                var exists = config.inventory_items.Exists(item => item.type == drop.type);
                Require(exists, "loot_tables", drop.type, "inventory_items");
            }
            else
            {
                // Affects the message alone; the lookup by name is the same for both kinds.
                var home = drop.IsCurrency ? "currencies" : "inventory_items";
                Require(config.ResourceByName(drop.name) is not null, "loot_tables", drop.name, home);
            }
        }
    }

    private static void CheckHero()
    {
        // Covers the selected hero's gear, not that of the other heroes. Empty slots are already
        // left out.
        foreach (var name in CharacterController.GetDefaultGear().Values)
        {
            // The type test also rejects a name that exists but belongs to something other than an
            // item, such as a currency.
            Require(Economy.DefaultInstance.config.ResourceByName(name) is ItemDefinition, "characters", name, "inventory_items");
        }
    }

    private static void Require(bool exists, string document, string? name, string otherDocument)
    {
        if (!exists)
        {
            throw new ConfigException($"\"{document}\" names \"{name}\", which is not in \"{otherDocument}\".");
        }
    }
}

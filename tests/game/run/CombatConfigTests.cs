/*
 * Checks how configuration text becomes ids, enemies, bosses, weapons, heroes and loot, above all
 * what happens to missing, misspelt or repeated values. A test calls Create with the names it
 * needs, since the position of a name there decides its type id, then feeds a small JSON text or
 * item definition to one controller and reads the result back. The readers differ in strictness:
 * enemies fall back to a default and log, while weapons throw.
 */
using static Ostrel.Tests.CombatFixture;

namespace Ostrel.Tests;

public sealed class CombatConfigTests
{
    [Fact]
    public void TypeIdsArePositionsAndEntityIdsKeepGrowing()
    {
        using var app = Create("a", "b", "a");

        // An id is the position counted from 1, and a repeated name keeps its first one. An
        // unknown name gives -1 and is logged, and ids outside the list have the name null.
        Assert.Equal([1, 2, -1], new[] { "a", "b", "d" }.Select(IdController.GetId));
        Assert.Equal([null, "b", null], new[] { 0, 2, 4 }.Select(IdController.GetName));
        Assert.Single(app.Logged, entry => entry.Message == "NO LOOKUP ENTRY FOUND FOR ID [d]!");

        IdController.RequestEntityIds(3);
        IdController.RequestEntityIds(2);
        // The first request took 1 to 3. The list holds just the latest request, but the numbers
        // go on from the one before.
        Assert.Equal([4, 5], IdController.GetEntityIdList());
    }

    [Fact]
    public void EnemiesNeedExactNamesWhileBossesMostlyIgnoreCase()
    {
        using var app = Create("rat", "ogre", "loot");
        EnemyConfigController.InitWithJson(
            Quote("""
                [{'name': 'rat', 'hitPoints': 5, 'destroyedOnCollision': true, 'movementType': 'follow_player', 'space': '1',
                  'numberOfProjectilesSpawned': 2, 'projectileEventType': 'ON_DEATH', 'projectileSpawnType': 'often'},
                 {'name': 'rat', 'hitPoints': 99}, {'hitPoints': 1}]
                """),
            Quote("""
                [{'name': 'ogre', 'lootTable': 'loot', 'cageShape': 'rectangle', 'animations': [{'loopType': 'one_time'}],
                  'actions': [{'type': 'charge', 'startDirection': 'towards_player', 'soundEffect': 'ogre_spitball'}, {}]}]
                """));

        // The first rat wins over its duplicate, and the entry without a name is dropped. Ids of
        // things that the entry does not mention are -1.
        var rat = Assert.Single(EnemyConfigController.configs.Values);
        Assert.Equal((5, 12, -1, -1), (rat.HitPoints, rat.LifespanMode, rat.LootTableId, rat.ProjectileId));
        // The lower-case follow_player is not recognised here and ends as STATIC, just as the
        // unknown word often ends as SERIES below.
        Assert.Equal(
            (MovementType.STATIC, Space.WORLD, StartDirection.RANDOM), (rat.MovementType, rat.Space, rat.StartDirection));
        Assert.Equal((SpawnSystem.SpawnEvent.ON_DEATH, IntervalType.SERIES), (rat.ProjectileSpawnEvent, rat.ProjectileSpawnType));
        Assert.Equal(3, app.Logged.Count(entry => entry.Message.StartsWith("CAN'T PARSE")));

        var ogre = EnemyConfigController.bossConfigs[2];
        // Unlike the enemy above, the boss accepts its shape, loop type and action type in lower
        // case.
        Assert.Equal((CageController.Shape.RECTANGLE, AnimationType.ONE_TIME), (ogre.CageShape, ogre.Animations[0].LoopType));
        // The start direction is the exception: towards_player in lower case gives CUSTOM, the
        // same as an action that names no direction. An empty action becomes IDLE without a sound,
        // which is -1.
        Assert.Equal(
            [(BossAction.Type.CHARGE, StartDirection.CUSTOM, 5), (BossAction.Type.IDLE, StartDirection.CUSTOM, -1)],
            ogre.Actions.Select(action => (action._Type, action.StartDirection, action.SoundEffectId)));
    }

    [Fact]
    public void AWeaponReadsItsSpawnerOnlyWhenItNamesWhatToSpawn()
    {
        using var app = Create("spark");
        const string Fields = "lifetime=3 destroyOnCollision=1 instanceCount=2.9 lockBatchDirection=2 slowdownFactor=0 "
            + "spawnTimeMax=4 spawnOffsetY=2 spawnIntervalType=SERIES";

        // Both weapons share the same fields, so the spawnId alone makes the difference between
        // them.
        var plain = new WeaponConfig(7, Define("plain", "helper_weapon", Fields, subType: "ranged"));
        var spawner = new WeaponConfig(8, Define("spawner", "helper_weapon", Fields + " spawnId=spark"));

        // A count of 2.9 is cut to 2, not rounded to 3.
        Assert.Equal((Definitions.WeaponSubType.RANGED, 5, 2), (plain.SubType, plain._LifespanMode, plain.InstanceCount));
        // A flag of 2 does not count as set, and a slowdown factor of 0 is read as 1, which
        // changes nothing when multiplied.
        Assert.Equal((false, 1f, -1), (plain.LockBatchDirection, plain.SlowdownFactor, plain.SoundEffectIndex));
        // Without a spawnId the spawn fields are ignored although they are present, and the
        // defaults stay.
        Assert.Equal((0, IntervalType.ONE_TIME, -Vector2.One), (plain.SpawnId, plain.SpawnIntervalType, plain.SpawnTimeRange));
        Assert.Equal((1, IntervalType.SERIES), (spawner.SpawnId, spawner.SpawnIntervalType));
        // The missing minimum time stays at -1 beside the given 4. The offset in Y of the
        // configuration becomes Z in the world, as the ground lies in X and Z.
        Assert.Equal((new Vector2(-1, 4), new Vector3(0, 0, 2)), (spawner.SpawnTimeRange, spawner.SpawnOffset));
        // A movement type in the wrong case and a field given twice both end in an exception, not
        // in a default.
        Assert.Throws<FormatException>(() => new WeaponConfig(9, Define("bad", "helper_weapon", "movementType=direction")));
        Assert.Throws<FormatException>(() => new WeaponConfig(9, Define("twice", "helper_weapon", "size=1 size=2")));
    }

    [Fact]
    public void AHeroStartsWithTheGearItNames()
    {
        using var app = Create("hero");
        CharacterController.InitWithJson(
            Quote("[{'name': 'hero', 'hitPoints': 80, 'hitRadius': 0.4, 'mainWeapon': 'axe', 'defaultBoots': 'clogs'}]"));

        // The gear is returned by slot, with each key made of default_ and the name of the slot.
        // Selecting also gives the hero its 80 hit points.
        Assert.Equal(new() { ["default_weapon"] = "axe", ["default_boots"] = "clogs" }, CharacterController.SelectCharacter(0));
        Assert.Equal(80, StatsController.HealthValue);

        CharacterController.SpawnCharacter(useSavegame: false);
        Assert.Equal([(1, 0.4f)], CharacterController.SpawnList.Select(spawn => (spawn.Id, spawn.Radius)));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void LootLiesAroundItsEnemyAndABossThrowsIt(bool isBoss, float radius)
    {
        using var app = Create("drop", "shard");
        Define("shard", "currency", "size=0.5");
        Economy.DefaultInstance.config.loot_tables.Add(Json.Deserialize<LootTable>(Quote("""
            {'name': 'drop', 'amount_of_items_chances': [{'amount': 2, 'chance': 1}],
             'drop_chances': [{'name': 'shard', 'chance': 1}]}
            """)));
        var place = new Vector3(10, 0, 20);

        // The second spawn names a table id that does not exist and adds nothing, so the two items
        // below come from the first.
        ItemController.SpawnLoot([new LootSpawn(place, 1, isBoss), new LootSpawn(place, 99, isBoss)]);

        var items = ItemController.SpawnList;
        Assert.Equal([(1, 2, 0.5f), (2, 2, 0.5f)], items.Select(item => (item.ItemId, item.ItemTypeId, item.Size)));
        // The first item of a normal enemy lies exactly where the enemy was, and further ones lie
        // up to 1 away. A boss scatters them all, up to 3 away.
        Assert.Equal(!isBoss, items[0].WorldPosition == place);
        Assert.InRange(Vector3.Distance(items[1].WorldPosition, place), 0.001f, radius);
        // Loot of a boss starts at the boss and flies to its place, while other loot starts where
        // it lies.
        Assert.All(items, item => Assert.Equal(isBoss ? place : item.WorldPosition, item.StartPosition));
        Assert.Equal("shard", ItemController.GetItem(2, deleteFromTable: true)?.name);
        // The first call removed the item from the table, so the same item cannot be collected
        // twice.
        Assert.Null(ItemController.GetItem(2, deleteFromTable: true));
    }
}

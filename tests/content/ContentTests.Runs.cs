/*
 * Checks what a run is built from: levels, realms, waves, enemies, bosses and the animated
 * templates. The tests walk the content and hand details to CheckWave, CheckAction and
 * CheckCurves, while the loot of enemies, bosses and wave overrides goes through NeedRunTable.
 * Find marks a missing name on the entry and gives null, so the code after it carries on with a
 * pattern, a null-conditional access or a blank object. AssertNoFaults comes last in each test,
 * after the helpers have added their conditions.
 */
using static Ostrel.Definitions;

namespace Ostrel.Tests;

public sealed partial class ContentTests
{
    /// <summary>
    /// NeedRunTable applies this to each table it is given, so crates and ordinary enemies are held
    /// to it as well as bosses.
    /// </summary>
    private const int MaxBossLoot = 20;

    [Fact]
    public void LevelsAndRealmsHaveTheirScenery()
    {
        foreach (var level in content.Levels.Values)
        {
            var entry = InConfig("levels", level.name);
            entry.Find(content.Realms, level.realm, "realm");
            entry.Find(content.Runs, level.runId, "run");
            entry.Find(content.TileSets, level.floorId, "floor");
            entry.Find(content.TileSets, level.borderId, "border");
            entry.Need(level.hasCrates != 1 || level.crateDistance > 0, "has crates but no distance between them");
            NeedMetaTable(entry, level.lootTableId);
        }

        foreach (var realm in content.Realms.Values)
        {
            var entry = InConfig("realms", realm.name);
            // The index has to lie between 0 and one less than the number of realms; with 3
            // realms, 3 is already too high.
            entry.Need(realm.orderIndex >= 0 && realm.orderIndex < content.Realms.Count, "its order index has no music");
            // The same id leads to the enemy, with hit points and loot, and to its template, with
            // the kill and movement flags, so both must exist. If Find gives null, the pattern
            // fails and the second lookup is skipped.
            entry.Need(entry.Find(content.Enemies, realm.crateEnemyId, "crate") is { hitPoints: > 0, lootTable: not null }
                && content.EnemyTemplates.GetValueOrDefault(realm.crateEnemyId) is { countKill: false, requireMovement: true },
                "its crate must break, drop loot and not count as a kill");
            // Zero hit points make a fence indestructible, the reverse of the crate above.
            entry.Need(entry.Find(content.Enemies, realm.fenceEnemyId, "fence") is { hitPoints: 0, radiusUnits: > 0 }
                && content.EnemyTemplates.GetValueOrDefault(realm.fenceEnemyId)
                    is { countKill: false, isAffectedBySmartbomb: false },
                "its fence must have a radius, be indestructible and not count as a kill");
        }

        const string finishing = GLOBALS_FINISH_THEM_LOOT_TABLE_OVERRIDE;
        NeedRunTable(InConfig("globals", finishing), Rules.GetGlobalValue(finishing, ""));
        var start = InConfig("loot_tables", LOOT_TABLE_START_CRATE);
        // All is true for an empty table, and a missing one has already been marked by
        // NeedRunTable, which then returns a blank table.
        var chests = ShippedContent.DropsOf(NeedRunTable(start, LOOT_TABLE_START_CRATE)).SelectMany(DefinitionsOf);
        start.Need(chests.All(chest => chest.sub_type == SUBTYPE_CHEST), "must drop chests only");
        AssertNoFaults();
    }

    [Fact]
    public void WavesLaunchAndBossStepsEndWithTheirBoss()
    {
        foreach (var run in content.Runs.Values)
        {
            // Running totals turn the durations into the second at which each step ends: 60, 30
            // and 60 become 60, 90 and 150.
            var ends = run.durations.Select((_, step) => (float)run.durations.Take(step + 1).Sum()).ToList();
            var bossSeconds = run.waves.Where(wave => wave.waveClass == "BOSS").Select(wave => wave.launchTimer);
            // If the second of those steps is of type "Boss", a boss wave must launch at 90. Zip
            // stops at the shorter list, so equal counts are demanded below. Case matters: the
            // wave class is "BOSS", the step type "Boss".
            var bossEnds = ends.Zip(run.types).Where(step => step.Second == "Boss").Select(step => step.First);
            InConfig("waves", run.name).Need(ends.Count > 0 && ends.Count == run.types.Length, "needs one type per duration");
            InConfig("waves", run.name).Need(bossSeconds.SequenceEqual(bossEnds),
                "needs one boss in the last second of each Boss step");
            foreach (var wave in run.waves)
            {
                CheckWave(InConfig("waves", $"{run.name} at {wave.launchTimer} s"), wave, ends);
            }
        }

        AssertNoFaults();
    }

    [Fact]
    public void EnemiesCanDieAndReleaseWhatExists()
    {
        foreach (var enemy in content.Enemies.Values)
        {
            var entry = InConfig("enemies", enemy.name);
            // With a blank template in place of a missing one, the remaining checks still run.
            var template = entry.Find(content.EnemyTemplates, enemy.name, "template") ?? new();
            entry.Need(template.enemyType is Enemy.EnemyType.DEFAULT or Enemy.EnemyType.ELITE or Enemy.EnemyType.PROJECTILE,
                "has no type");
            entry.Need(enemy.movementType is "" or "STATIC" or "DIRECTION" or "FOLLOW_PLAYER", "cannot move that way");
            // The && binds first: an enemy has neither contact damage nor a trigger, or it is
            // destroyed by the collision and so strikes once.
            entry.Need(enemy.damageOnCollision == 0 && enemy.specialTrigger == "" || enemy.destroyedOnCollision,
                "strikes every frame");
            entry.Need(!template.countKill || enemy.hitPoints > 0, "counts as a kill but cannot be hit");
            entry.Need(enemy.movementType != "DIRECTION" || enemy.lifetimeSeconds > 0, "flies off for ever");
            entry.Need(template.enemyType != Enemy.EnemyType.PROJECTILE || (enemy.lifetimeSeconds > 0 && !template.countKill),
                "a projectile needs a lifetime and must not count as a kill");
            if (enemy.lootTable is not null)
            {
                NeedRunTable(entry, enemy.lootTable);
            }

            if (enemy.numberOfProjectilesSpawned > 0)
            {
                entry.Find(content.Enemies, enemy.projectile1, "enemy");
                // Only SERIES needs a pause between shots; other spawn types pass without one.
                entry.Need(enemy.projectileSpawnType != "SERIES" || enemy.projectileSpawnCd > 0, "fires every frame");
            }
        }

        AssertNoFaults();
    }

    [Fact]
    public void BossesCanPlayAllTheirActions()
    {
        foreach (var boss in content.Bosses.Values)
        {
            var entry = InConfig("bosses", boss.name);
            entry.Need(boss is { hitPoints: > 0, cameraSize: > 0, radii: [_, ..], actions: [_, ..] }, "is incomplete");
            entry.Need(boss is { cageShape: "RECTANGLE", cageWidth: > 2, cageHeight: > 2 }, "has no cage to fight in");
            entry.Need(entry.Find(content.EnemyTemplates, boss.name, "template")
                is { enemyType: Enemy.EnemyType.BOSS, countKill: true, requireMovement: true, addAlphaAnimation: true },
                "its template must be a BOSS that counts as a kill, moves and can fade");
            NeedRunTable(entry, boss.lootTable);
            foreach (var action in boss.actions)
            {
                CheckAction(InConfig("bosses", $"{boss.name}, {action.type} at {action.startTime} s"), boss, action);
            }
        }

        AssertNoFaults();
    }

    [Fact]
    public void TemplateAnimationsRunAndEnd()
    {
        foreach (var enemy in content.EnemyTemplates.Values)
        {
            var entry = In("templates/enemies.json", enemy._name);
            entry.Need(enemy is { CellAnimationDefault.Z: > 0, CellAnimationHit.Z: > 0, CellAnimationDie.Z: > 0 },
                "has a stuck clip");
            CheckCurves(entry, enemy);
            entry.NeedEmptyOrName<SFX>(enemy.soundEffect);
        }

        foreach (var weapon in content.WeaponTemplates.Values)
        {
            var entry = In("templates/weapons.json", weapon._name);
            // A weapon that mimics a character's animation is excused from having a clip of its
            // own.
            entry.Need(weapon.mimicCharacterAnimation || weapon.CellAnimationDefault.Z > 0, "has a stuck clip");
            CheckCurves(entry, weapon);
            entry.NeedEmptyOrName<SFX>(weapon.soundEffect);
        }

        foreach (var particle in content.ParticleTemplates.Values)
        {
            var entry = In("templates/particles.json", particle._name);
            // A particle may end by its clip or by its lifetime. A looping clip never ends, so it
            // needs a lifeTime above 0.
            var clipEnds = particle is { hasCellAnimation: true, isAnimationLooping: false, cellAnimation.Z: > 0 };
            entry.Need(clipEnds || particle.lifeTime > 0, "never ends");
            CheckCurves(entry, particle);
        }

        AssertNoFaults();
    }

    private static void CheckCurves(Entry entry, AnimatedAuthoring template)
    {
        entry.Need(template.alphaAnimationType == AnimationType.NONE || template.alphaDuration > 0, "its alpha has no duration");
        entry.Need(template.sizeAnimationType == AnimationType.NONE || template.sizeDuration > 0, "its size has no duration");
        // Only a ONE_TIME size is bound to this; other types may pass through 0.
        entry.Need(template.sizeAnimationType != AnimationType.ONE_TIME || template.sizeValues is { X: > 0, Y: > 0, Z: > 0 },
            "a size of exactly 0 snaps to full size");
    }

    /// <summary>
    /// stepEnds holds the running totals from WavesLaunchAndBossStepsEndWithTheirBoss, so its last
    /// value is the end of the run. That test compares the boss times, so here a boss wave needs
    /// only a known boss and valid overrides.
    /// </summary>
    private void CheckWave(Entry entry, EnemyController.SerializedWave wave, List<float> stepEnds)
    {
        if (wave.waveClass == "BOSS")
        {
            entry.Find(content.Bosses, wave.enemyType, "boss");
        }
        else
        {
            var enemy = entry.Find(content.Enemies, wave.enemyType, "enemy");
            var second = wave.launchTimer;
            // A wave needs a whole second before the end of the run that is not the end of a step:
            // with ends of 60 and 90, 59 passes while 59.5, 60 and 90 fail. LastOrDefault gives 0
            // for a run without steps.
            entry.Need(float.IsInteger(second) && second < stepEnds.LastOrDefault() && !stepEnds.Contains(second),
                "never launches");
            entry.Need(wave is { spawnInterval: > 0, amountPerSpawn: > 0, maxCount: > 0 }, "spawns nothing");
            entry.Need(wave.spawnAreaType != "ONSCREEN_AROUND_PLAYER" || wave.distance > 0, "spawns on top of the hero");
            var fliesStraight =
                wave.parameterOverwrites.Any(overwrite => overwrite is { name: "movementType", value: "DIRECTION" });
            entry.Need(!fliesStraight || enemy?.lifetimeSeconds > 0, "flies off for ever");
        }

        foreach (var overwrite in wave.parameterOverwrites)
        {
            // The override's name decides how its value is checked. A new override needs a case of
            // its own, or the default branch rejects it.
            switch (overwrite.name)
            {
                case "lootTable":
                    NeedRunTable(entry, overwrite.value);
                    break;
                case "startDirection":
                    entry.NeedEmptyOrName<StartDirection>(overwrite.value);
                    break;
                case "movementType":
                    entry.NeedEmptyOrName<MovementType>(overwrite.value);
                    break;
                default:
                    entry.Need(overwrite.name == "smartBombKillable", $"has the unknown override \"{overwrite.name}\"");
                    break;
            }
        }
    }

    private void CheckAction(Entry entry, SerializedBossConfig boss, SerializedBossAction action)
    {
        entry.NeedEmptyOrName<BossAction.Type>(action.type);
        entry.NeedEmptyOrName<SFX>(action.soundEffect);
        entry.Need(action.intervalType == "ONE_TIME" || action.interval > 0, "fires every frame");
        entry.Need(action.animation == "" || boss.animations.Any(clip => clip.name == action.animation),
            "plays an unknown animation");
        // The index is checked for each action, whatever its type: with 3 radii, 0 to 2 pass.
        entry.Need(action.index >= 0 && action.index < boss.radii.Length, "switches a circle that the boss lacks");
        entry.Need(!action.type.StartsWith("CHARGE") || action.duration > 0, "takes no time");
        // The type decides what spawnId refers to: an enemy for the SPAWN_ types, which cannot
        // leave it out, and otherwise a particle, where it may be empty.
        if (action.type.StartsWith("SPAWN_"))
        {
            entry.Find(content.Enemies, action.spawnId, "enemy");
            entry.Need(action is { hpFactor: > 0, damageFactor: > 0, spawnAmountMin: > 0 }, "needs an amount and both factors");
        }
        else if (action.spawnId != "")
        {
            entry.Find(content.ParticleTemplates, action.spawnId, "particle");
        }
    }

    /// <summary>In a run a table is known by its id, and only its items reach the ground.</summary>
    private LootTable NeedRunTable(Entry entry, string name)
    {
        // A blank table lets the checks below run and gives callers something to enumerate.
        var table = entry.Find(content.Tables, name, "loot table") ?? new();
        entry.Need(content.Ids.Contains(name), $"the loot table \"{name}\" is not in the id list");
        // Append keeps Max from throwing on an empty sequence. The larger count is taken, not the
        // sum: amounts of 2 and 5 with 3 guaranteed drops give 5.
        var most = table.amount_of_items_chances.Select(chance => chance.amount).Append(table.guaranteed_drops.Count).Max();
        entry.Need(most <= MaxBossLoot, $"{name} drops more than can be gathered after a boss");
        foreach (var drop in ShippedContent.DropsOf(table))
        {
            entry.Need(content.Drops.ContainsKey(drop.name), $"\"{drop.name}\" of {name} cannot lie on the ground");
        }

        return table;
    }
}

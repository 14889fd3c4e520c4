/*
 * Fails when the campaign leaves a member of a mechanic's enum unused. The test gathers the names
 * that weapons, enemies, waves and bosses use, and Uses compares them with the enum's members,
 * less those listed as unreachable. Names are compared as text, because some content holds them as
 * strings and some as enum values.
 */
namespace Ostrel.Tests;

public sealed partial class ContentTests
{
    /// <summary>Code that no content reaches is never played, so a change to it goes unseen.</summary>
    [Fact]
    public void TheCampaignUsesEveryMechanic()
    {
        var weapons = content.Weapons.Values.Select(item => new WeaponConfig(0, item)).ToList();
        var waves = content.Runs.Values.SelectMany(run => run.waves).ToList();
        // A lookup gives an empty sequence for a name that no wave overrides, so the spreads below
        // need no check for a missing key.
        var overrides = waves.SelectMany(wave => wave.parameterOverwrites).ToLookup(each => each.name, each => each.value);
        var actions = content.Bosses.Values.SelectMany(boss => boss.actions).ToList();

        // A charge runs to its target; the hero's own stick is the one controlled mover.
        Uses<MovementType>("movement",
        [
            .. weapons.Select(weapon => $"{weapon.MovementType}"), .. content.Enemies.Values.Select(enemy => enemy.movementType),
            .. overrides["movementType"], actions.Any(action => action.type.StartsWith("CHARGE")) ? "TO_TARGET" : "",
        ], MovementType.CONTROLLED);
        Uses<StartDirection>("start direction",
        [
            .. weapons.Select(weapon => $"{weapon.StartDirection}"),
            .. content.Enemies.Values.Select(enemy => enemy.startDirection),
            .. overrides["startDirection"],
        ]);
        Uses<InitialPlacement>("placement", weapons.Select(weapon => $"{weapon.InitialPlacement}"));
        Uses<Space>("space", weapons.Select(weapon => $"{weapon.Space}"), Space.PARENT_ENTITY);
        Uses<CurveUtil.EaseMode>("ease", weapons.Select(weapon => $"{weapon.EaseMode}"));
        // Range and duration effects share one enum, so a member counts as used when either of
        // them has it.
        Uses<WeaponConfig.BuffEffect>("buff effect",
            weapons.SelectMany(weapon => new[] { $"{weapon.RangeEffect}", $"{weapon.DurationEffect}" }));
        Uses<Definitions.WeaponSubType>("weapon sub type", weapons.Select(weapon => $"{weapon.SubType}"));
        Uses<EnemyController.WaveType>("step", content.Runs.Values.SelectMany(run => run.types));
        Uses<EnemyController.WaveClass>("wave class", waves.Select(wave => wave.waveClass));
        // An empty area counts as OFFSCREEN_AREA. Left empty, it would match no member, and the
        // area would be reported as unused.
        var areas = waves.Select(wave => wave.spawnAreaType is "" ? "OFFSCREEN_AREA" : wave.spawnAreaType);
        Uses<EnemySpawn.OriginType>("spawn area", areas,
            EnemySpawn.OriginType.ONSCREEN_POSITION, EnemySpawn.OriginType.PARENT_POSITION);
        // Being human is a flag of the template, which picks the cry of its death.
        var enemies = content.EnemyTemplates.Values.ToList();
        // HUMAN is exempt here because no template needs it as its type; the isHuman flag is
        // checked by the next statement instead.
        Uses<Enemy.EnemyType>("enemy type", enemies.Select(enemy => $"{enemy.enemyType}"), Enemy.EnemyType.HUMAN);
        In("templates/enemies.json", "cries").Need(
            enemies.Any(enemy => enemy.isHuman)
                && enemies.Any(enemy => enemy is { enemyType: Enemy.EnemyType.DEFAULT, isHuman: false }),
            "needs both a human and an animal");
        // The listed actions are excused, not forbidden. Once a boss uses one, take it off the
        // list, or its later loss goes unreported.
        Uses<BossAction.Type>("boss action", actions.Select(action => action.type),
            BossAction.Type.MOVE_TO_RANDOM_POINT, BossAction.Type.CHANGE_SIZE, BossAction.Type.APPLY_FORCE,
            BossAction.Type.STORE_PLAYER_POS, BossAction.Type.SET_HITTABLE);
        Uses<IntervalType>("boss interval", actions.Select(action => action.intervalType is "" ? "SERIES" : action.intervalType));
        AssertNoFaults();
    }

    /// <summary>
    /// Used names that match no member, such as "" or a misspelling, are ignored, so a misspelt
    /// value shows up only as the member it failed to name. The match is exact, including case.
    /// </summary>
    private void Uses<T>(string kind, IEnumerable<string> used, params T[] unreachable)
        where T : struct, Enum
    {
        foreach (var value in Enum.GetValues<T>().Except(unreachable).Select(value => $"{value}").Except(used))
        {
            In("content", value).Fail($"no {kind} of the campaign is {value}");
        }
    }
}

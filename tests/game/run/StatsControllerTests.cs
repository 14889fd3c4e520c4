/*
 * Checks the static StatsController against hand-calculated numbers: the hero's stats, damage,
 * healing, revival and perks, and the stats handed to weapons. StartHero from CombatFixture begins
 * a run with the given item stats, and globals are set before it. Damage, kills and potions are
 * then reported directly, while app.Run lets time pass for effects that tick or expire. The
 * controller keeps its state between calls, so the steps within a test build on each other and
 * their order matters.
 */
using static Ostrel.Tests.CombatFixture;
using SubType = Ostrel.Definitions.WeaponSubType;

namespace Ostrel.Tests;

public sealed class StatsControllerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each gets its own app, which
    /// Dispose closes before the next.
    /// </summary>
    private readonly TestApp app = Create();

    /// <summary>
    /// Hit points are read through the save data, so these tests also rely on GetSavegameData
    /// reporting the current value.
    /// </summary>
    private static float Health => StatsController.GetSavegameData().HitPoints;

    public void Dispose() => app.Dispose();

    [Fact]
    public void StatsCombineItemsBuffsAndOneTemporaryBonusOfEachType()
    {
        StartHero(("attack_damage", 5), ("main_attack_damage", 10), ("damage_bonus_main", 0.5f), ("attack_bonus", 0.25f),
            ("move_speed", 1.5f), ("move_speed_half_health", 0.5f), ("first_buff_bonus", 1));
        Assert.Equal((37.5f, 9f), (StatsController.AttackValue, StatsController.MovementSpeed));

        StatsController.SetCurrentBuffs([new InventoryItem { name = "move_speed" }]);
        // Brings the hero from 100 down to half health, the state that move_speed_half_health
        // depends on.
        Hit(50);
        Assert.Equal(12, StatsController.MovementSpeed);

        // Both bonuses are of type TIME, and the first one holds the place: attack_bonus doubles
        // from 0.25 to 0.5, while the move_speed bonus is turned away and the speed stays at 12.
        // After 1.1 s the bonus of 1 s is over.
        StatsController.AddTemporaryBonus("attack_bonus", 1, StatsController.TemporaryBonusType.TIME, 1);
        StatsController.AddTemporaryBonus("move_speed", 1, StatsController.TemporaryBonusType.TIME, 1);
        Assert.Equal((0.5f, 12f), (StatsController.GetStatValue("attack_bonus"), StatsController.MovementSpeed));
        app.Run(1.1f);
        Assert.Equal(0.25f, StatsController.GetStatValue("attack_bonus"));
    }

    [Fact]
    public void ProjectileProtectionWearsOutAndIsNotGrantedAgain()
    {
        SetGlobals(("perk_projectile_protection_wear_step", 0.25f));
        StartHero(("projectile_protection_bonus", 0.5f), ("damage_reduction", 0.5f));

        // The reduction halves each hit of 16 to 8. Protection applies only to the hits whose
        // first component is 2, and wears by 0.25 with each: 8 * 0.5 = 4, then the plain 8, then 8
        // * 0.75 = 6.
        StatsController.ReportPlayerDamage([new(2, 16), new(1, 16), new(2, 16)]);
        Assert.Equal(100 - 4 - 8 - 6, Health);

        // The protection is worn down to 0 by now. A refresh that granted the 0.5 again would let
        // only 4 through instead of 8.
        StatsController.RefreshStats();
        StatsController.ReportPlayerDamage([new(2, 16)]);
        Assert.Equal(82 - 8, Health);
    }

    [Fact]
    public void AFallenHeroGetsUpOnlyByAReviveAndOnlyTheFirstIsTheEquipments()
    {
        SetGlobals(("perk_resurrection_big_hp", 0.5f), ("perk_resurrection_big_move_speed_bonus", 1),
            ("perk_heal_per_hit", 0.25f));
        StartHero(("you_should_be_dead", 2), ("resurrection_package_big", 1), ("health_restore", 0.1f), ("heal_on_hit", 1));

        // The first deadly hit is caught and leaves the hero at 100, the second is not. Six
        // seconds then give health_restore time to act, and it must not raise the fallen hero.
        Hit(100);
        Assert.Equal(100, Health);
        Hit(100);
        app.Run(6);
        Assert.Equal(0, StatsController.HealthRate.Value);

        StatsController.Resurrect();
        // The first revive uses the globals of the package: half of 100 hit points, and a speed of
        // 4 * (1 + 1) = 8. The second gives full health and the plain speed.
        Assert.Equal((50f, 8f), (Health, StatsController.MovementSpeed));
        StatsController.KillPlayer();
        StatsController.Resurrect();
        Assert.Equal((100f, 4f), (Health, StatsController.MovementSpeed));
    }

    [Fact]
    public void HealingComesFromTimeStancePotionsAndKills()
    {
        SetGlobals(("perk_heal_while_standing_tick", 2), ("perk_heal_per_potion_bonus_cap", 0.75f),
            ("perk_heal_over_time_tick", 0.1f));
        StartHero(("health_restore", 0.125f), ("heal_while_standing", 0.03125f), ("heal_per_potion_bonus", 0.5f),
            ("heal_per_kills_threshold", 0.0625f), ("boss_elite_kill_heal_over_time", 0.015625f));
        Hit(90);

        // Heals are shares of 100 hit points with the fraction dropped. Standing gives 3 at 2 s
        // and again at 4 s, and health_restore gives 12 at 5 s.
        app.Run(5.1f);
        Assert.Equal(10 + 12 + 3 + 3, Health);

        // The bonus grows before the potion heals: 4 * 1.5 = 6, then 4 * 1.75 = 7, because the cap
        // of 0.75 stops it short of 1.
        StatsController.ConsumeHealthPotion(4);
        StatsController.ConsumeHealthPotion(4);
        Assert.Equal(28 + 6 + 7, Health);

        // The 450 kills pass the threshold twice, and 2 * 6.25 is healed as a single 12. The elite
        // starts a heal of 1 per 0.1 s, which ticks twice in 0.25 s.
        StatsController.ReportKills(450, (int)Enemy.EnemyType.ELITE);
        app.Run(0.25f);
        Assert.Equal(41 + 12 + 2, Health);

        // A hit ends the heal over time: 55 - 5 stays at 50. The run is 5.6 s old at the end, so
        // the next standing heal at 6 s does not interfere.
        Hit(5);
        app.Run(0.25f);
        Assert.Equal(50, Health);
        Assert.Equal([3, 3, 12, 6, 7, 12, 1, 1], SpawnSystem.numberSpawnList.Select(number => number.Number));
    }

    [Fact]
    public void ABossAndTheOtherKillsOfItsFrameEachCountOnce()
    {
        // Targets of 9 lie above the four kills, so neither quest completes and both still show
        // their raw progress.
        QuestController.InitWithJson(Quote("""
            [{'requirement': 'bosses_killed', 'isFixed': true, 'minValue': 9, 'maxValue': 9, 'roundTo': 1},
             {'requirement': 'enemies_killed', 'isFixed': true, 'minValue': 9, 'maxValue': 9, 'roundTo': 1}]
            """));
        QuestController.NewQuests();

        // The flags cover the whole frame, not single kills: one of the four counts as the boss
        // and the other three as enemies.
        WeaponController.UpdateWeaponKills([1, 2, 2, 3], (int)(Enemy.EnemyType.BOSS | Enemy.EnemyType.DEFAULT));

        Assert.Equal(4, StatsController.Kills.Value);
        Assert.Equal([1, 3], QuestController.GetCurrentQuests().Select(quest => QuestController.GetProgress(quest).Progress));
    }

    [Fact]
    public void NothingOfARunLastsIntoTheNext()
    {
        StartHero(("attack_bonus", 1), ("first_buff_bonus", 1), ("upgrade_refresh", 1), ("move_speed_per_potion_bonus", 1));
        StatsController.SetCurrentBuffs([new InventoryItem { name = "attack_bonus" }]);
        StatsController.AddTemporaryBonus("attack_bonus", 1, StatsController.TemporaryBonusType.UNTIL_HIT, 0);
        StatsController.UsePerk("upgrade_refresh");
        StatsController.ConsumeHealthPotion(1);

        StatsController.Reset();
        // These stats are set while no run is going on. The last assertion shows that the full
        // projectile protection does not reach the next run, since a hit of that kind still lands.
        StatsController.SetCurrentItemStats(new Dictionary<string, float> { ["projectile_protection_bonus"] = 1 });
        app.Run(6);
        Assert.Equal(1, StatsController.HealthRate.Value);

        StartHero(("attack_bonus", 1), ("upgrade_refresh", 1));
        Assert.Equal((20f, 4f), (StatsController.AttackValue, StatsController.MovementSpeed));
        Assert.True(StatsController.IsPerkAvailable("upgrade_refresh"));
        Assert.True(StatsController.ReportPlayerDamage([new(2, 10)]));
    }

    [Theory]
    [InlineData(SubType.MELEE, 10, 1.5f, 6, 1)]
    [InlineData(SubType.RANGED, 10, 1.5f, 0, 1)]
    [InlineData(SubType.EXPLOSION, 10, 6, 0, 1)]
    [InlineData(SubType.AURA, 10, 1.5f, 0, 0.5f)]
    [InlineData(SubType.GHOST_WEAPON, 7, 1, 0, 1)]
    public void AWeaponsKindDecidesWhichStatsApply(SubType subType, float attack, float increase, float knockback, float slowdown)
    {
        SetGlobals(("perk_knockback_speed", 3), ("perk_damage_killcount_bonus", 0.25f),
            ("perk_damage_killcount_bonus_cap", 0.5f));
        StartHero(("knockback_chance_melee", 2), ("knockback_speed_bonus", 1), ("aura_slowdown", 0.5f),
            ("explosion_damage_area_bonus", 0.5f), ("explosion_damage_factor", 3));
        WeaponController.configs[1] = new WeaponConfig { SubType = subType, DamageOnCollision = 7, SlowdownFactor = 1 };
        // The kills take the damage bonus to its cap, hence the 1.5 in most rows. Explosions
        // multiply it by 1 + 3 to 6, melee alone gets the knockback of 3 * (1 + 1), and the ghost
        // weapon takes its attack of 7 from DamageOnCollision without the kill bonus.
        StatsController.ReportKills(600, 1);

        var stats = StatsController.GetWeaponStats(1);

        Assert.Equal(
            (attack, increase, knockback, slowdown),
            (stats.Attack, stats.DamageIncrease, stats.KnockBackSpeed, stats.SlowdownFactor));
    }

    [Fact]
    public void EnemiesDeadAheadTakeDoubleDamageInEveryDirection()
    {
        static float Factor(int type, Vector3 facing, Vector3 enemy) =>
            StatsController.GetEnemyWeaponStats((Enemy.EnemyType)type, Vector3.Zero, facing, enemy, 1, 0, 0.5f, 90)
                .DamageIncrease;

        // The cone of 90 degrees reaches 45 to either side, so 46 is just outside. Going round the
        // full circle catches angle arithmetic that fails where it wraps.
        foreach (var facing in Enumerable.Range(0, 360).Select(degrees => Ground.Clockwise(degrees / 360f)))
        {
            Assert.Equal(2, Factor(1, facing, facing * 3));
            Assert.Equal(1, Factor(1, facing, Ground.TurnDegrees(facing, 46)));
        }

        // Type 20 combines the bits 4 and 16 and gets only 2, although 4 alone gets 3.
        Assert.Equal([3, 3, 2], new[] { 4, 8, 20 }.Select(type => Factor(type, Vector3.UnitX, Vector3.UnitX)));
    }

    /// <summary>
    /// A quarter of the damage is reflected, but at least 1: 40 gives 10, and 2 gives 1 instead of
    /// 0.5. No damage reflects nothing, a distance of exactly 4 is already outside, and the height
    /// of 9 is ignored.
    /// </summary>
    [Theory]
    [InlineData(3.9f, 2, 1)]
    [InlineData(3.9f, 40, 10)]
    [InlineData(4, 40, 0)]
    [InlineData(1, 0, 0)]
    public void ReflectionReachesOnlyItsRadius(float distance, float taken, float reflected) => Assert.Equal(
        reflected, StatsController.GetReflectionDamage(Vector3.Zero, new Vector3(0, 9, distance), taken, new(1, 2, 0.25f)));

    /// <summary>
    /// The half percent is dropped from 12.5 for cooldown_reduction but kept in 1.5 for
    /// health_restore.
    /// </summary>
    [Theory]
    [InlineData("cooldown_reduction", 0.125f, "<nobr>-12%</nobr>")]
    [InlineData("attack_bonus", 0.3f, "<nobr>+30</nobr>%")]
    [InlineData("health_restore", 0.015f, "<nobr>1.5%</nobr>")]
    [InlineData("damage_reflection", 0.3f, "<nobr>30%</nobr>")]
    [InlineData("damage_inflict_over_time", 1200, "<nobr>1,200</nobr>")]
    [InlineData("stun_immune", 1, "")]
    [InlineData("size", 1, "[UNFORMATTED]")]
    public void StatsAreShownInTheirOwnForm(string name, float value, string text) =>
        Assert.Equal(text, StatsController.GetFormattedStat(new ItemStat(name, value)));

    /// <summary>
    /// The first component is 1, so projectile protection does not apply to this damage.
    /// </summary>
    private static void Hit(float damage) => StatsController.ReportPlayerDamage([new Vector2(1, damage)]);
}

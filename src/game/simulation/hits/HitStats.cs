namespace Ostrel;

/// <summary>The hero's stats that shape the damage of every weapon, read once in a frame.</summary>
internal readonly struct HitStats()
{
    private readonly Vector3 playerPos = GameController.PlayerPosition;
    private readonly Vector3 playerDirection = GameController.PlayerDirection;
    private readonly float instantKillChance = StatsController.GetStatValue(Definitions.STAT_INSTANT_KILL_CHANCE);
    private readonly float bossEliteDamageBonus = StatsController.GetStatValue(Definitions.STAT_BOSS_ELITE_DAMAGE_BONUS);
    private readonly float doubleDamageFrontAngle = StatsController.GetStatValue(Definitions.STAT_DOUBLE_DAMAGE_FRONT_ANGLE);
    private readonly float megaDamageChance = StatsController.MegaDamageChance;
    private readonly float megaDamageFactor = StatsController.MegaDamageFactor;

    public float CriticalHitChance { get; } = StatsController.CriticalHitChance;

    public float CriticalHitFactor { get; } = StatsController.CriticalHitFactor * (1 + StatsController.CriticalHitBonus);

    /// <summary>The damage over time that a hit starts: damage per tick, seconds per tick, seconds in all.</summary>
    public Vector3 Infliction { get; } = StatsController.GetDamageInfliction();

    /// <summary>The damage factor for this enemy, and whether the roll kills it outright.</summary>
    public StatsController.WeaponStats Against(EntityRef enemy, float roll) => StatsController.GetEnemyWeaponStats(
        enemy.Get<Enemy>()._EnemyType, playerPos, playerDirection, enemy.Get<Transform2D>().WorldPosition, roll,
        instantKillChance, bossEliteDamageBonus, doubleDamageFrontAngle);

    public float RollMegaFactor(ref RandomGenerator random) =>
        megaDamageChance > 0 && random.GetRandomFloat() < megaDamageChance ? megaDamageFactor : 1;
}

using EnemyType = Ostrel.Enemy.EnemyType;

namespace Ostrel;

/// <summary>Gathers what the frame's damage has brought about, and hands it to run control in one go.</summary>
internal sealed class DamageReport
{
    private const int MaxWeaponSpawns = 150;
    public const int MaxNumbers = 500;

    // High enough for a number to be drawn in front of the crowd around it.
    private static readonly Vector3 NumberLift = new(0, 5, 0);

    // As run control takes them: the weapon's type id in x, the damage in y. Each hit adds at most one to each list.
    private readonly List<Vector2> weaponDamages = new(WeaponEnemyJob.MaxEvents);
    private readonly List<int> criticalDamages = new(WeaponEnemyJob.MaxEvents);
    private readonly List<int> killsByWeapon = new(WeaponEnemyJob.MaxEvents);
    private readonly List<float> bossHitPoints = [];
    private readonly List<WeaponSpawn> weaponSpawns = new(MaxWeaponSpawns);
    private readonly List<NumberSpawn> numbers = new(MaxNumbers);
    private EnemyType killedTypes;

    // Like the types, but here DEFAULT stands for the animals only and HUMAN for the other ordinary enemies.
    private EnemyType deathCries;

    public bool WasBossStunned { get; set; }

    public void AddDamage(in WeaponEnemyCollision hit, float dealt)
    {
        if (hit.IsColliding)
        {
            weaponDamages.Add(new Vector2(hit.WeaponId, MathF.Truncate(dealt)));
        }

        if (hit.IsCritical)
        {
            criticalDamages.Add((int)hit.Damage);
        }
    }

    public void AddKill(int weaponId, in Enemy enemy)
    {
        killsByWeapon.Add(weaponId);
        killedTypes |= enemy._EnemyType;
        deathCries |= enemy is { _EnemyType: EnemyType.DEFAULT, IsHuman: true } ? EnemyType.HUMAN : enemy._EnemyType;
    }

    public void AddBossHitPoints(float hitPoints) => bossHitPoints.Add(hitPoints);

    public void AddWeaponSpawn(int weaponId, Vector3 position)
    {
        if (weaponId > 0 && weaponSpawns.Count < MaxWeaponSpawns)
        {
            weaponSpawns.Add(new WeaponSpawn { Id = weaponId, WorldPosition = position });
        }
    }

    public void AddNumber(in WeaponEnemyCollision hit, Vector3 position)
    {
        if (numbers.Count < MaxNumbers)
        {
            numbers.Add(new NumberSpawn
            {
                _NumberType = NumberSpawn.NumberType.DAMAGE,
                Number = (int)hit.Damage,
                Position = position + NumberLift,
                ScaleFactor = hit.IsCritical ? 2 : 1.2f,
                IsCriticalDamage = hit.IsCritical,
            });
        }
    }

    public void Deliver(bool wasEnemyHit)
    {
        WeaponController.UpdateWeaponKills(killsByWeapon, (int)killedTypes);
        StatsController.ReportWeaponDamage(weaponDamages, wasEnemyHit, criticalDamages);
        GameController.ReportBossHitPoints(bossHitPoints);
        WeaponController.SpawnList.AddRange(weaponSpawns);
        SpawnSystem.numberSpawnList.AddRange(numbers);
        if (WasBossStunned)
        {
            EnemyController.SetBossStunned(true);
        }

        if (deathCries != 0 && GameController.CanPlayIngameSound)
        {
            AudioController.PlayDieSound((int)deathCries);
        }

        Clear();
    }

    private void Clear()
    {
        weaponDamages.Clear();
        criticalDamages.Clear();
        killsByWeapon.Clear();
        bossHitPoints.Clear();
        weaponSpawns.Clear();
        numbers.Clear();
        (killedTypes, deathCries, WasBossStunned) = (0, 0, false);
    }
}

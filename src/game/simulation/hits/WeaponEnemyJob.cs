/*
 * Turns the weapons' contacts with the enemies in a Targets snapshot into a list of damage events.
 * Run reads the hero's stats afresh and lets each weapon walk the snapshot in Examine, which calls
 * Burn for damage over time and Hit for touches; both end in Record. The snapshot must have been
 * captured earlier in the same frame. Events is reused, so it has to be read before the next Run.
 */
namespace Ostrel;

/// <summary>
/// Finds what each weapon hits and works out the damage. The weapons take turns on the main thread: they share the contact
/// table and the enemies' damage over time, and with the packed snapshot each takes only microseconds.
/// </summary>
internal sealed class WeaponEnemyJob(World world, Targets targets)
{
    public const int MaxEvents = 5000;

    private static readonly Query Weapons =
        Query.All.With<Weapon, Transform2D, Lifespan, RandomGenerator>().With<HitEntityId, Movement, Collision>();

    private readonly ContactTable currentEnemyWeaponCollisions = new();
    private readonly Dictionary<int, StatsController.WeaponStats> statsByWeaponId = [];
    private HitStats hero;
    private float deltaTime;
    private bool isBossHittable;

    public List<WeaponEnemyCollision> Events { get; } = new(MaxEvents);

    public bool WasEnemyHit { get; private set; }

    public void Run()
    {
        (hero, deltaTime, isBossHittable) = (new HitStats(), Time.DeltaTime, EnemyController.IsBossHittable);
        Events.Clear();
        statsByWeaponId.Clear();
        WasEnemyHit = false;
        foreach (var weapon in world.Select(Weapons))
        {
            var attacker = new Attacker(weapon, StatsOf(weapon.Get<Weapon>().Id));
            Examine(ref attacker);
            attacker.ForgetEnemiesOutOfTouch(targets);
        }

        currentEnemyWeaponCollisions.EndFrame(deltaTime);
    }

    private StatsController.WeaponStats StatsOf(int weaponId) => statsByWeaponId.TryGetValue(weaponId, out var stats)
        ? stats
        : statsByWeaponId[weaponId] = StatsController.GetWeaponStats(weaponId);

    /// <summary>Each enemy that is examined takes one number from the weapon's generator, also those far away.</summary>
    private void Examine(ref Attacker weapon)
    {
        // FindNext moves target on, and Skip keeps the generator where a walk one by one would
        // have left it: if enemies 0 to 2 are examined in vain and 3 is found, three numbers are
        // skipped and the fourth is the roll for 3.
        for (var target = 0; weapon.Life.IsAlive; target++)
        {
            var isFound = targets.FindNext(weapon.Probe, ref target, out var passed);
            weapon.Random.Skip(passed);
            if (!isFound)
            {
                return;
            }

            var roll = weapon.Random.GetRandomFloat();
            // The ghost test comes first, because TakeBurn uses up the enemy's only burn step of
            // the frame.
            if (!weapon.Stats.IsGhost && targets.TakeBurn(target))
            {
                Burn(ref weapon, target);
            }

            if (weapon.Touches(targets[target]))
            {
                Hit(ref weapon, target, roll);
            }
        }
    }

    private void Burn(ref Attacker weapon, int target)
    {
        ref var burn = ref targets[target].Get<DamageInfliction>();
        // A tick pays when the timer passes a multiple of Tick: with 0.5, going from 0.9 to 1.1
        // lifts the floor from 1 to 2. A frame that passes several pays once, and the frame that
        // ends the burn can still pay.
        var ticksBefore = MathF.Floor(burn.Timer / burn.Tick);
        burn.Timer += deltaTime;
        burn.IsActive = burn.Timer <= burn.TotalDuration;
        if (burn.Damage > 0 && MathF.Floor(burn.Timer / burn.Tick) > ticksBefore)
        {
            var damage = burn.Damage * hero.RollMegaFactor(ref weapon.Random);
            if (IsHittable(targets[target]))
            {
                Record(new WeaponEnemyCollision(target, weapon.TypeId, damage));
            }
        }
    }

    private void Hit(ref Attacker weapon, int target, float roll)
    {
        var enemy = targets[target];
        Ignite(enemy, restart: weapon.Stats.IsGhost);
        var damage = BaseDamage(ref weapon, enemy.Get<EntityId>().Id);
        if (weapon.Life.EndsBy(LifespanMode.COLLISION))
        {
            // A counter of 1 ends the weapon with this hit, a counter of 3 with the third.
            weapon.Life.IsAlive = --weapon.Life.CollisionCounter > 0;
        }

        damage *= weapon.Stats.IsGhost ? 1 : hero.RollMegaFactor(ref weapon.Random);
        // By now even a boss that cannot be hit may have been set alight and has cost the weapon
        // one of its collisions.
        if (!IsHittable(enemy))
        {
            return;
        }

        // The order decides what the generator gives: no number is drawn for zero damage, while a
        // ghost draws one but never lands a critical hit.
        var isCritical = damage > 0 && weapon.Random.GetRandomFloat() < hero.CriticalHitChance && !weapon.Stats.IsGhost;
        var versus = hero.Against(enemy, roll);
        damage = versus.DamageIncrease * (weapon.Stats.DamageIncrease * (isCritical ? damage * hero.CriticalHitFactor : damage));
        Record(new WeaponEnemyCollision(target, weapon.TypeId, damage)
        {
            IsCritical = isCritical,
            IsColliding = true,
            ForceKill = versus.ForceKill,
            WeaponStats = weapon.Stats,
        });
    }

    private void Ignite(EntityRef enemy, bool restart)
    {
        var (damage, tick, duration) = (hero.Infliction.X, hero.Infliction.Y, hero.Infliction.Z);
        // A running burn is left alone unless a restart is asked for. The cast drops the fraction,
        // so 7.9 burns for 7 per tick.
        if (damage > 0 && enemy.Has<DamageInfliction>() && (restart || !enemy.Get<DamageInfliction>().IsActive))
        {
            enemy.Get<DamageInfliction>() =
                new() { IsActive = true, Damage = (int)damage, Tick = tick, TotalDuration = duration };
        }
    }

    private float BaseDamage(ref Attacker weapon, int enemyId)
    {
        var (attack, circle) = (weapon.Stats.Attack, weapon.Circle);
        if (circle.DamageOnCollision > 0)
        {
            // The collision counter already limits a weapon that ends by collision; any other has
            // to ask BeginContact, or a lasting touch would deal the full damage in every frame.
            var counts = weapon.Life.EndsBy(LifespanMode.COLLISION) || weapon.BeginContact(enemyId);
            return counts ? attack * circle.DamageOnCollision : 0;
        }

        if (circle.DamagePerSecond > 0)
        {
            // Scaled to the frame: an attack of 2 with 30 damage per second over 0.02 seconds
            // gives 1.2.
            return attack * circle.DamagePerSecond * deltaTime;
        }

        var isDue = circle.DamageOverTime > 0
            && currentEnemyWeaponCollisions.Touch(weapon.EntityId, enemyId, circle.DamageTimePeriod);
        return isDue ? attack * circle.DamageOverTime : 0;
    }

    private bool IsHittable(EntityRef enemy) => isBossHittable || !enemy.Has<BossTag>();

    private void Record(in WeaponEnemyCollision hit)
    {
        // Set before the limit is checked, so a hit that no longer fits in the list is still
        // noticed.
        WasEnemyHit |= hit.Damage > 0;
        if (Events.Count < MaxEvents)
        {
            Events.Add(hit);
        }
    }
}

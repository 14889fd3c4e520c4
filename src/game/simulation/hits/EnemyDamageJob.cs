/*
 * Turns the frame's hit events into lost hit points, deaths, knockback, stuns and feedback. Run
 * sorts the events into one linked list per target, then ApplyAll goes through the targets,
 * letting reflected damage strike before the weapon hits. Both go through Apply, which changes the
 * enemy at once but only notes in the report what other controllers must learn. The report is
 * delivered at the end of Run, even when the hero's state has kept the events from being applied.
 */
using System.Runtime.InteropServices;
using EnemyType = Ostrel.Enemy.EnemyType;

namespace Ostrel;

/// <summary>Applies the frame's damage to the enemies, enemy by enemy, with all that follows from it.</summary>
internal sealed class EnemyDamageJob(World world, Targets targets)
{
    /// <summary>
    /// Index 0 is a real event, so the end of a list needs a value below it.
    /// </summary>
    private const int None = -1;

    private static readonly Query LivingBosses = Simulation.Bosses.With<Lifespan, Movement>();

    private readonly DamageReport report = new();

    // The events of each target as a linked list, in the order in which they happened.
    private int[] firstEvent = [];
    private int[] nextEvent = [];

    public void Run(List<WeaponEnemyCollision> events, bool wasEnemyHit, float reflectionDamageBase)
    {
        // The hero can die in the same frame as the boss, so this is read after the frame's contact damage.
        if (!GameController.IsPlayerDead && !GameController.IsPlayerInLimbo && StatsController.HealthRate.Value > 0)
        {
            ApplyAll(CollectionsMarshal.AsSpan(events), reflectionDamageBase);
            // Read after all damage has been applied, so the report carries what the bosses have
            // left.
            foreach (var boss in world.Select(LivingBosses))
            {
                report.AddBossHitPoints(boss.Get<Lifespan>().HitPoints);
            }
        }

        report.Deliver(wasEnemyHit);
    }

    private void ApplyAll(ReadOnlySpan<WeaponEnemyCollision> events, float reflectionDamageBase)
    {
        Scratch.Reserve(ref firstEvent, targets.Count, Simulation.EnemyRoom);
        Scratch.Reserve(ref nextEvent, events.Length, WeaponEnemyJob.MaxEvents);
        // Only the heads need resetting: each entry of nextEvent that is used gets written in the
        // loop below.
        firstEvent.AsSpan(0, targets.Count).Fill(None);
        // Each event is put at the head of its target's list, so going backwards leaves the lists
        // in order. Events on targets 2, 0, 2 give firstEvent[2] = 0, nextEvent[0] = 2 and
        // nextEvent[2] = None.
        for (var index = events.Length - 1; index >= 0; index--)
        {
            (nextEvent[index], firstEvent[events[index].Target]) = (firstEvent[events[index].Target], index);
        }

        var (playerPos, deflection) = (GameController.PlayerPosition, StatsController.CurrentDeflectionStats);
        var reflects = reflectionDamageBase > 0 && deflection.DamageReflection > 0;
        for (var target = 0; target < targets.Count; target++)
        {
            var goesOn = !reflects || Reflect(
                target,
                StatsController.GetReflectionDamage(playerPos, targets.GroundPosition(target), reflectionDamageBase, deflection));
            // Once an enemy is beyond taking more, its remaining events are skipped and earn no
            // damage, kill or number.
            for (var index = firstEvent[target]; goesOn && index != None; index = nextEvent[index])
            {
                goesOn = Apply(targets[target], events[index]);
            }
        }
    }

    /// <summary>Returns false when the enemy is beyond taking more.</summary>
    private bool Reflect(int target, float damage)
    {
        var enemy = targets[target];
        var isHurt = damage > 0 && enemy.Get<Lifespan>().HitPoints > 0 && enemy.Get<Enemy>().CountKill
            && (EnemyController.IsBossHittable || !enemy.Has<BossTag>());
        // An enemy that reflection does not hurt still goes on to its weapon hits. A death by
        // reflection is booked under weapon id 0.
        return !isHurt || Apply(enemy, new WeaponEnemyCollision(target, WeaponId: 0, damage));
    }

    /// <summary>Returns false when the enemy is beyond taking more.</summary>
    private bool Apply(EntityRef enemy, in WeaponEnemyCollision hit)
    {
        if (!enemy.Has<Movement>())
        {
            return false;
        }

        ref var life = ref enemy.Get<Lifespan>();
        // Capped at what is left: 50 damage against 30 hit points deals 30 and leaves exactly 0,
        // which the test for death below relies on.
        var dealt = float.MinNumber(life.HitPoints, hit.Damage);
        life.HitPoints -= dealt;
        report.AddDamage(hit, dealt);
        // Each event overwrites the factor, so the last one applied decides, and one that does not
        // collide sets it back to 1.
        enemy.Get<Movement>().SlowdownFactor = hit.IsColliding ? hit.WeaponStats.SlowdownFactor : 1;
        if (life.IsAlive && (life.HitPoints == 0 || hit.ForceKill))
        {
            Kill(enemy, hit);
        }
        else if (hit.IsColliding)
        {
            KnockBack(enemy, hit.WeaponStats.KnockBackSpeed);
            RollStun(enemy, hit);
            CountBlow(ref enemy.Get<Movement>());
        }

        // A hit without damage may have slowed, pushed or stunned by now, but it spawns no weapon
        // and shows nothing.
        if (hit.Damage == 0)
        {
            return true;
        }

        RollWeaponOnHit(enemy, hit.WeaponStats);
        Show(enemy, hit);
        return life.IsAlive;
    }

    private void Kill(EntityRef enemy, in WeaponEnemyCollision hit)
    {
        // A forced kill can arrive with hit points left, so they are cleared along with the life.
        ref var life = ref enemy.Get<Lifespan>();
        (life.HitPoints, life.IsAlive) = (0, false);
        if (!enemy.Get<Enemy>().CountKill)
        {
            return;
        }

        report.AddKill(hit.WeaponId, enemy.Get<Enemy>());
        if (hit.IsColliding && Roll(enemy, StatsController.ExplodingEnemyChance))
        {
            report.AddWeaponSpawn(StatsController.ExplodingEnemySpawnId, enemy.Get<Transform2D>().WorldPosition);
        }
    }

    private static void KnockBack(EntityRef enemy, float speed)
    {
        ref var movement = ref enemy.Get<Movement>();
        // An enemy whose override timer is not at 0 is not pushed anew. The push leads away from
        // the hero, not from the weapon.
        if (speed > 0 && movement.OverrideTimer == 0 && movement._MovementType != MovementType.STATIC && !enemy.Has<BossTag>())
        {
            var away = Ground.Towards(GameController.PlayerPosition, enemy.Get<Transform2D>().WorldPosition);
            movement.Force(away, speed, SpeedMode.IMPULSE, StatsController.KnockbackTime);
        }
    }

    /// <summary>A hunting enemy keeps count of the blows it survives in its batch index.</summary>
    private static void CountBlow(ref Movement movement) =>
        movement.BatchIndex += movement._MovementType == MovementType.FOLLOW_NEAREST_ENEMY ? 1 : 0;

    private void RollStun(EntityRef enemy, in WeaponEnemyCollision hit)
    {
        var type = enemy.Get<Enemy>()._EnemyType;
        // Bosses heed neither ForceStun nor the weapon's own chance, only the chance for bosses.
        // ForceStun works on the other two types even when the hit does no damage.
        var isStunned = type switch
        {
            EnemyType.DEFAULT => hit.WeaponStats.ForceStun,
            EnemyType.ELITE => (hit.Damage > 0 && Roll(enemy, hit.WeaponStats.StunChance)) || hit.WeaponStats.ForceStun,
            EnemyType.BOSS => hit.Damage > 0 && Roll(enemy, StatsController.StunChanceBoss),
            _ => false,
        };

        if (isStunned)
        {
            HitSystem.StunEnemy(enemy);
            report.WasBossStunned |= type == EnemyType.BOSS;
        }
    }

    private void RollWeaponOnHit(EntityRef enemy, in StatsController.WeaponStats stats)
    {
        // The roll comes last, so the enemy's generator is drawn from only when there is something
        // to win. A killing blow gets its roll too.
        if (stats.SpawnWeaponOnHitChance > 0 && stats.SpawnWeaponId != 0 && Roll(enemy, stats.SpawnWeaponOnHitChance))
        {
            report.AddWeaponSpawn(stats.SpawnWeaponId, enemy.Get<Transform2D>().WorldPosition);
        }
    }

    private void Show(EntityRef enemy, in WeaponEnemyCollision hit)
    {
        if (!enemy.Has<BossTag>())
        {
            enemy.Get<CellAnimationHandler>().NextPhase = CellAnimationHandler.AnimationPhase.HIT;
        }

        if (hit.Damage > 0 && enemy.Get<Enemy>().ShowHitPoints)
        {
            // The number shows the hit's full damage, not the part dealt: 50 against 30 hit points
            // reads 50.
            report.AddNumber(hit, enemy.Get<Transform2D>().WorldPosition);
        }

        if (enemy.Has<ColorAnimation>())
        {
            // Replaces an animation already under way, so each damaging hit starts the flash
            // again.
            enemy.Get<ColorAnimation>() = HitSystem.HurtFlash;
        }
    }

    /// <summary>
    /// The comparison is strict: with a chance of 0.25, a draw of 0.1 succeeds and one of 0.25
    /// fails.
    /// </summary>
    private static bool Roll(EntityRef enemy, float chance) => enemy.Get<RandomGenerator>().GetRandomFloat() < chance;
}

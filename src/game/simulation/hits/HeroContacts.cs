/*
 * Gathers what touching enemies do to the hero and applies it in one pass. Resolve runs EnemyJob
 * over the enemies, which writes its findings into the shared job lists and changes nothing but
 * the enemy's own components. Resolve then drains the lists and merges their entries for
 * GameController: the strongest slowdown, one stun, one summed knockback, a few triggers and the
 * hits. Nothing else here clears the lists, so all of them have to be drained in every call.
 */
namespace Ostrel;

/// <summary>What enemies do to the hero by touching: damage, slowdown, stun, knockback and special triggers.</summary>
internal sealed class HeroContacts(World world)
{
    private const int MaxHits = 20000;
    private const int MaxEffects = 1000;
    private const int MaxTriggers = 10;
    private const float InvincibleAlpha = 0.3f;

    // As run control takes them: the enemy's type in x, the damage in y.
    private readonly JobList<Vector2> hits = new();
    private readonly JobList<(float Factor, float Duration)> slowdowns = new();
    private readonly JobList<bool> stuns = new();
    private readonly JobList<Vector3> knockbacks = new();
    private readonly JobList<Enemy.SpecialTrigger> triggers = new();

    /// <summary>Returns the damage that was dealt to the hero, before armour.</summary>
    public float Resolve(EntityRef hero)
    {
        // A weak hero can be touched by much of the horde at once.
        hits.EnsureCapacity(Simulation.EnemyRoom);
        slowdowns.EnsureCapacity(Simulation.EnemyRoom);
        stuns.EnsureCapacity(Simulation.EnemyRoom);
        knockbacks.EnsureCapacity(Simulation.EnemyRoom);
        triggers.EnsureCapacity(Simulation.EnemyRoom);

        world.Run(new EnemyJob(
            this, hero.Get<Transform2D>().Position, hero.Buffer<Collision>()[0].Radius, Time.DeltaTime,
            StatsController.CollisionDamageTick, EnemyController.IsBossHittable));
        ApplySlowdown();
        ApplyStunAndKnockback();
        foreach (var trigger in triggers.Drain(MaxTriggers))
        {
            GameController.TriggerSpecialAction(trigger);
        }

        var damage = ApplyDamage(hero);
        ServeInvincibilityCommand(hero);
        return damage;
    }

    private static void ServeInvincibilityCommand(EntityRef hero)
    {
        // Setting the command back to NONE makes sure it is served once. Any command but ACTIVATE
        // raises the lowest alpha to 1 again.
        if (GameController.CurrentInvincibilityCommand is not GameController.InvincibilityCommand.NONE and var command)
        {
            hero.Get<AlphaAnimation>().ParameterAnimation.MinValue =
                command == GameController.InvincibilityCommand.ACTIVATE ? InvincibleAlpha : 1;
            GameController.CurrentInvincibilityCommand = GameController.InvincibilityCommand.NONE;
        }
    }

    private void ApplySlowdown()
    {
        // From a start of 1 only a smaller factor can win, and it brings its own duration: (0.8,
        // 3) and (0.5, 1) give (0.5, 1). Of equal factors the first stays.
        var strongest = (Factor: 1f, Duration: 0f);
        foreach (var slowdown in slowdowns.Drain(MaxEffects))
        {
            strongest = slowdown.Factor < strongest.Factor ? slowdown : strongest;
        }

        if (strongest.Factor != 1)
        {
            GameController.SlowdownPlayer(strongest.Factor, strongest.Duration);
        }
    }

    private void ApplyStunAndKnockback()
    {
        if (stuns.Drain(1).Count > 0)
        {
            GameController.StunPlayer();
        }

        var total = Vector3.Zero;
        foreach (var direction in knockbacks.Drain(MaxEffects))
        {
            total += direction;
        }

        // Opposite pushes cancel out: (1, 0, 0) and (-1, 0, 0) sum to zero, which has no direction
        // to pass on.
        if (total != Vector3.Zero)
        {
            GameController.KnockbackPlayer(Ground.Unit(total));
        }
    }

    private float ApplyDamage(EntityRef hero)
    {
        var taken = hits.Drain(MaxHits);
        if (GameController.SetPlayerHitPoints(taken) && !GameController.IsPlayerDead && !GameController.IsPlayerInLimbo)
        {
            ref var flash = ref hero.Get<ColorAnimation>();
            // The old timer is carried over so that the flicker runs on through a series of hits,
            // while the rest of the animation starts anew.
            flash = HitSystem.HurtFlash with { IsFlickering = true, FlickerTimer = flash.FlickerTimer };
        }

        // Summed afterwards, because run control empties the list while the hero is invincible.
        var total = 0f;
        foreach (var hit in taken)
        {
            total += hit.Y;
        }

        return total;
    }

    private readonly struct EnemyJob(
        HeroContacts results, Vector3 playerPos, float playerHitRadius, float deltaTime, float damageTick, bool isBossHittable)
        : IEntityJob
    {
        /// <summary>
        /// A stunned enemy has Stunned switched on and drops out here, so it does nothing to the
        /// hero and its damage timers stand still.
        /// </summary>
        public static Query Query { get; } = Query.All
            .With<Transform2D, Movement, Enemy, Lifespan>()
            .With<RandomGenerator, Collision, Pausible>()
            .Without<Stunned>();

        public void Execute(EntityRef enemy)
        {
            if (!isBossHittable && enemy.Has<BossTag>())
            {
                return;
            }

            var position = enemy.Get<Transform2D>().WorldPosition;
            var facing = enemy.Get<MatOverrideDirection>().Value;
            foreach (ref var circle in enemy.Buffer<Collision>())
            {
                if (!circle.IsEnabled || !circle.Touches(position, facing, playerPos, playerHitRadius))
                {
                    continue;
                }

                // Effects come with each touching circle up to the first that deals damage, even
                // while a damage tick is not due. If only the second of two touching circles deals
                // damage, the enemy rolls for a stun twice but lands one hit.
                AddEffects(enemy);
                if (TakeDamage(ref circle) is not 0 and var damage)
                {
                    results.hits.Add(enemy, new Vector2((int)enemy.Get<Enemy>()._EnemyType, damage));
                    return;
                }
            }
        }

        /// <summary>The timer between two ticks runs only while the circle touches the hero.</summary>
        private float TakeDamage(ref Collision circle)
        {
            if (circle.DamagePerSecond <= 0)
            {
                return Math.Max(circle.DamageOnCollision, 0);
            }

            // A timer at 0 pays at once. With a tick of 0.5, 10 damage per second and frames of
            // 0.25, a touch deals 5, then nothing for two frames while the timer falls to 0.25 and
            // 0, then 5 again.
            var isDue = circle.DamageTimer == 0;
            circle.DamageTimer = isDue ? damageTick : Math.Max(circle.DamageTimer - deltaTime, 0);
            return isDue ? damageTick * circle.DamagePerSecond : 0;
        }

        private void AddEffects(EntityRef entity)
        {
            ref readonly var enemy = ref entity.Get<Enemy>();
            ref var random = ref entity.Get<RandomGenerator>();
            ref var life = ref entity.Get<Lifespan>();
            // An enemy that ends by collision dies of its first touch, yet its effects and damage
            // in this frame still count.
            life.IsAlive &= !life.EndsBy(LifespanMode.COLLISION);
            // A factor of 0 stands for no slowdown and must stay out of the list, where it would
            // beat every positive factor.
            if (enemy.PlayerSlowdownFactor != 0)
            {
                results.slowdowns.Add(entity, (enemy.PlayerSlowdownFactor, enemy.PlayerSlowdownDuration));
            }

            // This roll takes a number from the enemy's generator in any case, the knockback roll
            // only if there is a chance of one. Changing that shifts the later rolls.
            if (random.GetRandomFloat() < enemy.PlayerStunChance)
            {
                results.stuns.Add(entity, true);
            }

            if (enemy.PlayerKnockbackChance > 0 && random.GetRandomFloat() < enemy.PlayerKnockbackChance)
            {
                results.knockbacks.Add(entity, entity.Get<Movement>().Direction);
            }

            if (enemy._SpecialTrigger != Enemy.SpecialTrigger.NONE)
            {
                results.triggers.Add(entity, enemy._SpecialTrigger);
            }
        }
    }
}

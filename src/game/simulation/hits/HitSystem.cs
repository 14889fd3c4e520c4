/*
 * Runs the frame's contact checks in a fixed order. Update first settles what enemies do to the
 * hero and what the hero collects, then captures the enemies in Targets, lets the weapons record
 * their hits and hands these to the damage job. The capture must come before both weapon steps,
 * because the events name enemies by their index in it. The living are counted last, once the
 * frame's hits have been worked through.
 */
namespace Ostrel;

/// <summary>Resolves the frame's contacts: enemies on the hero, the hero on items, weapons on enemies.</summary>
public sealed class HitSystem : IEntitySystem
{
    public static readonly Color HURT_COLOR = Color.FromRgb(0xEE3131);

    private const int MaxAliveCount = 10000;

    private readonly World world;
    private readonly HeroContacts heroContacts;
    private readonly ItemPickUp pickUp;
    private readonly Targets targets = new();
    private readonly WeaponEnemyJob weaponHits;
    private readonly EnemyDamageJob enemyDamage;
    private readonly JobList<bool> aliveEnemies = new();

    public HitSystem(World world)
    {
        this.world = world;
        heroContacts = new HeroContacts(world);
        pickUp = new ItemPickUp(world);
        weaponHits = new WeaponEnemyJob(world, targets);
        enemyDamage = new EnemyDamageJob(world, targets);
    }

    internal static ColorAnimation HurtFlash => new() { TotalTime = 0.3f, StartColor = HURT_COLOR, EndColor = Color.White };

    /// <summary>Asks for a stun, which the <see cref="StunSystem"/> starts later in the frame.</summary>
    public static void StunEnemy(EntityRef enemy) => enemy.Get<Stunned>().StartStun = true;

    public void Update()
    {
        if (GameController.IsPaused || !world.TryGetFirst(Simulation.Hero, out var hero))
        {
            return;
        }

        var damageTaken = 0f;
        // A dead hero is not touched and collects nothing, but the weapons still run, with 0 as
        // the base for reflected damage.
        if (!GameController.IsPlayerDead)
        {
            damageTaken = heroContacts.Resolve(hero);
            pickUp.Resolve(hero);
        }

        targets.Capture(world);
        weaponHits.Run();
        enemyDamage.Run(weaponHits.Events, weaponHits.WasEnemyHit, reflectionDamageBase: damageTaken);

        aliveEnemies.EnsureCapacity(Simulation.EnemyRoom);
        world.Run(new EnemyCount_Job(aliveEnemies));
        EnemyController.AliveEnemiesCount = aliveEnemies.Drain(MaxAliveCount).Count;
    }

    private readonly struct EnemyCount_Job(JobList<bool> alive) : IEntityJob
    {
        public static Query Query { get; } = Query.All.With<Lifespan, Enemy>();

        public void Execute(EntityRef enemy)
        {
            // An enemy that died in this frame keeps its Lifespan until LifespanSystem removes it,
            // so having the component is not proof of life.
            if (enemy.Get<Lifespan>().IsAlive && enemy.Get<Enemy>().CountKill)
            {
                alive.Add(enemy, true);
            }
        }
    }
}

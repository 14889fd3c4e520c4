/*
 * Drives stuns through the Stunned component, whose switch lets other queries leave stunned
 * enemies out. Update has StunJob list the enemies with a request or a running timer, starts or
 * advances each stun, and calls Show to bring the switch and the material in line with the timer.
 */
namespace Ostrel;

/// <summary>Starts the stuns that hits have asked for and counts the running ones down, during a pause too.</summary>
public sealed class StunSystem(World world) : IEntitySystem
{
    private const int MaxChangesPerFrame = 500;

    private readonly JobList<EntityRef> affected = new();

    /// <summary>Ends an enemy's stun and forgets a request for one; a stunned corpse would never finish its death clip.</summary>
    public static void Release(EntityRef enemy)
    {
        enemy.Get<Stunned>() = default;
        enemy.Switch<Stunned>(false);
        enemy.Get<MatOverrideStun>().Value = 0;
    }

    public void Update()
    {
        affected.EnsureCapacity(Simulation.EnemyRoom);
        world.Run(new StunJob(affected));
        var duration = StatsController.StunDuration;
        var (started, ended) = (0, 0);
        foreach (var enemy in affected.Drain())
        {
            ref var stun = ref enemy.Get<Stunned>();
            // Without a stun duration the request is dropped, not kept for later.
            stun.StartStun &= duration > 0;
            // A request during a stun restarts it at full length. One beyond the limit stays set
            // for the next frame, while a stun already running counts down.
            if (stun.StartStun && started++ < MaxChangesPerFrame)
            {
                stun = new Stunned { Timer = duration };
                Show(enemy);
            }
            else if (stun.Timer > 0 && ended < MaxChangesPerFrame)
            {
                stun.Timer = Math.Max(stun.Timer - Time.DeltaTime, 0);
                // Only stuns that end use up this limit; once it is reached, the remaining timers
                // wait a frame.
                ended += stun.Timer == 0 ? 1 : 0;
                Show(enemy);
            }
        }
    }

    private static void Show(EntityRef enemy)
    {
        var isStunned = enemy.Get<Stunned>().Timer > 0;
        enemy.Switch<Stunned>(isStunned);
        enemy.Get<MatOverrideStun>().Value = isStunned ? 1 : 0;
    }

    private readonly struct StunJob(JobList<EntityRef> affected) : IEntityJob
    {
        /// <summary>
        /// A request is usually made while Stunned is still switched off, so both states have to be
        /// searched.
        /// </summary>
        public static Query Query { get; } = Query.All.With<MatOverrideStun>().WithOnOrOff<Stunned>();

        public void Execute(EntityRef enemy)
        {
            if (enemy.Get<Stunned>() is { StartStun: true } or { Timer: > 0 })
            {
                affected.Add(enemy, enemy);
            }
        }
    }
}

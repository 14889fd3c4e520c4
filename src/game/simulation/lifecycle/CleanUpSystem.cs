/*
 * Takes finished entities out of the world once their loot has been noted. Update runs LootJob
 * while the dead enemies still exist, then RemoveWeaponIdJob, which marks weapons whose id is on
 * the forced list, then CleanUpJob, which queues all that is marked for the playback to destroy.
 * Marking before queueing lets the forced weapons go in the same frame.
 */
namespace Ostrel;

/// <summary>Reports the loot of the dead and destroys what is finished. In a run, nothing else destroys entities.</summary>
public sealed class CleanUpSystem(World world) : IEntitySystem
{
    private const int NoLootTable = -1;

    private readonly CommandBuffer commands = new(world);
    private readonly JobList<LootSpawn> loot = new();

    public void Update()
    {
        commands.EnsureCapacity(Simulation.EnemyRoom);
        loot.EnsureCapacity(Simulation.EnemyRoom);
        world.Run(new LootJob(loot, GameController.GetFinishThemLootTableOverrideId()));
        world.Run(new RemoveWeaponIdJob(EntityController.forcedCleanupList));
        world.Run(new CleanUpJob(commands));
        commands.Playback();
        // Emptied once it is served, or weapons created later with these ids would be destroyed
        // too.
        EntityController.forcedCleanupList.Clear();
        ItemController.SpawnLoot(loot.Drain());
    }

    private readonly struct LootJob(JobList<LootSpawn> loot, int overwriteLootTableId) : IEntityJob
    {
        public static Query Query { get; } = Query.All.With<CleanUp, Transform2D, Enemy, LootDropper>().Without<Lifespan>();

        public void Execute(EntityRef enemy)
        {
            ref var dropper = ref enemy.Get<LootDropper>();
            if (!dropper.DroppedLoot && dropper.LootTableId != NoLootTable)
            {
                // The override needs a DEFAULT enemy with a table of its own. With an override of
                // 7, a DEFAULT enemy with table 3 drops from 7 and another type from 3, while a
                // table of -1 drops nothing.
                var isReplaced = overwriteLootTableId != NoLootTable && enemy.Get<Enemy>()._EnemyType == Enemy.EnemyType.DEFAULT;
                loot.Add(enemy, new LootSpawn
                {
                    WorldPosition = enemy.Get<Transform2D>().WorldPosition,
                    LootTableId = isReplaced ? overwriteLootTableId : dropper.LootTableId,
                    IsBoss = enemy.Has<BossTag>(),
                });
            }

            // A corpse can remain for several frames until it is finished, and this keeps it from
            // dropping again.
            dropper.DroppedLoot = true;
        }
    }

    private readonly struct RemoveWeaponIdJob(List<int> forceCleanList) : IEntityJob
    {
        public static Query Query { get; } = Query.All.With<Weapon, CleanUp>();

        public void Execute(EntityRef weapon)
        {
            if (forceCleanList.Contains(weapon.Get<Weapon>().Id))
            {
                weapon.Get<CleanUp>().IsFinished = true;
            }
        }
    }

    private readonly struct CleanUpJob(CommandBuffer commands) : IEntityJob
    {
        public static Query Query { get; } = Query.All.With<CleanUp>();

        public void Execute(EntityRef entity)
        {
            if (entity.Get<CleanUp>().IsFinished)
            {
                commands.Destroy(entity);
            }
        }
    }
}

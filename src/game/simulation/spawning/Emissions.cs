/*
 * Collects spawn requests from DeathSpawnJob and SpawnSchedulerJob in one job list per kind. Once
 * the jobs are through, Queue drains these into the controllers' lists, from which the spawning
 * code takes them.
 */
namespace Ostrel;

/// <summary>The spawn requests that entities make from inside a job.</summary>
internal sealed class Emissions
{
    private const int MaxEnemies = 100;
    private const int MaxWeapons = 2000;
    private const int MaxParticles = 2000;

    private readonly JobList<EnemySpawn> enemies = new();
    private readonly JobList<WeaponSpawn> weapons = new();
    private readonly JobList<ParticleSpawn> particles = new();

    /// <summary>
    /// The source's wave factors are handed on, so offspring are scaled like their parent; a source
    /// without any gets fresh ones. The origin type makes SpawnPoint use the position as it stands.
    /// A parent id of 0 means no parent.
    /// </summary>
    public void AddEnemy(EntityRef source, int id, Vector3 position, Vector3 direction, int parentEntityId = 0) =>
        enemies.Add(source, new EnemySpawn
        {
            Id = id,
            _OriginType = EnemySpawn.OriginType.ONSCREEN_POSITION,
            WorldPosition = position,
            Direction = direction,
            WaveFactors = source.Has<WaveFactors>() ? source.Get<WaveFactors>() : WaveFactors.Create(),
            ParentEntityId = parentEntityId,
        });

    public void AddWeapon(EntityRef source, int id, Vector3 position, Vector3 direction, int batchIndex) =>
        weapons.Add(
            source, new WeaponSpawn { Id = id, WorldPosition = position, Direction = direction, BatchIndex = batchIndex });

    public void AddParticle(EntityRef source, in ParticleSpawn request) => particles.Add(source, request);

    /// <summary>Moves the requests into run control's lists. Those that find their list full are dropped.</summary>
    public void Queue()
    {
        Queue(enemies, EnemyController.SpawnList, MaxEnemies);
        Queue(weapons, WeaponController.SpawnList, MaxWeapons);
        Queue(particles, ParticleController.SpawnList, MaxParticles);
    }

    /// <summary>
    /// A list whose capacity exceeds the constant may be filled up to that capacity: 128 slots for
    /// enemies allow 128 requests, not 100.
    /// </summary>
    private static void Queue<T>(JobList<T> requests, List<T> list, int limit) =>
        requests.DrainInto(list, Math.Max(limit, list.Capacity));
}

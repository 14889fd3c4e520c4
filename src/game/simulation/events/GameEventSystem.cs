/*
 * Each update takes the event waiting in GameController.CurrentGameEvent, acts on it and resets it
 * to NONE, so that it acts once. The magnet switches on the collection movement of magnetic items;
 * the other events run a job over the enemies, bosses excepted. The job bombs or banishes an enemy
 * depending on the event and its position, and a bomb's counted kills come back through
 * killCountList to be reported together.
 */
namespace Ostrel;

/// <summary>Carries out the run's one-shot events: the magnet, the smart bombs and the forced kills.</summary>
public sealed class GameEventSystem(World world) : IEntitySystem
{
    /// <summary>How far a smart bomb reaches beyond each edge of the screen, as a share of the way from the centre.</summary>
    private const float BombOverreach = 0.35f;

    /// <summary>
    /// Takes in items whose collection movement is still off, since those are the ones the magnet
    /// has to set going.
    /// </summary>
    private static readonly Query MagneticItems = Query.All.With<Transform2D, MagnetTag>().WithOnOrOff<CollectionMovement>();

    private readonly JobList<Enemy.EnemyType> killCountList = new();

    public enum GameEvent
    {
        NONE,
        MAGNET,
        SMARTBOMB,
        KILL_ALL_ENEMIES,
        SMARTBOMB_ZYPHEL,
        KILL_OFFSCREEN_ENEMIES,
    }

    public void Update()
    {
        var gameEvent = GameController.CurrentGameEvent;
        if (gameEvent == GameEvent.MAGNET)
        {
            PullItemsIn();
        }
        else if (gameEvent != GameEvent.NONE)
        {
            KillEnemies(gameEvent);
        }

        GameController.CurrentGameEvent = GameEvent.NONE;
    }

    private static Vector4 BombArea(GameEvent gameEvent)
    {
        // Only SMARTBOMB_ZYPHEL has a stat of its own. KILL_OFFSCREEN_ENEMIES shares the ordinary
        // bomb's area, so it spares enemies just beyond the screen's edge.
        var increase = StatsController.GetStatValue(gameEvent == GameEvent.SMARTBOMB_ZYPHEL
            ? Definitions.STAT_ZYPHEL_SMARTBOMB_RADIUS_INCREASE
            : Definitions.STAT_SMARTBOMB_RADIUS_INCREASE);
        var camera = App.Current.Camera;
        // An increase of 0.5 gives 0.35 * 1.5 = 0.525 of the camera's size.
        var overreach = camera.Size * BombOverreach * (1 + increase);
        return CameraController.GetWorldRectWithTolerance(-overreach * camera.Aspect, -overreach);
    }

    private void PullItemsIn()
    {
        foreach (var item in world.Select(MagneticItems))
        {
            item.Switch<CollectionMovement>(true);
        }
    }

    private void KillEnemies(GameEvent gameEvent)
    {
        world.Run(new JobKillEnemies(gameEvent, BombArea(gameEvent), killCountList));
        var kills = killCountList.Drain();
        // The types are joined as flags, so two kills of one type add nothing to each other; after
        // a banishing both values are 0.
        StatsController.ReportKills(kills.Count, kills.Aggregate(0, (flags, type) => flags | (int)type));
    }

    private readonly struct JobKillEnemies(GameEvent gameEvent, Vector4 area, JobList<Enemy.EnemyType> kills) : IEntityJob
    {
        public static Query Query { get; } =
            Query.All.With<Enemy, Transform2D, Lifespan>().With<CellAnimationHandler, CleanUp>().Without<BossTag>();

        public void Execute(EntityRef enemy)
        {
            var position = enemy.Get<Transform2D>().WorldPosition;
            // The area holds the least x, the greatest z, the greatest x and the least z, in that
            // order; an enemy exactly on an edge is outside.
            var isInside = position.X > area.X && position.X < area.Z && position.Z < area.Y && position.Z > area.W;
            switch (gameEvent)
            {
                case GameEvent.SMARTBOMB or GameEvent.SMARTBOMB_ZYPHEL when isInside:
                    Bomb(enemy);
                    break;
                case GameEvent.KILL_ALL_ENEMIES:
                // The guard belongs to this label alone, so KILL_ALL_ENEMIES banishes on either
                // side of the edge.
                case GameEvent.KILL_OFFSCREEN_ENEMIES when !isInside:
                    Banish(enemy);
                    break;
            }
        }

        /// <summary>Kills without credit, loot or death spawns.</summary>
        private static void Banish(EntityRef enemy)
        {
            enemy.Get<Lifespan>().IsAlive = false;
            enemy.Switch<LootDropper>(false);
            if (enemy.Has<DeathSpawn>())
            {
                enemy.Buffer<DeathSpawn>().Clear();
            }
        }

        private void Bomb(EntityRef entity)
        {
            ref readonly var enemy = ref entity.Get<Enemy>();
            ref var life = ref entity.Get<Lifespan>();

            // During a pause the victims of one bomb are still here when the next goes off.
            if (!enemy.IsAffectedBySmartbomb || !life.IsAlive)
            {
                return;
            }

            // Loot and death spawns stay in place here, unlike in Banish.
            life.IsAlive = false;
            if (enemy.CountKill)
            {
                kills.Add(entity, enemy._EnemyType);
            }
        }
    }
}

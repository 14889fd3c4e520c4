namespace Ostrel;

/// <summary>Carries out the run's one-shot events: the magnet, the smart bombs and the forced kills.</summary>
public sealed class GameEventSystem(World world) : IEntitySystem
{
    /// <summary>How far a smart bomb reaches beyond each edge of the screen, as a share of the way from the centre.</summary>
    private const float BombOverreach = 0.35f;

    private static readonly Query MagneticItems = Query.All.With<Transform2D, MagnetTag>().WithOnOrOff<CollectionMovement>();

    private static readonly Query Mortals =
        Query.All.With<Enemy, Transform2D, Lifespan>().With<CellAnimationHandler, CleanUp>().Without<BossTag>();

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
        switch (GameController.CurrentGameEvent)
        {
            case GameEvent.MAGNET:
                PullItemsIn();
                break;
            case GameEvent.SMARTBOMB:
                Detonate(BombArea(Definitions.STAT_SMARTBOMB_RADIUS_INCREASE));
                break;
            case GameEvent.SMARTBOMB_ZYPHEL:
                Detonate(BombArea(Definitions.STAT_ZYPHEL_SMARTBOMB_RADIUS_INCREASE));
                break;
            case GameEvent.KILL_ALL_ENEMIES:
                Banish(sparedArea: Vector4.Zero);
                break;
            case GameEvent.KILL_OFFSCREEN_ENEMIES:
                Banish(sparedArea: BombArea(Definitions.STAT_SMARTBOMB_RADIUS_INCREASE));
                break;
        }

        GameController.CurrentGameEvent = GameEvent.NONE;
    }

    private static Vector4 BombArea(string increaseStat)
    {
        var camera = App.Current.Camera;
        var overreach = camera.Size * BombOverreach * (1 + StatsController.GetStatValue(increaseStat));
        return CameraController.GetWorldRectWithTolerance(-overreach * camera.Aspect, -overreach);
    }

    private static bool IsInside(EntityRef enemy, Vector4 area)
    {
        var position = enemy.Get<Transform2D>().WorldPosition;
        return position.X > area.X && position.X < area.Z && position.Z < area.Y && position.Z > area.W;
    }

    private void PullItemsIn()
    {
        foreach (var item in world.Select(MagneticItems))
        {
            item.Switch<CollectionMovement>(true);
        }
    }

    private void Detonate(Vector4 area)
    {
        var (kills, types) = (0, 0);
        foreach (var entity in world.Select(Mortals))
        {
            var enemy = entity.Get<Enemy>();
            if (enemy.IsAffectedBySmartbomb && IsInside(entity, area))
            {
                entity.Get<Lifespan>().IsAlive = false;
                kills += enemy.CountKill ? 1 : 0;
                types |= enemy.CountKill ? (int)enemy._EnemyType : 0;
            }
        }

        StatsController.ReportKills(kills, types);
    }

    /// <summary>Kills without credit, loot or death spawns.</summary>
    private void Banish(Vector4 sparedArea)
    {
        foreach (var enemy in world.Select(Mortals))
        {
            if (IsInside(enemy, sparedArea))
            {
                continue;
            }

            enemy.Get<Lifespan>().IsAlive = false;
            enemy.Switch<LootDropper>(false);
            if (enemy.Has<DeathSpawn>())
            {
                enemy.Buffer<DeathSpawn>().Clear();
            }
        }
    }
}

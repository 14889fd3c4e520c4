namespace Ostrel;

/// <summary>What the movement job needs to know about a frame, copied so that workers never ask run control.</summary>
/// <remarks>Rectangles are (left, top, right, bottom) on the ground; all zeroes stand for none.</remarks>
internal sealed class MovementFrame(World world)
{
    /// <summary>A weapon that hunts enemies gives up on a target that is not among this many nearest to the hero.</summary>
    public const int TargetRange = 500;

    public LivingEnemies SortedEnemyPositions { get; } = new(world);

    public Crowd Crowd { get; } = new();

    /// <summary>By weapon type id, the direction in which the latest batch's first instance started.</summary>
    public Dictionary<int, Vector3> BatchLeadDirections { get; } = [];

    public float DeltaTime { get; private set; }

    public Vector3 PlayerPos { get; private set; }

    public Vector3 PlayerDir { get; private set; }

    public Vector3 PlayerVelocity { get; private set; }

    public Vector3 GhostPos { get; private set; }

    public Vector3 GhostDir { get; private set; }

    public Vector4 CameraRect { get; private set; }

    public Vector4 CameraToleranceRect { get; private set; }

    public Vector4 CageRect { get; private set; }

    public Vector2 LevelSize { get; private set; }

    public float MinimumEnemyPlayerDistance { get; private set; }

    /// <summary>The radius (x) and the speed factor (y) of the hero's slowing aura.</summary>
    public Vector2 SlowingAura { get; private set; }

    public void Begin(in Transform2D hero, int longestBatch)
    {
        DeltaTime = Time.DeltaTime;
        PlayerPos = hero.Position;
        PlayerDir = Ground.Unit(hero.Position - hero.LastPosition);
        PlayerVelocity = GameController.PlayerSpeed / DeltaTime;
        GhostPos = ZyphelPlayer.Position;
        GhostDir = ZyphelPlayer.Direction;
        CameraRect = CameraController.CurrentWorldRect;
        CameraToleranceRect = CameraController.GetWorldRectWithTolerance(1, 1);
        CageRect = CageController.GetCorners();
        LevelSize = LevelController.CurrentSize;
        MinimumEnemyPlayerDistance = StatsController.MinimumEnemyPlayerDistance;
        SlowingAura = StatsController.GetEnemySlowdownInfo();

        SortedEnemyPositions.Capture();
        SortedEnemyPositions.Rank(PlayerPos, Math.Max(TargetRange, longestBatch));
        Crowd.Capture(world);
    }
}

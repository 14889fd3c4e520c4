/*
 * Turns one firing of a weapon into spawn requests. SpawnWeaponInstances builds a request per
 * instance and puts it on SpawnList or, when it is delayed, on TimedWeaponSpawns, from where
 * ReleaseDelayedSpawns moves it once its time is up. Weapons that stand still at random places get
 * their positions from TakeFreeSpot, which records them in ActiveInstancePositions;
 * FreeSpotsOfRemovedWeapons strikes them off when the instances are gone.
 */
namespace Ostrel;

public sealed partial class WeaponController
{
    /// <summary>The step between 1 and the next float.</summary>
    private const float Tiny = 1.1920929e-7f;

    private const int PlacementAttempts = 50;

    private record struct DelayedSpawn(float Delay, WeaponSpawn Request);

    private sealed partial class State
    {
        public readonly List<DelayedSpawn> TimedWeaponSpawns = [];

        /// <summary>Where the randomly placed instances of each weapon lie, so that new ones keep clear of them.</summary>
        public readonly Dictionary<int, List<Vector3>> ActiveInstancePositions = [];
    }

    private static void SpawnWeaponInstances(in WeaponConfig config)
    {
        // The "or" belongs to the pattern, so both placements also require that the weapon does
        // not move. A moving one would leave the spot recorded for it.
        var isScattered = config is { MovementSpeed: 0, AngularSpeed: 0 }
            && config.InitialPlacement is InitialPlacement.RANDOM_ON_SCREEN or InitialPlacement.AREA_AROUND_PLAYER;
        for (var i = 0; i < config.InstanceCount; i++)
        {
            var angle = config.StartAngle + (config.InstanceAngleDelta * i);
            var request = new WeaponSpawn
            {
                Id = config.Id,
                WorldPosition = isScattered ? TakeFreeSpot(config) : GetOrigin(config),
                IsPreInitialized = isScattered,
                BatchIndex = i,

                // The spawn system reads 0 as "keep the template's angle".
                StartAngle = angle == 0 ? Tiny : angle,
            };

            // With a delay of 0.2, three instances get 0, 0.2 and 0.4, so the first spawns at
            // once. Scattered instances take their spots before they wait, so that later draws
            // avoid those too.
            var delay = config.InstanceDelay * i;
            if (delay == 0)
            {
                SpawnList.Add(request);
            }
            else
            {
                S.TimedWeaponSpawns.Add(new DelayedSpawn(delay, request));
            }
        }
    }

    /// <summary>
    /// The space is tested first, so a weapon outside world space gets zero even with a ghost
    /// placement.
    /// </summary>
    private static Vector3 GetOrigin(in WeaponConfig config) => config switch
    {
        { Space: not Space.WORLD } => Vector3.Zero,
        { InitialPlacement: InitialPlacement.GHOST_POSITION } => ZyphelPlayer.Position,
        _ => GameController.PlayerPosition,
    };

    private static Vector3 TakeFreeSpot(in WeaponConfig config)
    {
        if (!S.ActiveInstancePositions.TryGetValue(config.Id, out var taken))
        {
            S.ActiveInstancePositions[config.Id] = taken = [];
        }

        var spot = DrawSpot(config);
        // Keeps circles of the weapon's radius from overlapping: a radius of 1.5 asks for a
        // distance of 3. After 50 draws the last spot is taken even if it is crowded, so the
        // search ends on a full field.
        for (var attempt = 1; attempt < PlacementAttempts && IsCloseToAny(taken, spot, 2 * config.Radius); attempt++)
        {
            spot = DrawSpot(config);
        }

        taken.Add(spot);
        return spot;
    }

    private static Vector3 DrawSpot(in WeaponConfig config) => MovementSystem.CalculateInitialPosition(
        config.InitialPlacement, GameController.PlayerPosition, ZyphelPlayer.Position, config.YPosition,
        Chance.Value, Chance.Value, config.PlayerDistance, CameraController.GetWorldRectWithTolerance(1, 1),
        LevelController.CurrentSize);

    private static bool IsCloseToAny(List<Vector3> spots, Vector3 position, float distance)
    {
        foreach (var spot in spots)
        {
            if (Vector3.Distance(spot, position) < distance)
            {
                return true;
            }
        }

        return false;
    }

    private static void ReleaseDelayedSpawns(float deltaTime)
    {
        var delayed = S.TimedWeaponSpawns;
        for (var i = 0; i < delayed.Count; i++)
        {
            var (delay, request) = delayed[i] = delayed[i] with { Delay = delayed[i].Delay - deltaTime };
            if (delay <= 0)
            {
                // An instance without a spot of its own starts where its owner is by now.
                var position = request.IsPreInitialized ? request.WorldPosition : GetOrigin(configs[request.Id]);
                SpawnList.Add(request with { WorldPosition = position });
            }
        }

        delayed.RemoveAll(static spawn => spawn.Delay <= 0);
    }

    private static void FreeSpotsOfRemovedWeapons()
    {
        foreach (var removed in RemovedWeaponList)
        {
            // W carries the weapon's type id. Weapons that were not scattered have no list and are
            // skipped.
            if (!S.ActiveInstancePositions.TryGetValue((int)removed.W, out var taken))
            {
                continue;
            }

            for (var i = taken.Count - 1; i >= 0; i--)
            {
                // The distance is squared, so the tolerance is about 0.00035 units, which suits
                // instances that have kept their spot.
                if (Vector3.DistanceSquared(taken[i], removed.AsVector3()) < Tiny)
                {
                    taken.RemoveAt(i);
                }
            }
        }

        RemovedWeaponList.Clear();
    }
}

/*
 * Prepares an entity in its first frame, when Execute finds it not yet initialized. Start places
 * it, picks a direction from that place, lays out waypoints where they are wanted and finally
 * lines weapons up with their batch. The order matters, since aiming reads the new position and
 * the batch step shares or replaces the finished direction. The batch directions live in the frame
 * and are shared between entities, so the lead of a batch has to start before its followers.
 */
namespace Ostrel;

internal readonly partial struct JobMove
{
    private const int WaypointTries = 19;

    /// <summary>Places and aims an entity before its first step.</summary>
    private void Start(EntityRef entity, Vector3 toHero)
    {
        ref var movement = ref entity.Get<Movement>();
        ref var transform = ref entity.Get<Transform2D>();
        ref var random = ref entity.Get<RandomGenerator>();
        // A given position is kept, and StartPosition is then left as it was set.
        if (movement._InitialPlacement != InitialPlacement.GIVEN_POSITION)
        {
            transform.Position = movement.StartPosition = MovementSystem.CalculateInitialPosition(
                movement._InitialPlacement, frame.PlayerPos, frame.GhostPos, transform.Position.Y, random.GetRandomFloat(),
                random.GetRandomFloat(), movement.PlayerDistance, frame.CameraToleranceRect, frame.LevelSize);
        }

        // With no enemy to rank there is nothing to aim at, so this has to be settled before
        // FirstDirection asks for the nearest one.
        if (movement._StartDirection is StartDirection.NEAREST_ENEMY or StartDirection.NEAREST_ENEMY_BATCH
            && frame.SortedEnemyPositions.Count == 0)
        {
            movement._StartDirection = StartDirection.RANDOM;
        }

        movement.Direction = FirstDirection(movement, transform, ref random, toHero);
        if (movement._StartDirection == StartDirection.WAYPOINTS && entity.Has<Waypoint>())
        {
            LayOutWaypoints(entity.Buffer<Waypoint>(), movement, ref random);
        }

        if (entity.GetOrDefault<Weapon>() is { LockBatchDirection: true } weapon)
        {
            LineUpWithBatch(weapon.Id, ref movement);
        }

        movement.IsInitialized = true;
    }

    private Vector3 FirstDirection(in Movement movement, in Transform2D transform, ref RandomGenerator random, Vector3 toHero)
    {
        var isAtGhost = movement._InitialPlacement == InitialPlacement.GHOST_POSITION;
        // What is placed at the ghost or lives in its space takes its bearing from the ghost, all
        // else from the hero.
        var ownerDirection = isAtGhost || transform.Space == Space.GHOST_LOCAL ? frame.GhostDir : frame.PlayerDir;
        var angles = movement.AngleRange;
        // Aiming at the hero leads the target: an offset of (4, 0, 0) plus a velocity of (0, 0, 2)
        // over 1.5 seconds gives (4, 0, 3), or (0.8, 0, 0.6) at length 1. A batch uses its index
        // as the rank, which spreads its members over different enemies. Kinds without a case keep
        // the direction they came with.
        return movement._StartDirection switch
        {
            StartDirection.RANDOM => Ground.Clockwise(random.GetRandomFloat()),
            StartDirection.TOWARDS_MOVEMENT => Ground.TurnDegrees(ownerDirection, movement.StartAngle),
            StartDirection.TOWARDS_PLAYER => Ground.Unit(toHero + frame.PlayerVelocity * movement.PredictionTime),
            StartDirection.NEAREST_ENEMY => AimAtEnemy(rank: 0, movement, transform.Position),
            StartDirection.NEAREST_ENEMY_BATCH => AimAtEnemy(movement.BatchIndex, movement, transform.Position),
            StartDirection.LEFT => -Vector3.UnitX,
            StartDirection.RIGHT => Vector3.UnitX,
            StartDirection.UP => Vector3.UnitZ,
            StartDirection.DOWN => -Vector3.UnitZ,
            StartDirection.RANDOM_ANGLE =>
                Ground.TurnDegrees(Vector3.UnitX, angles.X + random.GetRandomFloat() * (angles.Y - angles.X)),
            _ => movement.Direction,
        };
    }

    private Vector3 AimAtEnemy(int rank, in Movement movement, Vector3 from)
    {
        var aim = Ground.Towards(from, frame.SortedEnemyPositions.Nearest(rank).Position);
        // An enemy on the very same spot gives no direction, so the owner's is used, flattened to
        // the ground.
        if (aim == Vector3.Zero)
        {
            var isAtGhost = movement._InitialPlacement == InitialPlacement.GHOST_POSITION;
            aim = (isAtGhost ? frame.GhostDir : frame.PlayerDir) with { Y = 0 };
        }

        return Ground.TurnDegrees(aim, movement.StartAngle);
    }

    /// <summary>A random walk from the hero, between a first and a last point that only shape the ends of the curve.</summary>
    private void LayOutWaypoints(EntityBuffer<Waypoint> path, in Movement movement, ref RandomGenerator random)
    {
        var point = frame.PlayerPos;
        for (var index = 0; index < movement.WaypointCount + 2; index++)
        {
            // The walk starts over from the hero at index 1. A count of 3 gives a lead-in point,
            // the hero's place and three steps, and the last step is then added twice, making six
            // points.
            point = index == 1 ? frame.PlayerPos : RandomStep(point, movement.WaypointDistance, ref random);
            path.Add(new Waypoint(point));
        }

        path.Add(new Waypoint(point));
    }

    private Vector3 RandomStep(Vector3 from, float distance, ref RandomGenerator random)
    {
        for (var attempt = 1; ; attempt++)
        {
            var point = from + distance * Ground.Heading(MathF.Tau * random.GetRandomFloat());
            // The last try is accepted even outside the level, so the loop ends wherever the hero
            // stands.
            if (attempt == WaypointTries || LevelController.IsWithinBoundaries(frame.LevelSize, point))
            {
                return point;
            }
        }
    }

    private void LineUpWithBatch(int weaponId, ref Movement movement)
    {
        if (movement.BatchIndex == 0)
        {
            frame.BatchLeadDirections[weaponId] = movement.Direction;
        }
        else if (movement.BatchIndex > 0)
        {
            // If no lead has stored a direction for this weapon id, this is the zero vector. A
            // negative index does not come here and keeps its own direction.
            movement.Direction = frame.BatchLeadDirections.GetValueOrDefault(weaponId);
        }
    }
}

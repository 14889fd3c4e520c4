/*
 * Carries an entity through one frame: start it if it is new, settle its speed, move it, turn its
 * sprite, let the crowd push it if it is an enemy, and record how it moved. A running override
 * replaces the normal motion until its timer reaches 0. The recorded direction comes last because
 * it compares the final position, pushes included, with the one stored before the step. The crowd
 * was captured before the movement, so the pushes do not depend on which enemy is moved first.
 */
namespace Ostrel;

/// <summary>One frame's step of anything that moves by itself.</summary>
internal readonly partial struct JobMove(MovementFrame frame) : IEntityJob
{
    private const float ElitePriority = 100;

    /// <summary>
    /// Pausing switches Pausible off, which takes an entity out of this query. Items in collection
    /// flight are left to JobCollectionMove, which writes the same position.
    /// </summary>
    public static Query Movable { get; } = Query.All
        .With<Movement, Transform2D, MatOverrideDirection>()
        .With<RandomGenerator, EntityId, Pausible>()
        .Without<Character>()
        .Without<Stunned>()
        .Without<CollectionMovement>();

    /// <summary>The system moves the weapons on the main thread: their start shares state and may log.</summary>
    public static Query Query { get; } = Movable.Without<Weapon>();

    public void Execute(EntityRef entity)
    {
        ref var movement = ref entity.Get<Movement>();
        ref var transform = ref entity.Get<Transform2D>();
        var toHero = Ground.Offset(transform.Position, frame.PlayerPos);
        var isEnemy = entity.Has<Enemy>();
        if (!movement.IsInitialized)
        {
            Start(entity, toHero);
        }

        movement.MoveTime += frame.DeltaTime;
        // The aura holds its radius in X and its speed factor in Y. The speed is taken before the
        // branch, so a slowdown is used up in a forced frame as well.
        var speed = TakeSpeed(
            ref movement, isEnemy && Ground.IsWithin(transform.WorldPosition, frame.PlayerPos, frame.SlowingAura.X));
        if (movement.OverrideTimer != 0)
        {
            MoveForced(ref movement, ref transform);
        }
        else
        {
            var sprints = movement.SprintTriggerRadius > 0 && Ground.IsWithin(toHero, Vector3.Zero, movement.SprintTriggerRadius);
            speed *= sprints ? movement.SpeedFactor : 1;
            Move(entity, ref movement, ref transform, toHero, speed);
        }

        // IsMoving still holds the previous frame's result here. The look is measured before the
        // crowd pushes, so being shoved aside does not turn the sprite; an enemy that stood still
        // faces the hero.
        if (movement.OverrideTimer == 0 && entity.Has<HorizontalDirectionTag>() && (movement.IsMoving || isEnemy))
        {
            var look = movement.IsMoving ? transform.Position - transform.LastPosition : frame.PlayerPos - transform.Position;
            entity.Get<MatOverrideDirection>().Value = Ground.Facing(look.X);
        }

        if (isEnemy)
        {
            Jostle(entity.Get<Enemy>(), movement, ref transform, speed);
        }

        movement.RelativeDirection = Ground.Unit(transform.Position - transform.LastPosition);
        movement.IsMoving = movement.RelativeDirection != Vector3.Zero;
    }

    /// <summary>The frame's speed. This uses up a slowdown, which has to be renewed in every frame.</summary>
    private float TakeSpeed(ref Movement movement, bool isInAura)
    {
        var speed = (isInAura ? frame.SlowingAura.Y : 1) * movement.Speed * movement.SlowdownFactor;
        movement.SlowdownFactor = 1;
        // A wave factor of 0 means none is set; multiplying by it would stop the entity.
        return movement.WaveSpeedFactor == 0 ? speed : speed * movement.WaveSpeedFactor;
    }

    private void Move(EntityRef entity, ref Movement movement, ref Transform2D transform, Vector3 toHero, float speed)
    {
        // Static entities take the straight path too, so speed, force and bouncing still apply to
        // them. The curve paths are not handed the speed, so the slowdown and sprint worked out in
        // it do not reach them.
        switch (movement._MovementType)
        {
            case MovementType.STATIC or MovementType.DIRECTION:
                MoveStraight(ref movement, ref transform, speed);
                break;
            case MovementType.FOLLOW_PLAYER:
                FollowHero(ref movement, ref transform, Ground.Unit(toHero), speed);
                break;
            case MovementType.FOLLOW_NEAREST_ENEMY:
                HuntEnemies(ref movement, ref transform, speed);
                break;
            case MovementType.SINE:
                Paths.Sine(movement, ref transform);
                break;
            case MovementType.ARC:
                Paths.Arc(movement, ref transform);
                break;
            case MovementType.TO_TARGET:
                Paths.ToTarget(movement, ref transform);
                break;

            // The path is laid out in the first frame and followed from the second.
            case MovementType.WAYPOINTS when entity.Has<Waypoint>() && movement.MoveTime > frame.DeltaTime:
                Paths.Spline(movement, ref transform, entity.Buffer<Waypoint>().Span);
                break;
        }
    }

    /// <summary>Lets the crowd push an enemy, and keeps it off the hero and inside the level.</summary>
    private void Jostle(in Enemy enemy, in Movement movement, ref Transform2D transform, float speed)
    {
        if (enemy._EnemyType == Enemy.EnemyType.PROJECTILE || enemy.IgnoreCollision)
        {
            return;
        }

        // Bodies are pushed by those of equal or higher priority. At speed 3 an elite ranks 103,
        // so it shoves ordinary enemies of that speed and is not shoved by them. Others see the
        // new value once the crowd is next captured.
        transform.Priority = enemy._EnemyType == Enemy.EnemyType.ELITE ? speed + ElitePriority : speed;
        var push = speed == 0 ? Vector2.Zero : frame.Crowd.PushOn(Crowd.Body.Of(transform));
        // The push gives the direction, but its length is capped at a frame's walk: a push of 2 at
        // speed 3 over 0.1 seconds moves 0.3.
        var step = Ground.Unit(new Vector3(push.X, 0, push.Y)) * float.MinNumber(push.Length(), speed * frame.DeltaTime);
        var position = transform.Position + step;

        var clearance = frame.MinimumEnemyPlayerDistance;
        var keepsOff = clearance > 0 && movement._MovementType != MovementType.STATIC;
        if (keepsOff && Ground.IsWithin(position, frame.PlayerPos, clearance))
        {
            // Moves the enemy out to exactly the clearance, on the side where it already stands.
            position = (frame.PlayerPos + Ground.Towards(frame.PlayerPos, position) * clearance) with { Y = position.Y };
        }

        // Clamping comes last, so at the level's edge staying inside wins over the distance to the
        // hero.
        transform.Position = LevelController.Clamp(frame.LevelSize.X, frame.LevelSize.Y, position.X, position.Y, position.Z);
    }
}

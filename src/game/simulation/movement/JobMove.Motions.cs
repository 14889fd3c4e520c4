/*
 * Turns a speed and a movement's state into this frame's step for forced, straight, following and
 * hunting motion. These motions set or keep a direction and then pass a velocity to Advance, which
 * stores the old position before it adds the step. That stored position is read again by Steer in
 * the next frame and by Execute at the end of this one. Execute has already added the frame to
 * MoveTime, which straight motion uses as its age and hunting restarts with each new target.
 */
namespace Ostrel;

internal readonly partial struct JobMove
{
    /// <summary>The seconds after which a hunter turns to the only enemy there is once more.</summary>
    private const float FOLLOW_CHANGE_DIR_INTERVAL = 1;

    private void MoveForced(ref Movement movement, ref Transform2D transform)
    {
        // An impulse fades with the time left: at speed 10 with 0.4 of 0.5 seconds left it moves
        // at 8. Other modes keep full speed.
        var fade = movement.OverrideSpeedMode == SpeedMode.IMPULSE ? movement.OverrideTimer / movement.OverrideTotalTime : 1;
        Advance(ref transform, movement.OverrideDirection * (movement.OverrideSpeed * fade));
        // A count of 3 refills the timer in two frames and lets it run down from the third. The
        // floor of 0 matters, because Execute forces the entity for as long as the timer is not
        // exactly 0.
        movement.OverrideTimer = --movement.OverrideCount >= 1
            ? movement.OverrideTotalTime
            : Math.Max(movement.OverrideTimer - frame.DeltaTime, 0);
    }

    private void MoveStraight(ref Movement movement, ref Transform2D transform, float speed)
    {
        movement.Direction = Ground.Unit(movement.Direction);
        var force = new Vector3(movement.AppliedForce.X, 0, movement.AppliedForce.Y);
        // The force acts as an acceleration: after 2 seconds, a force of -3 along z adds -6 to
        // that axis of the velocity.
        Advance(ref transform, movement.Direction * speed + movement.MoveTime * force);
        if (movement.BounceOffScreen)
        {
            movement.Direction = Reflect(movement.Direction, transform, frame.CameraRect);
        }

        if (movement.BounceOffObstacles)
        {
            movement.Direction = Reflect(movement.Direction, transform, frame.CageRect);
        }
    }

    /// <summary>Turns a direction back at the sides of a rectangle or of the level, one axis in a frame.</summary>
    private Vector3 Reflect(Vector3 direction, in Transform2D transform, Vector4 rect)
    {
        var (position, extent) = (transform.Position, transform.Size / 2);
        // The rectangle holds its low x, high z, high x and low z in that order. When z turns, x
        // waits for a later frame.
        if (IsLeaving(position.Z, extent, direction.Z, low: rect.W, high: rect.Y, frame.LevelSize.Y))
        {
            return direction with { Z = -direction.Z };
        }

        var isLeaving = IsLeaving(position.X, extent, direction.X, low: rect.X, high: rect.Z, frame.LevelSize.X);
        return isLeaving ? direction with { X = -direction.X } : direction;
    }

    /// <summary>Tests one axis. Bounds that are both 0 are no bounds, and neither is a level without a size.</summary>
    private static bool IsLeaving(float position, float extent, float heading, float low, float high, float levelSize)
    {
        if (low == 0 && high == 0)
        {
            (low, high) = (float.NegativeInfinity, float.PositiveInfinity);
        }

        if (levelSize != 0)
        {
            (low, high) = (Math.Max(low, -levelSize / 2), Math.Min(high, levelSize / 2));
        }

        // The heading must point outwards, or a body still over the edge after its turn would flip
        // back and forth. With bounds of ±5 and a level 8 wide, the limit is 4, so 3.8 with extent
        // 0.5 is leaving if it heads up.
        return (heading < 0 && position - extent < low) || (heading > 0 && position + extent > high);
    }

    private void FollowHero(ref Movement movement, ref Transform2D transform, Vector3 toHero, float speed)
    {
        movement.Direction = movement.AngularSpeed == 0 ? toHero : Steer(transform, toHero, movement.AngularSpeed);
        Advance(ref transform, movement.Direction * speed);
    }

    /// <summary>Always turns clockwise, whichever side the hero is on, which makes these followers circle in.</summary>
    private Vector3 Steer(in Transform2D transform, Vector3 toHero, float angularSpeed)
    {
        var hasMoved = transform.Position != transform.LastPosition && transform.LastPosition != Vector3.Zero;
        // Without an earlier step to go by, it starts out facing away from the hero along x.
        var heading = hasMoved
            ? Ground.Unit(transform.Position - transform.LastPosition)
            : new Vector3(transform.Position.X < frame.PlayerPos.X ? -1 : 1, 0, 0);
        // Both vectors have length 1, but rounding can carry their product past 1, where Acos
        // gives NaN.
        var angle = float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(toHero, heading), -1, 1)));
        return Ground.TurnDegrees(heading, -frame.DeltaTime * float.MinNumber(angle, angularSpeed));
    }

    private void HuntEnemies(ref Movement movement, ref Transform2D transform, float speed)
    {
        var enemies = frame.SortedEnemyPositions;
        // A request stays set until a target is found; meanwhile the entity flies on as before.
        // The direction is taken once per target, so it does not home in on an enemy that moves.
        movement.AcquireNewTarget = movement.AcquireNewTarget
            || (movement.TargetEntityId != 0 && !enemies.IsAmongNearest(movement.TargetEntityId, MovementFrame.TargetRange))
            || (enemies.Count == 1 && movement.MoveTime > FOLLOW_CHANGE_DIR_INTERVAL);
        if (movement.AcquireNewTarget && NextTarget(movement, enemies) is { } target)
        {
            movement.Direction = Ground.Towards(transform.Position, target.Position);
            movement.TargetEntityId = target.Id;
            movement.AcquireNewTarget = false;
            movement.MoveTime = 0;
        }

        Advance(ref transform, movement.Direction * speed);
    }

    /// <summary>The nearest enemy, unless that is the one that was just hit or hunted.</summary>
    private static LivingEnemies.Entry? NextTarget(in Movement movement, LivingEnemies enemies) => enemies.Count switch
    {
        0 => null,
        _ when movement.TargetEntityId != 0 && enemies.Nearest(0).Id != movement.TargetEntityId => enemies.Nearest(0),
        1 => movement.MoveTime >= FOLLOW_CHANGE_DIR_INTERVAL ? enemies.Nearest(0) : null,
        _ => enemies.Nearest(1),
    };

    private void Advance(ref Transform2D transform, Vector3 velocity)
    {
        transform.LastPosition = transform.Position;
        transform.Position += velocity * frame.DeltaTime;
    }
}

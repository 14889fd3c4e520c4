/*
 * Drains BossCommandList into the first boss found, in list order, by overwriting its components.
 * The animation jobs then play the new clip and alpha from there. Order matters: a SET_POSITION
 * before a TO_TARGET movement changes where that movement starts. A command whose guard fails does
 * nothing and is cleared with the rest.
 */
namespace Ostrel;

/// <summary>Applies run control's commands to the boss. They wait in their list while there is none.</summary>
public sealed class BossSystem(World world) : IEntitySystem
{
    /// <summary>
    /// Equal bounds make the swing constant, so alpha holds at 0.5 in every phase of the loop.
    /// </summary>
    private static readonly ParameterAnimation Translucent =
        new() { AnimationType = AnimationType.LOOPING, Duration = 0.5f, MinValue = 0.5f, MaxValue = 0.5f };

    /// <summary>
    /// NONE evaluates to 1, which brings alpha back to full.
    /// </summary>
    private static readonly ParameterAnimation Opaque = new() { AnimationType = AnimationType.NONE };

    public void Update()
    {
        if (!world.TryGetFirst(Simulation.Bosses, out var boss))
        {
            return;
        }

        foreach (var command in EnemyController.BossCommandList)
        {
            // KILL changes nothing on the boss here but ends the pass, so commands after it are
            // cleared unapplied.
            if (command._Type == BossCommand.Type.KILL)
            {
                break;
            }

            Apply(boss, command);
        }

        EnemyController.BossCommandList.Clear();
    }

    private static void Apply(EntityRef boss, BossCommand command)
    {
        switch (command._Type)
        {
            case BossCommand.Type.SET_ANIMATION:
                boss.Buffer<CellAnimation>()[0] =
                    new(command.AnimationType, command.StartCell, command.EndCell, command.FrameDelay);
                // Both phases return to DEFAULT, which plays clip 0. Otherwise a boss in HIT would
                // go on showing clip 1.
                boss.Get<CellAnimationHandler>() = default;
                break;
            case BossCommand.Type.SET_POSITION:
                boss.Get<Transform2D>().Position = command.WorldPosition;
                break;
            case BossCommand.Type.SET_MOVEMENT when boss.Has<Movement>():
                SetMovement(ref boss.Get<Movement>(), boss.Get<Transform2D>().Position, command);
                break;
            case BossCommand.Type.ENABLE_RADIUS or BossCommand.Type.DISABLE_RADIUS when HasCircle(boss, command.RadiusIndex):
                boss.Buffer<Collision>()[command.RadiusIndex].IsEnabled = command._Type == BossCommand.Type.ENABLE_RADIUS;
                break;
            case BossCommand.Type.START_FLASHING or BossCommand.Type.STOP_FLASHING when boss.Has<AlphaAnimation>():
                boss.Get<AlphaAnimation>() = new(command._Type == BossCommand.Type.START_FLASHING ? Translucent : Opaque);
                break;
        }
    }

    /// <summary>
    /// With two circles, indexes 0 and 1 pass while -1 and 2 do not.
    /// </summary>
    private static bool HasCircle(EntityRef boss, int index) =>
        boss.Has<Collision>() && index >= 0 && index < boss.Buffer<Collision>().Count;

    private static void SetMovement(ref Movement movement, Vector3 position, BossCommand command)
    {
        movement._MovementType = command.MovementType;
        movement.Speed = command.Speed;
        movement.AngularSpeed = command.AngularSpeed;
        // A TO_TARGET move restarts its clock at the boss's present position and stores the target
        // in Direction. Other types keep their direction, elapsed time and duration.
        if (command.MovementType == MovementType.TO_TARGET)
        {
            movement.IsInitialized = false;
            movement.MoveTime = 0;
            movement.TotalDuration = command.Duration;
            movement._StartDirection = StartDirection.CUSTOM;
            movement.Direction = command.TargetPosition;
            movement.StartPosition = position;
        }
    }
}

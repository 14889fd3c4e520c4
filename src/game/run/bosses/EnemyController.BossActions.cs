/*
 * Turns the actions of a boss's script into queued commands, markers, minion spawns and sounds. A
 * BossActionTimer calls TriggerBossAction, which lets Perform choose the work by type and then
 * adds the return to the default action, the animation and the sound. Orders for the boss entity
 * go into BossCommandList, which is carried out front first, so the order of the Add calls
 * matters. Actions share S.BossAnchor: a teleport moves it and a charge starts its marker from it.
 */
namespace Ostrel;

public sealed partial class EnemyController
{
    /// <summary>How long the marker of a charge or a teleport shows, in seconds.</summary>
    public const float BOSS_INDICATOR_TIME = 2;

    private const float ChargeIndicatorSize = 3;

    /// <summary>Does an action's own work, then what every action may carry: a duration, an animation and a sound.</summary>
    public static void TriggerBossAction(BossAction action, BossAction defaultAction, BossAnimation[] animations)
    {
        Perform(action);
        // Without a duration no return is scheduled. ReturnToDefault passes the default action as
        // its own default, so one with a duration of 3 starts itself again every 3 seconds.
        if (action.Duration > 0 && !action.DontResetToDefault)
        {
            PausibleDelay(action.Duration, () => ReturnToDefault(defaultAction, animations), isBoss: true);
        }

        if (!string.IsNullOrEmpty(action.Animation))
        {
            PlayBossAnimation(action.Animation, animations);
        }

        // -1 means no sound, unlike SpawnId, where 0 means no marker.
        if (action.SoundEffectId != -1)
        {
            AudioController.soundRequests.Add(new SoundRequest(action.SoundEffectId));
        }
    }

    private static void Perform(BossAction action)
    {
        // A type without a case does nothing here, but its duration, animation and sound still
        // take effect in the caller.
        switch (action._Type)
        {
            case BossAction.Type.IDLE:
                Debug.Log("BOSS: IDLE, Speed to 0");
                BossCommandList.Add(Move(MovementType.DIRECTION));
                break;
            case BossAction.Type.FOLLOW_PLAYER:
                Debug.Log("BOSS: FOLLOW PLAYER!");
                BossCommandList.Add(
                    Move(MovementType.FOLLOW_PLAYER) with { Speed = action.Speed, AngularSpeed = action.AngularSpeed });
                break;
            case BossAction.Type.CHARGE:
                Charge(action, CageController.GetRandomPosition());
                break;
            case BossAction.Type.CHARGE_TOWARDS_PLAYER:
                Charge(action, PredictPlayerPosition(action));
                break;
            case BossAction.Type.TELEPORT:
                Teleport(action);
                break;
            case BossAction.Type.SPAWN_ENEMY or BossAction.Type.SPAWN_ENEMY_CHILD:
            case BossAction.Type.SPAWN_ENEMY_AROUND or BossAction.Type.SPAWN_ENEMY_AROUND_PLAYER:
                SpawnMinions(action);
                break;
            case BossAction.Type.ENABLE_RADIUS:
                Debug.Log($"BOSS: ENABLE RADIUS: {action.Index}");
                BossCommandList.Add(new BossCommand { _Type = BossCommand.Type.ENABLE_RADIUS, RadiusIndex = action.Index });
                break;
            case BossAction.Type.DISABLE_RADIUS:
                Debug.Log($"BOSS: DISABLE RADIUS: {action.Index}");
                BossCommandList.Add(new BossCommand { _Type = BossCommand.Type.DISABLE_RADIUS, RadiusIndex = action.Index });
                break;
            case BossAction.Type.SET_UNHITTABLE:
                SetHittable(false);
                // Duration is used twice: it ends the unhittable time here and, unless
                // DontResetToDefault is set, also times the return to the default.
                PausibleDelay(action.Duration, static () => SetHittable(true), isBoss: true);
                break;
            case BossAction.Type.STORE_PLAYER_POS:
                var position = PredictPlayerPosition(action);
                Debug.LogError($"DEPRECTATED! BOSS: STORE PLAYER POS:float3({position.X}f, {position.Y}f, {position.Z}f) "
                    + $"{action.PredictionTime}  USE CHARGE_TOWARDS_PLAYER COMMAND INSTEAD!");
                break;
        }
    }

    private static BossCommand Move(MovementType type) => new() { _Type = BossCommand.Type.SET_MOVEMENT, MovementType = type };

    private static Vector3 PredictPlayerPosition(BossAction action)
    {
        // PlayerSpeed is taken as the step of one frame, so a step of 0.1 in 0.02 seconds is 5
        // units a second. A PredictionTime of 0.5 then aims 2.5 units ahead, before the clamp to
        // the cage.
        var velocity = GameController.PlayerSpeed / Time.DeltaTime;
        return CageController.Clamp(GameController.PlayerPosition + (velocity * action.PredictionTime));
    }

    private static void Charge(BossAction action, Vector3 target)
    {
        Debug.Log("BOSS: CHARGE!");
        if (action.SpawnId != 0)
        {
            ShowIndicator(action.SpawnId, S.BossAnchor, ChargeIndicatorSize, Ground.AngleOf(target - S.BossAnchor));
        }

        BossCommandList.Add(Move(MovementType.TO_TARGET) with { TargetPosition = target, Duration = action.Duration });
    }

    private static void Teleport(BossAction action)
    {
        var target = action.AroundPlayer
            ? CageController.GetPositionAroundPlayer(action.PlayerDistance)
            : CageController.GetRandomPosition();
        // The anchor moves now, though an announced jump comes only after the marker's time, so a
        // charge that starts in between is marked from the new place.
        S.BossAnchor = target;

        var isAnnounced = action.SpawnId != 0;
        if (isAnnounced)
        {
            ShowIndicator(action.SpawnId, target, size: 0, heading: 0);
        }

        // Built before the delay, so it keeps this target even if another teleport moves the
        // anchor meanwhile.
        var command = new BossCommand { _Type = BossCommand.Type.SET_POSITION, WorldPosition = target };
        PausibleDelay(isAnnounced ? BOSS_INDICATOR_TIME : 0, () => BossCommandList.Add(command), isBoss: true);
    }

    private static void ShowIndicator(int particleId, Vector3 position, float size, float heading) =>
        ParticleController.AddParticleSpawn(new ParticleSpawn
        {
            Id = particleId,
            Position = position,
            Size = size,
            LifeTime = BOSS_INDICATOR_TIME,
            RotationZ = heading,
            Space = Space.WORLD,
            Rotation = Quaternion.Identity,
        });

    private static void SetHittable(bool isHittable)
    {
        IsBossHittable = isHittable;
        var flashing = isHittable ? BossCommand.Type.STOP_FLASHING : BossCommand.Type.START_FLASHING;
        BossCommandList.Add(new BossCommand { _Type = flashing });
    }

    private static void SpawnMinions(BossAction action)
    {
        // The + 1 is there to let the maximum itself come up: amounts of 2 and 4 ask for Range(2,
        // 5).
        var count = Chance.Range((int)action.SpawnAmount.X, (int)action.SpawnAmount.Y + 1);
        var parent = action._Type == BossAction.Type.SPAWN_ENEMY_CHILD ? BossEntityId : 0;
        var factors = BossWaveFactors;
        factors.DamageFactor *= action.DamageFactor;
        factors.HpFactor *= action.HpFactor;
        for (var i = 0; i < count; i++)
        {
            // Dividing by count, not count - 1, keeps a full circle from using its first place
            // twice: 360 degrees for 4 minions give 0, 90, 180 and 270. With a count of zero the
            // loop never gets here.
            var degrees = action.SpawnAngleRange / count * i;
            var direction = action.SpawnAngleRange == 0 ? Vector3.Zero : Ground.Clockwise(degrees / 360);
            var position = GetMinionPosition(action, direction);
            // Position and direction are fixed now, not when the minion appears. With a SpawnDelay
            // of 0.5 the third minion is due after 1 second.
            SpawnEnemyDelayed(action.SpawnId, action.SpawnDelay * i, position, factors, size: 0, direction, parent);
        }
    }

    /// <summary>
    /// Offset changes its meaning with the type: ground x and z for the first two, the bounds of a
    /// random distance for SPAWN_ENEMY_AROUND, and a radius in X alone around the player. A child
    /// gets a bare offset because SpawnMinions passes the boss as its parent.
    /// </summary>
    private static Vector3 GetMinionPosition(BossAction action, Vector3 direction) => action._Type switch
    {
        BossAction.Type.SPAWN_ENEMY => BossPosition + new Vector3(action.Offset.X, 0, action.Offset.Y),
        BossAction.Type.SPAWN_ENEMY_CHILD => new Vector3(action.Offset.X, 0, action.Offset.Y),
        BossAction.Type.SPAWN_ENEMY_AROUND =>
            CageController.Clamp(BossPosition + (RandomGround.Direction() * Chance.Range(action.Offset.X, action.Offset.Y))),
        _ => GameController.PlayerPosition + (direction * action.Offset.X),
    };

    private static void ReturnToDefault(BossAction defaultAction, BossAnimation[] animations)
    {
        // The boss may have died while the delay ran.
        if (GameController.IsBossAlive)
        {
            TriggerBossAction(defaultAction, defaultAction, animations);
        }
    }

    private static void PlayBossAnimation(string name, BossAnimation[] animations)
    {
        // The first of several clips with the same name wins, and an unknown name queues no
        // command.
        var index = Array.FindIndex(animations, animation => name.Equals(animation.Name, StringComparison.OrdinalIgnoreCase));
        if (index < 0)
        {
            return;
        }

        var clip = animations[index];
        BossCommandList.Add(new BossCommand
        {
            _Type = BossCommand.Type.SET_ANIMATION,
            StartCell = clip.StartCell,
            EndCell = clip.EndCell,
            FrameDelay = clip.FrameDelay,
            AnimationType = clip.LoopType,
        });
    }
}

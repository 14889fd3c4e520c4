/*
 * Works out the hero's movement per frame from the stick, a knockback or a stun, and applies
 * slowdown and invincibility. The public methods write an effect and its time into
 * CurrentPlayerState; PlayerMoveOffset reads the velocity from it and then counts the times down.
 * Knockback and stun share one Timer, since _MoveMode allows only one of them at once, while
 * slowdown and invincibility run on timers of their own.
 */
namespace Ostrel;

// How the hero moves, and what enemies and perks do to that.
public sealed partial class GameController
{
    /// <summary>The hero's displacement for this frame. Call it once per frame: it also counts the effects down.</summary>
    public static Vector3 PlayerMoveOffset()
    {
        // Returning before the countdown freezes the effects too: a stun with one second left
        // still has it after a pause.
        if (IsPaused || IsPlayerDead || IsPlayerInLimbo)
        {
            return Vector3.Zero;
        }

        var offset = PlayerVelocity(CurrentPlayerState) * Time.DeltaTime;
        CountEffectsDown(ref CurrentPlayerState, Time.DeltaTime);
        return offset;
    }

    public static void UpdatePlayerPosition(Vector3 position)
    {
        // Needs the old position, so it comes before the overwrite. A hero standing still keeps
        // the last direction.
        PlayerSpeed = position - PlayerPosition;
        PlayerPosition = position;
        if (PlayerSpeed.Length() > 0)
        {
            PlayerDirection = Ground.Unit(PlayerSpeed);
        }
    }

    /// <summary>A second slowdown keeps the stronger factor and replaces the remaining time.</summary>
    public static void SlowdownPlayer(float factor, float duration)
    {
        if (StatsController.HasSlowdownImmunity)
        {
            return;
        }

        ref var state = ref CurrentPlayerState;
        state.SlowdownFactor = float.MinNumber(factor, state.SlowdownFactor);
        // The tiny minimum makes a duration of 0 count as running, so the next countdown restores
        // the factor to 1. A timer of exactly 0 would never run out and the slowdown would stay.
        state.SlowdownTimer = float.MaxNumber(duration, float.Epsilon);
    }

    public static void KnockbackPlayer(Vector3 direction)
    {
        ref var state = ref CurrentPlayerState;
        var time = Economy.DefaultInstance.GetGlobalValue(Definitions.GLOBALS_KNOCKBACK_TIME, 0f);
        // A hero already stunned or knocked back is left alone. Requiring a positive time also
        // keeps PlayerVelocity from dividing by a MaxTime of 0.
        if (state._MoveMode != PlayerState.MoveMode.CONTROLLED || time <= 0)
        {
            return;
        }

        var speed = Economy.DefaultInstance.GetGlobalValue(Definitions.GLOBALS_KNOCKBACK_SPEED, 2f);
        state._MoveMode = PlayerState.MoveMode.KNOCKBACK;
        state.ForcedDirection = Ground.Unit(direction) * speed;
        state.Timer = state.MaxTime = time;
    }

    /// <summary>A stun replaces a knockback, but does not extend a stun.</summary>
    public static void StunPlayer()
    {
        ref var state = ref CurrentPlayerState;
        var time = Economy.DefaultInstance.GetGlobalValue(Definitions.GLOBALS_STUN_DURATION_PLAYER, 0f);
        // Without the test for a positive time, a stun of 0 seconds would never end, because
        // RunsOut ignores a timer that is not running.
        if (StatsController.HasStunImmunity || state._MoveMode == PlayerState.MoveMode.STUNNED || time <= 0)
        {
            return;
        }

        state._MoveMode = PlayerState.MoveMode.STUNNED;
        state.Timer = time;
    }

    public static void SetPlayerInvincible(float duration)
    {
        Debug.Log("SET PLAYER INVINCIBLE");
        // Ends a knockback or stun at once; a slowdown goes on.
        CurrentPlayerState._MoveMode = PlayerState.MoveMode.CONTROLLED;
        CurrentPlayerState.InvincibilityTimer = duration;
        CurrentInvincibilityCommand = InvincibilityCommand.ACTIVATE;
    }

    public static void TriggerSpecialAction(Enemy.SpecialTrigger trigger)
    {
        if (trigger == Enemy.SpecialTrigger.FOG_OF_WAR)
        {
            Fog.SetActive(true);
        }
    }

    private static Vector3 PlayerVelocity(in PlayerState state)
    {
        switch (state._MoveMode)
        {
            case PlayerState.MoveMode.CONTROLLED:
                var stick = VirtualStick.NormalizedAxes;
                return new Vector3(stick.X, 0, stick.Y) * (state.SlowdownFactor * StatsController.MovementSpeed);
            case PlayerState.MoveMode.KNOCKBACK:
                // The push fades with the square of the time left: halfway through, a quarter of
                // the speed remains, so 2 becomes 0.5.
                var remaining = state.Timer / state.MaxTime;
                return remaining * remaining * state.ForcedDirection;
            default:
                return Vector3.Zero;
        }
    }

    private static void CountEffectsDown(ref PlayerState state, float seconds)
    {
        if (RunsOut(ref state.Timer, seconds))
        {
            state._MoveMode = PlayerState.MoveMode.CONTROLLED;
        }

        if (RunsOut(ref state.SlowdownTimer, seconds))
        {
            state.SlowdownFactor = 1;
        }

        if (RunsOut(ref state.InvincibilityTimer, seconds))
        {
            CurrentInvincibilityCommand = InvincibilityCommand.DEACTIVATE;
        }
    }

    /// <summary>
    /// True only in the call that brings the timer to 0. From 0.02 in steps of 0.016 it answers
    /// false, true, then false again, so each effect is ended once.
    /// </summary>
    private static bool RunsOut(ref float timer, float seconds)
    {
        var wasRunning = timer > 0;
        timer = float.MaxNumber(timer - seconds, 0);
        return wasRunning && timer == 0;
    }
}

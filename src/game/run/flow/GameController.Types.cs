namespace Ostrel;

public sealed partial class GameController
{
    public enum GameState
    {
        HOME,
        GAME,
        BOSS,
        WON,
        LOST,
    }

    public enum BossState
    {
        NONE,
        WARNING,
        PREPARE,
        FIGHT,
        CLEANUP,
    }

    /// <summary>A one-shot command that switches the hero's flicker.</summary>
    public enum InvincibilityCommand
    {
        NONE,
        ACTIVATE,
        DEACTIVATE,
    }

    /// <summary>The effects on the hero's movement. Timers hold the seconds left.</summary>
    public struct PlayerState
    {
        public enum MoveMode
        {
            CONTROLLED,
            KNOCKBACK,
            STUNNED,
        }

        public MoveMode _MoveMode;
        public Vector3 ForcedDirection;
        public float SlowdownFactor;
        public float SlowdownTimer;
        public float Timer;
        public float MaxTime;
        public float InvincibilityTimer;
    }
}

namespace Ostrel;

/// <summary>The arena of a boss fight: a rectangle that follows the hero during the warning and is then fenced in.</summary>
public sealed partial class CageController : MonoSingleton<CageController>
{
    public enum State
    {
        OFF,

        /// <summary>Laid out and following the hero.</summary>
        PRELIMINARY,

        /// <summary>Fenced in.</summary>
        CONFIRMED,
    }

    public enum Shape
    {
        NONE,
        RECTANGLE,
        ELLIPSE,
    }

    private const float BORDER_PADDING = 1;
    private const int PositionAttempts = 1000;

    private readonly ReactiveProperty<State> _currentState = new(State.OFF);
    private Vector3 _center;
    private Shape shape;
    private Vector2 size;

    public static ReactiveProperty<State> CurrentState => GetInstance()._currentState;
    public static ref Vector3 Center => ref GetInstance()._center;

    private static Vector2 Size => GetInstance().size;

    /// <summary>The area that holds the hero while the cage follows it, and in which random positions are drawn.</summary>
    private static Vector2 InnerSize => Vector2.Max(Size - new Vector2(2 * BORDER_PADDING), Vector2.Zero);

    /// <summary>Lays the cage out around the hero. An ellipse has no layout of its own and is treated as its rectangle.</summary>
    public static void Prepare(BossConfig boss)
    {
        var cage = GetInstance();
        cage.shape = boss.CageShape;
        if (cage.shape == Shape.NONE)
        {
            // The boss appears at the centre, which must not be where an earlier cage stood.
            Center = GameController.PlayerPosition;
            return;
        }

        var level = LevelController.CurrentSize;
        cage.size = new Vector2(FitInto(boss.CageSize.X, level.X), FitInto(boss.CageSize.Y, level.Y));
        Center = ClampToLevelBounds(level, GameController.PlayerPosition + RandomInnerOffset());
        CurrentState.Value = State.PRELIMINARY;
    }

    public static void Confirm()
    {
        if (GetInstance().shape != Shape.NONE)
        {
            CurrentState.Value = State.CONFIRMED;
            BuildFence();
        }
    }

    public static void Clear() => CurrentState.Value = State.OFF;

    /// <summary>Moves a centre just far enough for the cage to lie inside a level of that size.</summary>
    public static Vector3 ClampToLevelBounds(Vector2 levelSize, Vector3 center) => new(
        levelSize.X == 0 ? center.X : Bounds.ClampAround(center.X, 0, levelSize.X - Size.X),
        center.Y,
        levelSize.Y == 0 ? center.Z : Bounds.ClampAround(center.Z, 0, levelSize.Y - Size.Y));

    public static Vector3 Clamp(Vector3 position) =>
        CurrentState.Value == State.OFF ? position : ClampAround(position, Center, Size);

    /// <summary>The cage as (left, top, right, bottom); zero while there is none.</summary>
    public static Vector4 GetCorners() => CurrentState.Value == State.OFF
        ? Vector4.Zero
        : new Vector4(Center.X - Size.X / 2, Center.Z + Size.Y / 2, Center.X + Size.X / 2, Center.Z - Size.Y / 2);

    public static Vector3 GetRandomPosition() => (Center + RandomInnerOffset()) with { Y = 0 };

    /// <summary>A random point of the inner area within a distance of the hero, else the hero's position.</summary>
    public static Vector3 GetPositionAroundPlayer(float distance)
    {
        for (var attempt = 0; attempt < PositionAttempts && GetInstance().shape == Shape.RECTANGLE; attempt++)
        {
            var point = GameController.PlayerPosition + RandomGround.InCircle(distance);
            if (MathF.Abs(Center.X - point.X) < InnerSize.X / 2 && MathF.Abs(Center.Z - point.Z) < InnerSize.Y / 2)
            {
                return point;
            }
        }

        return GameController.PlayerPosition;
    }

    public static SaveCage GetSavegameData() => new();

    protected override void Tick()
    {
        if (_currentState.Value == State.PRELIMINARY)
        {
            var nearHero = ClampAround(_center, GameController.PlayerPosition, InnerSize);
            _center = ClampToLevelBounds(LevelController.CurrentSize, nearHero);
        }
    }

    private static float FitInto(float side, float levelSide) => levelSide == 0 ? side : float.MinNumber(side, levelSide);

    private static Vector3 RandomInnerOffset() =>
        new((Chance.Value - 0.5f) * InnerSize.X, 0, (Chance.Value - 0.5f) * InnerSize.Y);

    private static Vector3 ClampAround(Vector3 point, Vector3 middle, Vector2 extent) => new(
        Bounds.ClampAround(point.X, middle.X, extent.X), point.Y, Bounds.ClampAround(point.Z, middle.Z, extent.Y));
}

/*
 * Moves the ghost around the hero and ends its life after a set time. Launch starts or resumes it.
 * From then on Tick steps it towards a random point on a circle around the hero and ages it,
 * passing the progress to GameController, which calls Remove at the end. Position and direction
 * live in a shared state, so other code can read them without holding the component. Pausing the
 * game freezes movement, age and animation alike.
 */
namespace Ostrel;

/// <summary>The ghost companion: it runs around the hero for a while, and its weapon fires from where it is.</summary>
public sealed class ZyphelPlayer : Component
{
    /// <summary>
    /// Seconds after which a new point is chosen even if the ghost has not reached the last one.
    /// </summary>
    private const float TARGET_INTERVAL = 3;
    private const float OrbitRadius = 2;
    private const float ArrivalDistance = 0.1f;
    private const float BodySize = 1.3f;

    private sealed class State
    {
        public Vector3 Position;
        /// <summary>
        /// A unit vector from the start, so the direction is usable before the first step.
        /// </summary>
        public Vector3 Direction = Vector3.UnitX;
    }

    private readonly SpriteAnimator _body = new(
        "ghost", new SpriteClip("idle", 0, 7, 0.11f), new SpriteClip("run", 8, 15, 0.07f))
    {
        Scale = new(BodySize),
    };

    private readonly SpriteRenderer _dial = new("zyphel_ring")
    {
        Position = new(0, 0.85f, 0),
        Scale = new(0.36f),
        Color = Color.FromRgb(0x9FFFE0),
    };

    private readonly ParticlePlayer _sparks = new(new ParticleEffect("zyphel_spark")
    {
        Rate = 7,
        Radius = 0.3f,
        Speed = 0.3f,
        Acceleration = new(0, 0.8f),
        StartSize = 0.22f,
        StartColor = Color.FromRgb(0x9FFFE0),
    });

    private SceneObject _view = null!;
    /// <summary>
    /// In radians, relative to the hero, so the target travels along with her.
    /// </summary>
    private float _targetAngle;
    private float _targetTimer;
    /// <summary>
    /// Seconds of life used up, counted upwards and set to 0 by a fresh launch.
    /// </summary>
    private float _currentTimer;

    public static ref Vector3 Position => ref Singleton<State>.Instance.Position;

    /// <summary>The unit direction of the ghost's last movement.</summary>
    public static ref Vector3 Direction => ref Singleton<State>.Instance.Direction;

    public bool IsActive => _view.Active;

    /// <param name="startIntermediate">Goes on with a restored life instead of starting one at the hero's side.</param>
    public void Launch(bool startIntermediate)
    {
        // A restored ghost skips this and keeps its saved place, target and age.
        if (!startIntermediate)
        {
            Position = GameController.PlayerPosition;
            _currentTimer = 0;
            SetTarget();
            AudioController.PlaySoundEffect("sfxGhostAppear");
        }

        _view.Active = true;
        _body.Play("idle");
        _sparks.Play();
        SetWorldPosition(Position);
        SetProgress(_currentTimer / ZyphelController.LifeTimeGhost);
    }

    /// <summary>
    /// Silent when no ghost is out, so it can be called for a clean-up at any time.
    /// </summary>
    public void Remove()
    {
        if (IsActive)
        {
            AudioController.PlaySoundEffect("sfxGhostDisappear");
        }

        _view.Active = false;
    }

    public SaveZyphelPlayer GetSavegameData() => new()
    {
        CurrentTimer = _currentTimer,
        TargetTimer = _targetTimer,
        VirtualPos = Position,
        TargetAngle = _targetAngle,
        IsActive = IsActive,
        Direction = Direction,
    };

    public void RestoreSavegame(SaveZyphelPlayer save)
    {
        (_currentTimer, _targetTimer, _targetAngle) = (save.CurrentTimer, save.TargetTimer, save.TargetAngle);
        (Position, Direction) = (save.VirtualPos, save.Direction);
        // The fields above must be set first, because Launch places the ghost and fills the dial
        // from them.
        if (save.IsActive)
        {
            Launch(startIntermediate: true);
        }
    }

    protected override void OnCreated()
    {
        _view = new SceneObject("ZyphelGhost") { _body, _dial, _sparks };
        _view.Active = false;
        Owner.Add(_view);
    }

    protected override void Tick()
    {
        // These come before the check for a pause, or sparks and animation would run on through
        // it.
        _sparks.IsPaused = GameController.IsPaused;
        _body.Speed = GameController.IsPaused ? 0 : 1;
        if (IsActive && !GameController.IsPaused)
        {
            // Moving comes first because ageing can end the ghost.
            Move();
            Age();
        }
    }

    private void Move()
    {
        var target = GameController.PlayerPosition + Ground.Heading(-_targetAngle) * OrbitRadius;
        var next = Position + Ground.Towards(Position, target) * StatsController.MovementSpeed * Time.DeltaTime;
        // A step that would leave the level is dropped. The ghost then waits on the spot until its
        // timer, within 3 seconds, picks another angle.
        if (!LevelController.IsWithinBoundaries(next))
        {
            next = Position;
        }

        var hasArrived = Ground.IsWithin(next, target, ArrivalDistance);
        _body.Play(hasArrived ? "idle" : "run");
        if (hasArrived)
        {
            next = Position;
            SetTarget();
        }

        // Also counts on the frame of an arrival, just after SetTarget has refilled it.
        if ((_targetTimer -= Time.DeltaTime) <= 0)
        {
            SetTarget();
        }

        StepTo(next);
    }

    private void StepTo(Vector3 next)
    {
        var step = next - Position;
        // A step too small to have a clear direction leaves the last one in place.
        if (step.Length() > Ground.Stillness)
        {
            Direction = Ground.Unit(step);
            // A negative width mirrors the sprite when the ghost moves left.
            _body.Scale = new Vector2(step.X >= 0 ? BodySize : -BodySize, BodySize);
        }

        Position = next;
        SetWorldPosition(next);
    }

    private void Age()
    {
        _currentTimer += Time.DeltaTime;
        var lifetime = ZyphelController.LifeTimeGhost;
        // After 4 of 10 seconds this is 0.4. At the end it is exactly 1, the value that
        // GameController waits for, and a lifetime of 0 gives 1 without a division.
        UpdateProgress(_currentTimer < lifetime ? _currentTimer / lifetime : 1);
    }

    private void UpdateProgress(float progress)
    {
        SetProgress(progress);
        GameController.UpdateZyphelPlayer(progress);
    }

    /// <summary>
    /// A Chance.Value of 0.25 gives a quarter turn. The timer restarts with each new angle.
    /// </summary>
    private void SetTarget() => (_targetTimer, _targetAngle) = (TARGET_INTERVAL, Chance.Value * MathF.Tau);

    /// <summary>
    /// The dial empties as life passes: at a progress of 0.4 it is 0.6 full.
    /// </summary>
    private void SetProgress(float t) => _dial.Fill = 1 - t;

    private void SetWorldPosition(Vector3 position) => _view.Position = Translation2DSystem.VirtualToWorldPos(position, 1);
}

namespace Ostrel;

/// <summary>Follows the hero without showing more than the level and its border, and publishes what is visible.</summary>
public sealed class CameraController : MonoSingleton<CameraController>
{
    private const float DistanceFromHero = 50000;
    private const float ZoomSeconds = 1;
    private const int ShakePulses = 5;
    private const float ShakeInterval = 0.05f;
    private const float ShakeReach = 0.2f;

    private sealed class State
    {
        public Vector4 CurrentWorldRect;
    }

    private readonly SerialDisposable _zoom = new();
    private readonly SerialDisposable _shakePulse = new();
    private Vector2 _shakeOffset;
    private bool _isFollowing;
    private Floor? _floor;
    private LevelBorders? _borders;

    /// <summary>The visible ground as (left, top, right, bottom), written after the camera has moved.</summary>
    public static ref Vector4 CurrentWorldRect => ref Singleton<State>.Instance.CurrentWorldRect;

    /// <summary>Half the visible height.</summary>
    public static float Size => Camera.Size;

    public static float HalfWidth => Camera.Size * Camera.Aspect;

    private static Camera Camera => App.Current.Camera;

    /// <summary>The visible rectangle, shrunk on each side; negative amounts widen it.</summary>
    public static Vector4 GetWorldRectWithTolerance(float x, float z) => CurrentWorldRect + new Vector4(x, -z, -x, z);

    public static void InitializeFloor()
    {
        var (self, floorId) = (GetInstance(), LevelController.CurrentLevel.Value.FloorId);
        Debug.Log($"INIT FLOOR: {floorId}");
        self._isFollowing = true;
        self._floor = TileSet.Load(floorId) is { } tileSet ? self.Owner.Add(new Floor(tileSet)) : null;
    }

    public static void InitializeLevelBorders()
    {
        var (self, level) = (GetInstance(), LevelController.CurrentLevel.Value);
        if (level.Size == Vector2.Zero || level.BorderId == "")
        {
            return;
        }

        Debug.Log($"INIT BORDER: {level.BorderId}");
        self._borders = TileSet.Load(level.BorderId) is { } tileSet
            ? self.Owner.Add(new LevelBorders(tileSet, level.BorderTileSize))
            : null;
    }

    /// <param name="b">Whether the size overrides the level's. It makes no difference to the camera.</param>
    public static void SetOverrideSize(bool b, float size, bool immediately)
    {
        var zoom = GetInstance()._zoom;
        if (immediately)
        {
            zoom.Disposable = null;
            Camera.Size = size;
        }
        else
        {
            zoom.Disposable = Tween.Play(Size, size, ZoomSeconds).Subscribe(value => Camera.Size = value);
        }
    }

    public static void ShakeCamera() => GetInstance().StartRoutine(Shake());

    /// <summary>One pulse of a shake: out to a random point and back.</summary>
    public static void ShakeInternal(float interval)
    {
        var (self, reach) = (GetInstance(), RandomGround.InCircle(ShakeReach));
        self._shakePulse.Disposable = Tween.Play(0f, 1f, interval)
            .Subscribe(t => self._shakeOffset = new Vector2(reach.X, reach.Z) * float.SinPi(t));
    }

    public static void CleanUp()
    {
        var self = GetInstance();
        self._zoom.Disposable = null;
        self._floor?.Destroy();
        self._borders?.Destroy();
        (self._floor, self._borders, self._isFollowing) = (null, null, false);
    }

    /// <summary>Moves the camera to the hero, and lays the floor and the borders for the new view.</summary>
    public static void Follow()
    {
        var self = GetInstance();
        var hero = Translation2DSystem.VirtualToWorldPos(GameController.PlayerPosition, 1);
        var level = LevelController.CurrentSize;
        var border = self._borders?.TileSize ?? 0;
        var x = Hold(hero.X, self._shakeOffset.X, HalfWidth, level.X, border);
        var y = Hold(hero.Y, self._shakeOffset.Y, Size, level.Y, border);

        Camera.Position = new Vector3(x, y, hero.Z - DistanceFromHero);
        CurrentWorldRect = new Vector4(x - HalfWidth, y + Size, x + HalfWidth, y - Size);
        self._floor?.Refresh();
        self._borders?.Refresh(CurrentWorldRect);
    }

    protected override void LateTick()
    {
        if (_isFollowing)
        {
            Follow();
        }
    }

    /// <summary>The view's centre on one axis: free without a bound, centred on a narrow level, else held inside.</summary>
    private static float Hold(float hero, float shake, float halfView, float levelSide, float border)
    {
        if (levelSide == 0)
        {
            return hero + shake;
        }

        if (levelSide < 2 * halfView)
        {
            return shake;
        }

        var limit = levelSide / 2 + border - halfView;
        return Math.Clamp(hero + shake, -limit, limit);
    }

    private static IEnumerable<Wait> Shake()
    {
        for (var pulse = 0; pulse < ShakePulses; pulse++)
        {
            ShakeInternal(ShakeInterval);
            yield return Wait.Seconds(ShakeInterval);
        }
    }
}

namespace Ostrel;

/// <summary>The catalogue of levels, the level being played and its bounds.</summary>
public sealed partial class LevelController : MonoSingleton<LevelController>
{
    private sealed class State
    {
        public readonly ReactiveProperty<LevelConfig> CurrentLevel = new(new LevelConfig());
        public LevelConfig[] LevelConfigs = [];
    }

    private static State S => Singleton<State>.Instance;

    public static ReactiveProperty<LevelConfig> CurrentLevel => S.CurrentLevel;
    public static Vector2 CurrentSize => CurrentLevel.Value.Size;
    public static IReadOnlyList<LevelConfig> LevelConfigs => S.LevelConfigs;
    public static int LevelCount => S.LevelConfigs.Length;
    public static int LevelNumber => CurrentLevel.Value.Index + 1;

    public static void SelectLevel(int index)
    {
        if (index < 0 || index >= LevelCount)
        {
            Debug.LogError($"A level with index {index} doesn't exist!");
            return;
        }

        CurrentLevel.Value = S.LevelConfigs[index];
    }

    public static bool IsWithinBoundaries(Vector3 pos) => IsWithinBoundaries(CurrentSize, pos);

    public static bool IsWithinBoundaries(Vector2 size, Vector3 pos) =>
        !(size.X != 0 && MathF.Abs(pos.X) > size.X / 2) && !(size.Y != 0 && MathF.Abs(pos.Z) > size.Y / 2);

    public static Vector3 Clamp(Vector3 pos) => Clamp(CurrentSize.X, CurrentSize.Y, pos.X, pos.Y, pos.Z);

    /// <summary>Holds a position inside the level's bounded axes; a coordinate that is NaN becomes the upper bound.</summary>
    public static Vector3 Clamp(float levelSizeX, float levelSizeY, float posX, float posY, float posZ) => new(
        levelSizeX > 0 ? Bounds.ClampAround(posX, 0, levelSizeX) : posX,
        posY,
        levelSizeY > 0 ? Bounds.ClampAround(posZ, 0, levelSizeY) : posZ);

    /// <summary>Cuts a (left, top, right, bottom) rectangle down to the part that lies inside a level of that size.</summary>
    public static Vector4 TrimCameraRectToLevel(Vector4 cameraRect, Vector2 size)
    {
        var (left, top, right, bottom) = (cameraRect.X, cameraRect.Y, cameraRect.Z, cameraRect.W);
        if (size.X != 0)
        {
            left = MathF.Max(left, -size.X / 2);
            right = MathF.Min(right, size.X / 2);
        }

        if (size.Y != 0)
        {
            top = MathF.Min(top, size.Y / 2);
            bottom = MathF.Max(bottom, -size.Y / 2);
        }

        return new Vector4(left, top, right, bottom);
    }
}

/*
 * Accepts every position and returns the camera rectangle unchanged, so neither call limits
 * anything.
 */
namespace Ostrel;

public sealed partial class LevelController
{
    public static bool IsWithinBoundaries(Vector2 size, Vector3 pos) => true;

    public static Vector4 TrimCameraRectToLevel(Vector4 cameraRect, Vector2 size) => cameraRect;
}

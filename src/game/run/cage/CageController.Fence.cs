/*
 * Builds the fence by spawning enemies as posts along the cage's four sides. Confirm calls
 * BuildFence after setting the state, since GetCorners returns zero while the cage is OFF.
 */
namespace Ostrel;

// The ring of fence enemies around a confirmed cage.
public sealed partial class CageController
{
    private const float PostJitter = 0.1f;

    public static int FenceEnemyId => RealmController.GetConfig(LevelController.CurrentLevel.Value.Realm).FenceEnemyId;

    private static void BuildFence()
    {
        var fenceId = FenceEnemyId;
        // The radius sets the step of both loops, so a radius of zero would never let them end.
        if (!EnemyConfigController.configs.TryGetValue(fenceId, out var fence) || fence.Radius <= 0)
        {
            Debug.LogError($"CAN'T BUILD FENCE FROM ENEMY {fenceId}!");
            return;
        }

        var corners = GetCorners();
        if (!Bounds.IsWithinReach(corners))
        {
            Debug.LogError($"CAN'T BUILD FENCE AT {corners}!");
            return;
        }

        var (left, top, right, bottom) = (corners.X, corners.Y, corners.Z, corners.W);
        var r = fence.Radius;

        // The rows stand lower than the cage's edges because a post's picture rises above its position.
        for (var x = left - r; x <= right + r; x += 2 * r)
        {
            SpawnPost(fenceId, x, bottom - 3 * r);
            SpawnPost(fenceId, x, top - r);
        }

        // The columns fill the gap between the rows. With r = 1 and edges at -5 and 5, the rows
        // stand at z -8 and 4, and the columns run from -7 to 3.
        for (var z = bottom - 2 * r; z <= top - r; z += 2 * r)
        {
            SpawnPost(fenceId, left - r, z);
            SpawnPost(fenceId, right + r, z);
        }
    }

    private static void SpawnPost(int fenceId, float x, float z)
    {
        var position = new Vector3(x + PostJitter * Chance.Value, 0, z + PostJitter * Chance.Value);
        EnemyController.SpawnEnemy(fenceId, position, WaveFactors.Create());
    }
}

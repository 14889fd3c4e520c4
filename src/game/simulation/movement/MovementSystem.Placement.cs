/*
 * Turns a placement kind and two random numbers into a starting point on the ground. The screen
 * case interpolates inside a rectangle; the case around the hero tries up to four directions and
 * takes the first inside the level. A kind without a case of its own yields the world origin.
 */
namespace Ostrel;

public sealed partial class MovementSystem
{
    private const float MinDistanceAroundPlayer = 0.6f;

    /// <summary>Where an entity starts. Only the fractional parts of the two random numbers are used.</summary>
    public static Vector3 CalculateInitialPosition(
        InitialPlacement initialPlacement, Vector3 playerPos, Vector3 ghostPos, float yPos, float rnd1, float rnd2,
        float playerDistance, Vector4 cameraToleranceRect, Vector2 levelSize)
    {
        var draws = new Vector2(CurveUtil.Fraction(rnd1), CurveUtil.Fraction(rnd2));
        return initialPlacement switch
        {
            InitialPlacement.PLAYER_POSITION => playerPos with { Y = yPos },
            InitialPlacement.GHOST_POSITION => ghostPos with { Y = yPos },
            InitialPlacement.RANDOM_ON_SCREEN =>
                PointIn(LevelController.TrimCameraRectToLevel(cameraToleranceRect, levelSize), draws, yPos),
            InitialPlacement.AREA_AROUND_PLAYER => PointAround(playerPos with { Y = yPos }, playerDistance, draws, levelSize),
            _ => Vector3.Zero,
        };
    }

    /// <summary>
    /// The rectangle is (left, top, right, bottom): a draw of 0.25 between left -4 and right 4
    /// gives x = -2.
    /// </summary>
    private static Vector3 PointIn(Vector4 rect, Vector2 draws, float height) =>
        new(rect.X + draws.X * (rect.Z - rect.X), height, rect.Y + draws.Y * (rect.W - rect.Y));

    /// <summary>
    /// With a reach of 4, a first draw of 0.05 gives 0.2, which is raised to the minimum of 0.6.
    /// </summary>
    private static Vector3 PointAround(Vector3 centre, float reach, Vector2 draws, Vector2 levelSize)
    {
        // Next to a border the drawn direction may lead outside; one of its quarter turns leads back in.
        var distance = float.MaxNumber(draws.X * reach, MinDistanceAroundPlayer);
        for (var turns = 0f; turns < 1; turns += 0.25f)
        {
            var candidate = centre + distance * Ground.Clockwise(draws.Y + turns);
            if (LevelController.IsWithinBoundaries(levelSize, candidate))
            {
                return candidate;
            }
        }

        // Reached only when all four quarter turns lie outside the level.
        Debug.LogError("CAN'T CALC AREA_AROUND_PLAYER!");
        return Vector3.Zero;
    }
}

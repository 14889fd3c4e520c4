/*
 * Shortens what the simulation tests write to place entities, move the hero and read components
 * back from the arena's world.
 */
namespace Ostrel.Tests;

internal static class ArenaExtensions
{
    /// <summary>An enemy that stays where it is put and does not hurt.</summary>
    public static EnemyConfigController.EnemyConfig Dummy => Arena.Follower with { Speed = 0, DamagePerSecond = 0 };

    public static int Experience => GameController.Inventory.GetBalance(Definitions.CURRENCY_XP);

    public static Vector3 At(float x, float z = 0) => new(x, 0, z);

    public static List<EntityRef> All<T>(this Arena arena)
        where T : struct => arena.World.All<T>();

    public static List<EntityRef> All<T>(this World world)
        where T : struct
    {
        // Copied to a list, so that callers can index and count the result after the query has
        // ended.
        List<EntityRef> found = [];
        foreach (var entity in world.Select(Query.All.With<T>()))
        {
            found.Add(entity);
        }

        return found;
    }

    public static EntityRef Only<T>(this Arena arena)
        where T : struct => Assert.Single(arena.All<T>());

    public static Vector3 Position(this EntityRef entity) => entity.Get<Transform2D>().WorldPosition;

    /// <summary>
    /// An enemy loses its Lifespan as soon as a hit kills it, so ask this only of the living.
    /// </summary>
    public static float HitPoints(this EntityRef entity) => entity.Get<Lifespan>().HitPoints;

    public static void PutHeroAt(this Arena arena, Vector3 position)
    {
        // Setting the position moves nobody by itself. The step lets the game act on it, so each
        // call costs the test one frame.
        GameController.ResurrectionPosition = position;
        arena.Step();
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but found {actual}.");
}

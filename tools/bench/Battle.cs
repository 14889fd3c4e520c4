/*
 * Keeps an Arena at a steady load so that its frames can be timed. The constructor registers three
 * kinds of followers and the weapon kinds, then starts the arena with a hero of huge health. The
 * caller alternates Replenish, which refills followers and weapons to their target counts, with a
 * step of the arena. At set intervals Replenish also scatters the followers again and triggers the
 * magnet event.
 */
namespace Ostrel.Tools;

/// <summary>
/// A horde of constant size and density under a constant number of mixed weapons, with kills, loot and respawns.
/// </summary>
public sealed class Battle : IDisposable
{
    private const float FollowersPerSquareUnit = 3;
    private const int WeaponCount = 100;
    /// <summary>
    /// Doesn't grow with the horde, and neither does the number of weapons, so their share of the
    /// work stays comparable between horde sizes.
    /// </summary>
    private const float WeaponSpread = 7;
    private const int FramesBetweenScatters = 30;
    private const int FramesBetweenMagnets = 300;

    private static readonly Query Followers = Query.All.With<Enemy, Lifespan>();
    private static readonly Query Weapons = Query.All.With<Weapon>();

    /// <summary>
    /// A fixed seed repeats the same series of types and positions from run to run.
    /// </summary>
    private readonly Random random = new(1);
    private readonly int followerCount;
    private readonly int[] enemyTypes;
    private readonly int[] weaponTypes;
    private int frame;

    public Battle(int followerCount, int workers)
    {
        this.followerCount = followerCount;
        Arena = new Arena(workers);
        enemyTypes =
        [
            Arena.AddEnemy(Arena.Follower),
            Arena.AddEnemy(Arena.Follower with { Speed = 0.7f, CollisionRadius = 0.32f, Radius = 0.35f, HitPoints = 200 }),
            Arena.AddEnemy(Arena.Follower with { SprintTriggerRadius = 3, SprintSpeedFactor = 1.8f, HitPoints = 60 }),
        ];
        // Has to come before Start, which bakes the types that exist at that moment.
        weaponTypes = [.. WeaponKinds().Select(kind => Arena.AddWeapon(kind, weapon => weapon.rotateTowardsDirection = true))];
        Arena.Start(heroHitPoints: int.MaxValue);
    }

    public Arena Arena { get; }

    /// <summary>
    /// The radius of a disc that holds the horde at 3 followers per square unit: 200 followers need
    /// about 4.6 and 20000 about 46. The density is thus the same at every size.
    /// </summary>
    public float Radius => MathF.Sqrt(followerCount / FollowersPerSquareUnit / MathF.PI);

    /// <summary>Makes up for what the last frame killed and moved. Call it before each step.</summary>
    public void Replenish()
    {
        // Counts what is in the world and not what waits in the spawn list, so a second call
        // without a step between would queue the same losses twice.
        for (var count = Arena.World.Count(Followers); count < followerCount; count++)
        {
            Arena.SpawnEnemy(enemyTypes[random.Next(enemyTypes.Length)], PointWithin(Radius));
        }

        for (var count = Arena.World.Count(Weapons); count < WeaponCount; count++)
        {
            Arena.SpawnWeapon(weaponTypes[random.Next(weaponTypes.Length)], PointWithin(WeaponSpread));
        }

        // Twice per second of game time. Followers walk at the hero and would otherwise heap up
        // around him, and the density would no longer be the constant one.
        if (++frame % FramesBetweenScatters == 0)
        {
            foreach (var follower in Arena.World.Select(Followers))
            {
                follower.Get<Transform2D>().Position = PointWithin(Radius);
            }
        }

        if (frame % FramesBetweenMagnets == 0)
        {
            GameController.CurrentGameEvent = GameEventSystem.GameEvent.MAGNET;
        }
    }

    public void Dispose() => Arena.Dispose();

    /// <summary>Shots that fly, follow, circle, bounce, linger and walk waypoints, with damage enough to kill.</summary>
    public static WeaponConfig[] WeaponKinds()
    {
        // The base of the kinds below: a weapon that ends after 2 seconds. As weapons run out,
        // Replenish puts new ones of random kinds in their place.
        var timed = Arena.InertWeapon with
        {
            _LifespanMode = (int)LifespanMode.TIME,
            LifeTime = 2,
            StartDirection = StartDirection.RANDOM,
        };
        // At speed 8 for 2 seconds, a straight shot covers up to 16 units.
        var missile =
            timed with { MovementType = MovementType.DIRECTION, MovementSpeed = 8, Radius = 0.25f, DamageOnCollision = 3 };
        return
        [
            missile with
            {
                _LifespanMode = (int)(LifespanMode.TIME | LifespanMode.COLLISION),
                DestroyedOnCollision = 3,
                StartDirection = StartDirection.NEAREST_ENEMY,
            },
            missile with { BounceOffScreen = true, KnockBackSpeed = 2 },
            missile with { MovementType = MovementType.FOLLOW_NEAREST_ENEMY },
            missile with
            {
                MovementType = MovementType.ARC,
                Space = Space.PLAYER_LOCAL,
                PlayerDistance = 2.5f,
                AngleRange = new Vector2(0, 360),
                TurnDuration = 2,
            },
            timed with { Radius = 1, DamageOverTime = 2, DamageTimePeriod = 0.5f, SlowdownFactor = 0.7f },
            timed with
            {
                MovementType = MovementType.WAYPOINTS,
                StartDirection = StartDirection.WAYPOINTS,
                WaypointCount = 4,
                WaypointDistance = 3,
                DamageOnCollision = 2,
            },
        ];
    }

    /// <summary>
    /// The square root spreads the points evenly over the area. A draw of 0.25 gives half the
    /// radius, and a quarter of the disc's area lies within that; without the root, points would
    /// crowd at the centre.
    /// </summary>
    private Vector3 PointWithin(float radius) =>
        Ground.Clockwise(random.NextSingle()) * (radius * MathF.Sqrt(random.NextSingle()));
}

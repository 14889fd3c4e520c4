/*
 * Steer starts from an empty threat list and no goal on each call, fills both from the world, and
 * then returns the cheapest of nine choices: standing still or one of eight headings. The LookAt
 * methods add threats and let enemies and loot compete through Consider for the one goal. They
 * must all run before CostOf, which reads the result. Only the last heading lives on between
 * calls, to keep the hero from wavering.
 */
namespace Ostrel.Tools;

/// <summary>Picks, of the eight directions that keys give, the one that best trades danger against nearing a goal.</summary>
internal sealed class Navigator
{
    private const int Directions = 8;
    private const float Sight = 6;
    private const float SafeGap = 0.8f;
    private const float MarkSize = 2;
    private const float Elbowroom = 2;
    private const float FightingDistance = 2;

    private static readonly float[] LookAhead = [0.15f, 0.35f, 0.6f];
    private static readonly Query Enemies = Query.All.With<Enemy, Lifespan, Movement>().With<Transform2D, Collision>();
    private static readonly Query Effects = Query.All.With<Particle, Transform2D>();
    private static readonly Query Loot = Query.All.With<Item, Lifespan, Transform2D>().Without<CollectionMovement>();

    private readonly List<Threat> threats = [];
    private (Vector3 Position, float Appeal) goal;
    private Vector3 heading;

    private static Vector3 Hero => GameController.PlayerPosition;

    /// <summary>The direction for the stick; zero to stand.</summary>
    public Vector2 Steer(World world)
    {
        threats.Clear();
        goal = (Hero, 0);
        LookAtEnemies(world);
        LookAtMarks(world);
        LookAtLoot(world);
        if (ZyphelPortal.IsActive.Value)
        {
            Consider(ZyphelController.Portal.CurrentPosition, worth: 8);
        }

        // Headings lie 45 degrees apart. CostOf still sees the previous heading while the
        // candidates are compared, as the field is set only after MinBy is done.
        heading = Enumerable.Range(0, Directions)
            .Select(index => Ground.Heading(MathF.Tau * index / Directions))
            .Prepend(Vector3.Zero)
            .MinBy(CostOf);
        return new Vector2(heading.X, heading.Z);
    }

    private static float Distance(Vector3 a, Vector3 b) => MathF.Sqrt(Ground.DistanceSquared(a, b));

    private static Vector3 Confine(Vector3 position) => CageController.Clamp(LevelController.Clamp(position));

    /// <summary>Grows near a wall and doubly in a corner, where there is nowhere left to dodge to.</summary>
    private static float Cramp(Vector3 spot)
    {
        var diagonal = new Vector3(Elbowroom, 0, Elbowroom);
        // In the open the two clamped points lie 4 apart on both axes and the cost is 0. For a
        // spot right at a straight wall, 2 of that is cut off, which costs 0.05 * 4 = 0.2; in a
        // square corner it is 0.4.
        var cutOff = Vector3.Abs(Confine(spot + diagonal) - Confine(spot - diagonal) - 2 * diagonal);
        return 0.05f * cutOff.LengthSquared();
    }

    /// <summary>
    /// Health is worth 10 at a health rate of 0.3 and nothing from 0.8 up, where the worth turns
    /// negative and Consider passes it over. An unknown item counts as 1.
    /// </summary>
    private static float WorthOf(InventoryItem? item) => item?.sub_type switch
    {
        Definitions.SUBTYPE_CHEST => 20,
        Definitions.SUBTYPE_HEALTH => 20 * (0.8f - StatsController.HealthRate.Value),
        Definitions.SUBTYPE_MAGNET or Definitions.SUBTYPE_SMARTBOMB => 4,
        _ => 1,
    };

    private void LookAtEnemies(World world)
    {
        foreach (var enemy in world.Select(Enemies))
        {
            var (position, kind) = (enemy.Get<Transform2D>().WorldPosition, enemy.Get<Enemy>());
            if (kind.CountKill)
            {
                var reach = FightingDistance + enemy.Get<Transform2D>().Size * 0.2f;
                var worth = kind._EnemyType == Enemy.EnemyType.DEFAULT ? 0.1f : 0.5f;
                // The goal is a point short of the enemy, on the hero's side, so that the hero
                // closes in without running into it. An enemy of size 5 is approached to a
                // distance of 3.
                Consider(position + Ground.Towards(position, Hero) * reach, worth);
            }
            else if (kind._EnemyType == Enemy.EnemyType.DEFAULT && enemy.Get<Lifespan>().HitPoints > 0)
            {
                // Here the goal is the spot itself, worth 0.6 at full health and nearly 3.6 close
                // to death.
                Consider(position, worth: 0.6f + 3 * (1 - StatsController.HealthRate.Value));
            }

            if (Ground.IsWithin(position, Hero, Sight))
            {
                Threat.AddAll(enemy, threats);
            }
        }
    }

    /// <summary>The only large effects are those that show where a boss will appear.</summary>
    private void LookAtMarks(World world)
    {
        foreach (var effect in world.Select(Effects))
        {
            if (effect.Get<Transform2D>() is { Size: >= MarkSize } mark)
            {
                threats.Add(new Threat(mark.WorldPosition, MarkSize / 2, Weight: 3));
            }
        }
    }

    private void LookAtLoot(World world)
    {
        foreach (var item in world.Select(Loot))
        {
            Consider(item.Get<Transform2D>().WorldPosition, WorthOf(ItemController.GetItem(item.Get<Item>().ItemId, false)));
        }
    }

    /// <summary>
    /// Nearness counts as much as worth: a chest worth 20 at distance 9 has an appeal of 2 and
    /// beats an item worth 1 at the hero's feet. Places outside the level or the cage are passed
    /// over, since the hero could not get there.
    /// </summary>
    private void Consider(Vector3 position, float worth)
    {
        var appeal = worth / (1 + Distance(position, Hero));
        if (appeal > goal.Appeal && Confine(position) == position)
        {
            goal = (position, appeal);
        }
    }

    private float CostOf(Vector3 direction)
    {
        var speed = StatsController.MovementSpeed * GameController.CurrentPlayerState.SlowdownFactor;
        var danger = 0f;
        // Nearer moments weigh more, by 0.85, 0.65 and 0.4, as the later ones are less certain.
        foreach (var seconds in LookAhead)
        {
            var spot = Confine(Hero + direction * (speed * seconds));
            danger += Cramp(spot);
            foreach (var threat in threats)
            {
                // A gap of 0.8 or more costs nothing, 0.4 gives 0.5, and overlap is capped at 1.5.
                // Squaring makes one close threat worse than two at half the closeness.
                var closeness = Math.Clamp(1 - threat.GapTo(spot, seconds) / SafeGap, 0, 1.5f);
                danger += threat.Weight * closeness * closeness * (1 - seconds);
            }
        }

        var step = speed * LookAhead[0];
        // Runs from 1 straight towards the goal to -1 away from it. Without a goal the position is
        // the hero's own, so each step counts as -1 and standing wins unless danger outweighs it.
        var progress = (Distance(Hero, goal.Position) - Distance(Hero + direction * step, goal.Position)) / step;
        return danger - 0.35f * progress - 0.08f * Vector3.Dot(direction, heading);
    }
}

/*
 * Runs one frame of movement on the main thread, handing the bulk of the entities to jobs. The
 * hero moves first, because the frame that the other moves read is a copy of his new position and
 * direction. Weapons, the movement job and the collection job follow, and then reference points
 * are renewed. Workers only collect the children of other entities; the main thread anchors them
 * afterwards, using the enemy positions captured at the start of the frame.
 */
using Phase = Ostrel.CellAnimationHandler.AnimationPhase;

namespace Ostrel;

/// <summary>Moves the hero and then everything else, and reports positions and collected items to run control.</summary>
public sealed partial class MovementSystem(World world) : IEntitySystem
{
    private static readonly Query Weapons = JobMove.Movable.With<Weapon>();

    private readonly MovementFrame frame = new(world);
    private readonly JobList<int> collected = new();
    /// <summary>
    /// Filled by JobReferencePoint and emptied by AnchorChildren within the same update.
    /// </summary>
    private readonly JobList<EntityRef> children = new();

    /// <summary>Maps [-1, 1] onto itself, flat around 0.</summary>
    public static float EvaluateCurve(float t) => MathF.CopySign(MathF.Pow(MathF.Abs(t), 1.8f), t);

    public void Update()
    {
        // Without a hero nothing moves at all, and pending animation requests stay set.
        if (!world.TryGetSingle(Simulation.Hero, out var hero))
        {
            return;
        }

        ServePhaseRequests(ref hero.Get<CellAnimationHandler>());
        MoveHero(hero);
        // Has to follow MoveHero, whose result it copies, and precede the moves that read it. It
        // also ranks the enemies, as many as the longest batch needs.
        frame.Begin(hero.Get<Transform2D>(), LongestWeaponBatch());

        // Weapons are few, and moving them in the order of their spawning starts a batch's leader before its followers.
        var move = new JobMove(frame);
        foreach (var weapon in world.Select(Weapons))
        {
            move.Execute(weapon);
        }

        world.Run(move);
        world.Run(new JobCollectionMove(frame.DeltaTime, frame.PlayerPos, collected));
        world.Run(new JobReferencePoint(frame.PlayerPos, frame.GhostPos, children));
        // The job before it must have finished, since it fills the list drained here.
        AnchorChildren();

        GameController.CollectItems(collected.Drain());
        if (world.TryGetFirst(Simulation.Bosses, out var boss))
        {
            EnemyController.UpdateBossPosition(boss.Get<Transform2D>().Position);
        }
    }

    /// <summary>
    /// Each flag is cleared once served. Death comes second, so if both are set, the fresh
    /// animation still goes on to die.
    /// </summary>
    private static void ServePhaseRequests(ref CellAnimationHandler animation)
    {
        if (GameController.ResetPlayerAnimation)
        {
            // The animation never leaves the death phase by itself, so the current phase has to be overwritten.
            animation = new CellAnimationHandler { CurrentPhase = Phase.RUN, NextPhase = Phase.DEFAULT };
            GameController.ResetPlayerAnimation = false;
        }

        if (GameController.ShowDeathAnimation)
        {
            animation.NextPhase = Phase.DIE;
            GameController.ShowDeathAnimation = false;
        }
    }

    private static void MoveHero(EntityRef hero)
    {
        ref var transform = ref hero.Get<Transform2D>();
        var from = transform.Position;
        // The cage limits the step first and the level last, so the level's border has the final
        // word.
        transform.Position = LevelController.Clamp(CageController.Clamp(NextHeroPosition(from)));
        GameController.UpdatePlayerPosition(transform.Position);

        var isMoving = Vector3.DistanceSquared(from, transform.Position) > Ground.Stillness;
        hero.Get<Movement>().IsMoving = isMoving;
        hero.Get<MatOverrideStun>().Value =
            GameController.CurrentPlayerState._MoveMode == GameController.PlayerState.MoveMode.STUNNED ? 1 : 0;
        if (isMoving)
        {
            // Written only on a real step, so a hero who stops keeps the direction of his last
            // one.
            transform.LastPosition = from;
            hero.Get<MatOverrideDirection>().Value = GameController.IsPaused ? 0 : Ground.Facing(VirtualStick.NormalizedAxes.X);
        }
        else if (transform.LastPosition == Vector3.Zero)
        {
            // A hero who has not moved yet still needs a direction to aim in.
            transform.LastPosition = from + Vector3.UnitX;
        }
    }

    private static Vector3 NextHeroPosition(Vector3 from)
    {
        // Asking for the offset advances the hero's effect timers, so it is done exactly once in every frame.
        var moved = from + GameController.PlayerMoveOffset();
        var resurrection = GameController.ResurrectionPosition;
        // Zero means that no resurrection is pending. Clearing it limits the jump to one frame, in
        // which the ordinary offset is discarded.
        GameController.ResurrectionPosition = Vector3.Zero;
        return resurrection != Vector3.Zero ? resurrection : moved;
    }

    private int LongestWeaponBatch()
    {
        var longest = 0;
        foreach (var weapon in world.Select(Weapons))
        {
            // Indices start at 0, so a highest index of 600 means a batch of 601 and raises the
            // ranking above its usual 500.
            longest = Math.Max(longest, weapon.Get<Movement>().BatchIndex + 1);
        }

        return longest;
    }

    private void AnchorChildren()
    {
        foreach (var child in children.Drain())
        {
            // Anchor runs for every child, as it also moves the reference point. An orphan with a
            // lifespan dies; one without keeps its old point.
            if (!frame.SortedEnemyPositions.Anchor(child) && child.Has<Lifespan>())
            {
                child.Get<Lifespan>().IsAlive = false;
            }
        }
    }

    private readonly struct JobReferencePoint(Vector3 playerPos, Vector3 ghostPos, JobList<EntityRef> children) : IEntityJob
    {
        public static Query Query { get; } = Query.All.With<Pausible, Transform2D>();

        public void Execute(EntityRef entity)
        {
            ref var transform = ref entity.Get<Transform2D>();
            if (transform.Space == Space.PARENT_ENTITY)
            {
                // Anchor fills a shared lookup on first use, so it cannot be called from a worker.
                children.Add(entity, entity);
            }
            else if (transform.Space != Space.WORLD)
            {
                transform.ReferencePosition = transform.Space == Space.PLAYER_LOCAL ? playerPos : ghostPos;
            }
        }
    }
}

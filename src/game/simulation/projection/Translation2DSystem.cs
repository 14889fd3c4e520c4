/*
 * Runs a job each frame that derives an entity's render position and scale from its place on the
 * ground. On the way it picks a height for entities that have none yet, adds the ballistic lift to
 * the screen's y, and advances the life timer that drives this lift.
 */
namespace Ostrel;

/// <summary>Projects the game plane onto the screen: z becomes up, and the height only decides what is drawn in front.</summary>
public sealed class Translation2DSystem(World world) : IEntitySystem
{
    private const float DepthPerUnit = 100;

    /// <summary>
    /// Position (2, 1, 3) with size 1 becomes (2, 3, 150), as (3 - 1 - 0.5) * 100 = 150.
    /// </summary>
    public static Vector3 VirtualToWorldPos(Vector3 position, float size) =>
        new(position.X, position.Z, (position.Z - position.Y - size / 2) * DepthPerUnit);

    public void Update() => world.Run(new Translation2DJob(Time.DeltaTime));

    private readonly struct Translation2DJob(float deltaTime) : IEntityJob
    {
        private const float DrawWithoutGenerator = 0.8f;

        public static Query Query { get; } = Query.All.With<Pausible, Transform2D, RenderTransform>();

        public void Execute(EntityRef entity)
        {
            ref var transform = ref entity.Get<Transform2D>();
            var heights = transform.YPositionSetting;
            // A height of 0 counts as not chosen yet, so once a draw gives another value it is
            // kept.
            if (transform.Position.Y == 0 && heights.X != 0)
            {
                // The draw is made from a copy of the generator, so the entity's own sequence does not advance.
                var copy = entity.GetOrDefault<RandomGenerator>();
                var draw = entity.Has<RandomGenerator>() ? copy.GetRandomFloat() : DrawWithoutGenerator;
                // Spreads the draw over X ± Y: heights (2, 0.5) and a draw of 0.8 give 2.3.
                transform.Position.Y = heights.X + (2 * draw - 1) * heights.Y;
            }

            var projected = VirtualToWorldPos(transform.WorldPosition, transform.Size);
            ref var render = ref entity.Get<RenderTransform>();
            render.Position.X = projected.X;
            render.Position.Y = projected.Y + Lift(transform);
            // With a height spread, the entity's own height serves as depth, unscaled.
            render.Position.Z = heights.Y == 0 ? projected.Z : transform.Position.Y;
            render.Scale = transform.SizeFactor == 0 ? transform.Size : transform.Size * transform.SizeFactor;
            // Advanced after Lift has read it, so a timer starting at 0 shows the very start of
            // the curve first.
            transform.LifeTimer += deltaTime;
        }

        private static float Lift(in Transform2D transform)
        {
            if (transform.BallisticHeight == 0 || transform.BallisticLifetime == 0)
            {
                return 0;
            }

            var progress = transform.LifeTimer / transform.BallisticLifetime;
            // Halfway through, a fall is still at 0.75 of its height, while the other arc is at
            // its peak.
            return transform.BallisticHeight * (transform.BallisticType == BallisticType.FALL
                ? 1 - progress * progress
                : MathF.Sin(MathF.PI * Math.Clamp(progress, 0, 1)));
        }
    }
}

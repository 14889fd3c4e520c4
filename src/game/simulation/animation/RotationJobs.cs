/*
 * Sets the drawn rotation, in radians, by spinning or by pointing along a movement or at a target.
 * The spin builds on the previous angle, while the pointing jobs overwrite it. The spin, direction
 * and player jobs exclude each other's components, so an entity with two of those is turned by
 * none of the three.
 */
namespace Ostrel;

internal readonly struct RotationAnimationJob(float deltaTime) : IEntityJob
{
    public static Query Query { get; } = Query.All
        .With<RotationAnimation, RenderTransform, Pausible>()
        .Without<RotateTowardsDirection>()
        .Without<RotateTowardsPlayer>();

    public void Execute(EntityRef entity)
    {
        ref var rotation = ref entity.Get<RenderTransform>().Rotation;
        // At 90 degrees per second, 0.1 s adds 9 degrees, about 0.157 radians. The remainder keeps
        // the angle within one turn either way, with its sign.
        rotation = (rotation + float.DegreesToRadians(entity.Get<RotationAnimation>().AngleSpeed * deltaTime)) % MathF.Tau;
    }
}

internal readonly struct RotateTowardsJob : IEntityJob
{
    public static Query Query { get; } = Query.All
        .With<RotateTowardsDirection, Movement, RenderTransform, Pausible>()
        .Without<RotationAnimation>()
        .Without<RotateTowardsPlayer>();

    public void Execute(EntityRef entity) => entity.Get<RenderTransform>().Rotation =
        Ground.AngleOf(entity.Get<Movement>().RelativeDirection) + entity.Get<RotateTowardsDirection>().AngleOffset;
}

internal readonly struct RotateTowardsPlayerJob(Vector3 playerPos) : IEntityJob
{
    public static Query Query { get; } = Query.All
        .With<RotateTowardsPlayer, Transform2D, RenderTransform, Pausible>()
        .Without<RotationAnimation>()
        .Without<RotateTowardsDirection>();

    /// <summary>
    /// Target minus own position points towards the player; the reverse would point away.
    /// </summary>
    public void Execute(EntityRef entity) =>
        entity.Get<RenderTransform>().Rotation = Ground.AngleOf(playerPos - entity.Get<Transform2D>().WorldPosition);
}

/// <summary>
/// RotateTowardsPlayer is not excluded, so an entity with both is written twice, and this job wins
/// because AnimationSystem runs it later.
/// </summary>
internal readonly struct RotateTowardsGhostJob(Vector3 ghostPos) : IEntityJob
{
    public static Query Query { get; } = Query.All
        .With<RotateTowardsGhost, Transform2D, RenderTransform, Pausible>()
        .Without<RotationAnimation>()
        .Without<RotateTowardsDirection>();

    public void Execute(EntityRef entity) =>
        entity.Get<RenderTransform>().Rotation = Ground.AngleOf(ghostPos - entity.Get<Transform2D>().WorldPosition);
}

namespace Ostrel.Tools;

/// <summary>A circle on the ground that hurts, or soon will, and how it moves.</summary>
/// <param name="Chase">The speed at which it follows the hero; its velocity counts only when this is 0.</param>
/// <param name="Weight">What touching it costs, compared with a common enemy.</param>
internal readonly record struct Threat(Vector3 Position, float Radius, float Weight, Vector3 Velocity = default, float Chase = 0)
{
    private const float MarkRadius = 0.9f;

    /// <summary>Adds what a player would see coming from an enemy: its body, and the spot where it will land.</summary>
    public static void AddAll(EntityRef enemy, List<Threat> threats)
    {
        var (transform, movement) = (enemy.Get<Transform2D>(), enemy.Get<Movement>());
        var kind = enemy.Get<Enemy>()._EnemyType;
        var moves = movement is { IsMoving: true, _MovementType: not MovementType.TO_TARGET };
        var velocity = moves ? (transform.Position - transform.LastPosition) / GameDriver.FrameTime : Vector3.Zero;
        var chase = movement._MovementType == MovementType.FOLLOW_PLAYER ? velocity.Length() : 0;
        var weight = kind == Enemy.EnemyType.DEFAULT ? 1 : 3;
        var before = threats.Count;
        foreach (ref var circle in enemy.Buffer<Collision>())
        {
            if (circle.IsEnabled && circle.DamagePerSecond + circle.DamageOnCollision > 0)
            {
                var radius = circle.Radius + circle.RadiusOffset.Length();
                threats.Add(new Threat(transform.WorldPosition, radius, weight, velocity, chase));
            }
        }

        if (movement._MovementType == MovementType.TO_TARGET)
        {
            threats.Add(new Threat(movement.Direction, MarkRadius, weight));
        }
        else if (kind == Enemy.EnemyType.PROJECTILE && threats.Count == before)
        {
            threats.Add(new Threat(transform.WorldPosition + velocity * enemy.Get<Lifespan>().Lifetime, MarkRadius, weight));
        }
    }

    /// <summary>The room between this and a hero who stands at a point some seconds from now.</summary>
    public float GapTo(Vector3 hero, float seconds) =>
        MathF.Sqrt(Ground.DistanceSquared(Chase > 0 ? Position : Position + Velocity * seconds, hero)) - Chase * seconds - Radius;
}

/*
 * Copies a saved enemy's state onto an entity that already exists. The enemy overload of Restore
 * writes identity, lifespan and transform, then hands over to the Movement overload and to
 * RestoreEffects. Components that a template may lack are tested with Has first; EntityId,
 * Lifespan, Transform2D and Stunned must be present.
 */
namespace Ostrel;

public sealed partial class SpawnSystem
{
    /// <summary>Gives a freshly spawned enemy the state that it had when its run was interrupted.</summary>
    private static void Restore(EntityRef enemy, in SaveEnemy saved)
    {
        enemy.Get<EntityId>().Id = saved.EntityId;
        enemy.Get<Lifespan>().HitPoints = saved.HitPoints;
        enemy.Get<Lifespan>().Lifetime = saved.Lifetime;

        ref var transform = ref enemy.Get<Transform2D>();
        transform.Position = saved.Position;
        transform.LastPosition = saved.LastPosition;
        // This refers to another entity by its id, which is why the saved EntityId is put back
        // above instead of a new one being drawn.
        transform.ReferenceEntityId = saved.ParentId;

        if (enemy.Has<Movement>())
        {
            Restore(ref enemy.Get<Movement>(), saved);
        }

        if (enemy.Has<LootDropper>())
        {
            enemy.Get<LootDropper>().LootTableId = saved.LootTableId;
        }

        RestoreEffects(enemy, saved);
    }

    private static void Restore(ref Movement movement, in SaveEnemy saved)
    {
        movement._MovementType = saved.MovementType;
        movement.Direction = saved.Direction;
        movement.MoveTime = saved.MoveTime;
        movement.OverrideCount = saved.OverrideCount;
        movement.OverrideDirection = saved.OverrideDirection;
        movement.OverrideSpeed = saved.OverrideSpeed;
        movement.OverrideSpeedMode = saved.OverrideSpeedMode;
        movement.OverrideTimer = saved.OverrideTimer;
        movement.OverrideTotalTime = saved.OverrideTotalTime;
        movement.RelativeDirection = saved.RelativeDirection;
        // Direction and timers come from the save, so the movement counts as already set up.
        movement.IsInitialized = true;
    }

    private static void RestoreEffects(EntityRef enemy, in SaveEnemy saved)
    {
        enemy.Get<Stunned>().Timer = saved.StunnedTimer;
        // The component stays on the enemy either way and is only switched on while stun time is
        // left.
        enemy.Switch<Stunned>(saved.StunnedTimer > 0);
        if (enemy.Has<AlphaAnimation>())
        {
            // Only the progress is saved; duration and values remain those of the template.
            enemy.Get<AlphaAnimation>().ParameterAnimation.ElapsedTime = saved.AlphaElapsedTime;
        }

        if (enemy.Has<SizeAnimation>())
        {
            enemy.Get<SizeAnimation>().ParameterAnimation.ElapsedTime = saved.ScaleElapsedTime;
        }

        if (enemy.Has<DamageInfliction>())
        {
            enemy.Get<DamageInfliction>() = saved.DamageInfliction;
        }
    }
}

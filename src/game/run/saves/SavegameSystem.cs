/*
 * Gathers the living part of a running game into plain save records: enemies, items and the hero's
 * position. FetchSaveData makes one pass over the world for each query, lets ReadEnemy flatten an
 * enemy's components into one record, and adds the loot that is queued but not yet spawned.
 * Nothing in the world is changed, and the lists it returns are newly made for the caller.
 */
namespace Ostrel;

/// <summary>The entities' share of the run save. It reads the world only when a save is written.</summary>
public static class SavegameSystem
{
    /// <summary>
    /// A query decides which components may be read with a plain Get. Whatever is not named here
    /// has to be read with GetOrDefault or checked first, as ReadEnemy does.
    /// </summary>
    private static readonly Query Enemies = Query.All.With<Enemy, Lifespan>();
    private static readonly Query Items = Query.All.With<Item, Transform2D>();
    private static readonly Query Hero = Query.All.With<Character, Transform2D>();

    public static (List<SaveEnemy> Enemies, List<SaveItem> Items, SaveCharacter Character) FetchSaveData()
    {
        var world = App.Current.World;
        List<SaveEnemy> enemies = [];
        foreach (var entity in world.Select(Enemies))
        {
            // The cage is not saved, so nothing would ever take down the fence of a boss that has only just died.
            if (entity.Get<Lifespan>().IsAlive && entity.Get<Enemy>().Id != CageController.FenceEnemyId)
            {
                enemies.Add(ReadEnemy(entity));
            }
        }

        List<SaveItem> items = [];
        foreach (var entity in world.Select(Items))
        {
            // Both components are named in the query, so neither read needs a fallback.
            var (item, transform) = (entity.Get<Item>(), entity.Get<Transform2D>());
            items.Add(new SaveItem
            {
                ItemId = item.ItemId,
                ItemTypeId = item.ItemTypeId,
                Position = transform.Position,
                Size = transform.Size,
            });
        }

        // This frame's loot is still waiting to be spawned.
        items.AddRange(ItemController.SpawnList.Select(spawn => new SaveItem
        {
            ItemId = spawn.ItemId,
            ItemTypeId = spawn.ItemTypeId,
            Position = spawn.WorldPosition,
            Size = spawn.Size,
        }));

        // Without a hero in the world the position falls back to the origin, so the record is
        // never null.
        var position = world.TryGetFirst(Hero, out var hero) ? hero.Get<Transform2D>().Position : Vector3.Zero;
        return (enemies, items, new SaveCharacter { Position = position });
    }

    /// <summary>
    /// Expects an entity from the Enemies query. Enemy and Lifespan are read directly, while the
    /// other components are optional and leave default values in the record when absent. A stun
    /// counts only while it is switched on; otherwise its timer is saved as 0.
    /// </summary>
    private static SaveEnemy ReadEnemy(EntityRef entity)
    {
        var lifespan = entity.Get<Lifespan>();
        var transform = entity.GetOrDefault<Transform2D>();
        var movement = entity.GetOrDefault<Movement>();
        return new SaveEnemy
        {
            EntityId = entity.GetOrDefault<EntityId>().Id,
            EnemyId = entity.Get<Enemy>().Id,
            HitPoints = lifespan.HitPoints,
            Lifetime = lifespan.Lifetime,
            Position = transform.Position,
            LastPosition = transform.LastPosition,
            ParentId = transform.ReferenceEntityId,
            BallisticLifetime = transform.BallisticLifetime,
            Size = transform.Size,
            MovementType = movement._MovementType,
            Direction = movement.Direction,
            MoveTime = movement.MoveTime,
            OverrideCount = movement.OverrideCount,
            OverrideDirection = movement.OverrideDirection,
            OverrideSpeed = movement.OverrideSpeed,
            OverrideSpeedMode = movement.OverrideSpeedMode,
            OverrideTimer = movement.OverrideTimer,
            OverrideTotalTime = movement.OverrideTotalTime,
            RelativeDirection = movement.RelativeDirection,
            StunnedTimer = entity.IsOn<Stunned>() ? entity.Get<Stunned>().Timer : 0,
            WaveFactors = entity.GetOrDefault<WaveFactors>(),
            AlphaElapsedTime = entity.GetOrDefault<AlphaAnimation>().ParameterAnimation.ElapsedTime,
            ScaleElapsedTime = entity.GetOrDefault<SizeAnimation>().ParameterAnimation.ElapsedTime,
            DamageInfliction = entity.GetOrDefault<DamageInfliction>(),
            LootTableId = entity.GetOrDefault<LootDropper>().LootTableId,
        };
    }
}

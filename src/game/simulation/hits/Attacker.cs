/*
 * Follows one weapon through its contacts in a frame. The constructor gathers what the search for
 * targets needs, Touches tests an enemy's circles, and BeginContact records an enemy that is
 * touched. ForgetEnemiesOutOfTouch has to come after the last contact, because it takes whatever
 * lies behind the touched enemies in the hit list as untouched. The count that marks this border
 * lives in the struct itself, so a copy would go on counting separately.
 */
using System.Runtime.InteropServices;

namespace Ostrel;

/// <summary>One weapon during its turn at the enemies.</summary>
internal struct Attacker
{
    public readonly StatsController.WeaponStats Stats;
    public readonly Collision Circle;
    public readonly Targets.Probe Probe;

    private readonly EntityRef weapon;

    // The enemies touched in this frame are gathered at the front of the weapon's list of hit enemies.
    private int touchedCount;

    public Attacker(EntityRef weapon, StatsController.WeaponStats stats)
    {
        this.weapon = weapon;
        Stats = stats;
        Circle = weapon.Buffer<Collision>()[0];
        Probe = new Targets.Probe(
            weapon.Get<Transform2D>().WorldPosition,
            Circle.Radius,
            Circle.MaxCollisionHeight > 0 ? Circle.MaxCollisionHeight : float.PositiveInfinity,
            HitsProjectiles: weapon.Get<Weapon>().CanDestroyProjectiles,
            AdvancesBurns: !stats.IsGhost);
    }

    public readonly int TypeId => weapon.Get<Weapon>().Id;

    public readonly int EntityId => weapon.Get<EntityId>().Id;

    public readonly ref Lifespan Life => ref weapon.Get<Lifespan>();

    public readonly ref RandomGenerator Random => ref weapon.Get<RandomGenerator>();

    public readonly bool Touches(EntityRef enemy)
    {
        var (position, facing) = (enemy.Get<Transform2D>().WorldPosition, enemy.Get<MatOverrideDirection>().Value);
        foreach (ref var circle in enemy.Buffer<Collision>())
        {
            if (circle.IsEnabled && circle.Touches(position, facing, Probe.Centre, Probe.Radius))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Notes that the weapon touches an enemy, and tells whether that contact is new.</summary>
    public bool BeginContact(int enemyId)
    {
        var hit = weapon.Buffer<HitEntityId>();
        // Only the part behind this frame's contacts is searched, so an enemy may be passed just
        // once per frame. The cast relies on HitEntityId being a single int, or the offset would
        // not be an index.
        var offset = MemoryMarshal.Cast<HitEntityId, int>(hit.Span[touchedCount..]).IndexOf(enemyId);
        var isNew = offset < 0;
        if (isNew)
        {
            hit.Add(new HitEntityId(enemyId));
            LookForNextVictim(ref weapon.Get<Movement>());
        }

        // With one enemy touched and the list 7, 4, 9, enemy 9 is found at offset 1, index 2, and
        // the swap gives 7, 9, 4. A new enemy 5 is appended instead, and the swap gives 7, 5, 9,
        // 4.
        var index = isNew ? hit.Count - 1 : touchedCount + offset;
        (hit[touchedCount], hit[index]) = (hit[index], hit[touchedCount]);
        touchedCount++;
        return isNew;
    }

    /// <summary>Lets the weapon hit again the enemies that it has examined and no longer touches.</summary>
    public readonly void ForgetEnemiesOutOfTouch(Targets targets)
    {
        var hit = weapon.Buffer<HitEntityId>();
        for (var index = hit.Count - 1; index >= touchedCount; index--)
        {
            var target = targets.IndexOf(hit[index].Id);
            // An enemy that is no longer a target is dropped; one that was not examined stays,
            // since nothing is known about its contact.
            if (target < 0 || targets.IsExamined(target, Probe))
            {
                hit.RemoveUnordered(index);
            }
        }
    }

    private static void LookForNextVictim(ref Movement movement)
    {
        if (movement._MovementType == MovementType.FOLLOW_NEAREST_ENEMY)
        {
            (movement.AcquireNewTarget, movement.MoveTime) = (true, 0);
        }
    }
}

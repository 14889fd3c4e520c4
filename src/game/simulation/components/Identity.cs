namespace Ostrel;

/// <summary>Unique within a run and kept in its save. Neither the hero nor an item at rest has one.</summary>
public record struct EntityId(int Id) : IComponent;

/// <summary>Marks the hero, with its type id.</summary>
public record struct Character(int Id) : IComponent;

/// <summary>Marks a visual effect, with its type id.</summary>
public record struct Particle(int Id) : IComponent;

/// <summary>A dropped item: its id within the run, and its type id.</summary>
public record struct Item(int ItemId, int ItemTypeId) : IComponent;

/// <summary>One instance of a weapon of the hero or the ghost.</summary>
public struct Weapon : IComponent
{
    /// <summary>The type id.</summary>
    public int Id;
    public bool CanDestroyProjectiles;
    public Definitions.WeaponSubType SubType;

    /// <summary>The members of a batch take the direction of its first.</summary>
    public bool LockBatchDirection;
}

public struct BossTag : IComponent;

/// <summary>The magnet pulls this item in.</summary>
public struct MagnetTag : IComponent;

/// <summary>The end of the run destroys this entity.</summary>
public struct RemovableTag : IComponent;

/// <summary>Switched off while the game is paused; jobs that must freeze then ask for it.</summary>
public struct Pausible : ISwitchable;

namespace Ostrel.Engine;

/// <summary>A lasting handle to an entity. It never matches a later entity that reuses the slot.</summary>
public readonly record struct Entity(int Index, int Generation);

/// <summary>Plain data of which an entity carries at most one. A component without fields is a tag.</summary>
public interface IComponent;

/// <summary>A component that can be switched off without being removed; queries then treat it as absent.</summary>
public interface ISwitchable : IComponent;

/// <summary>An element of a growable list of which an entity carries at most one.</summary>
public interface IBufferElement;

/// <summary>
/// The elements that every entity's list of this kind holds before it first grows. For a list that would otherwise grow
/// again and again in a thick fight, as each entity that carries it meets a larger crowd than the last one did.
/// </summary>
[AttributeUsage(AttributeTargets.Struct)]
public sealed class BufferRoomAttribute(int room) : Attribute
{
    public int Room => room;
}

/// <summary>One step of the world's frame.</summary>
public interface IEntitySystem
{
    void Update();
}

/// <summary>
/// Work done for every entity of a query, possibly on worker threads. A job writes only to its own entity,
/// to <see cref="JobList{T}"/>s and <see cref="CommandBuffer"/>s, and to array slots at its entity's ordinal.
/// </summary>
public interface IEntityJob
{
    static abstract Query Query { get; }

    void Execute(EntityRef entity);
}

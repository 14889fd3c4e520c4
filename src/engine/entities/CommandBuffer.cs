namespace Ostrel.Engine;

/// <summary>Records the structural changes that a job may not make itself, to be played back after it.</summary>
public sealed class CommandBuffer(World world)
{
    private readonly JobList<(Entity Entity, ComponentSet? Removed)> commands = new();

    /// <summary>Makes room for this many commands at once.</summary>
    public void EnsureCapacity(int count) => commands.EnsureCapacity(count);

    public void Remove(EntityRef entity, ComponentSet components) => commands.Add(entity, (entity.Handle, components));

    public void Destroy(EntityRef entity) => commands.Add(entity, (entity.Handle, null));

    public void Playback()
    {
        foreach (var (entity, removed) in commands.Drain())
        {
            if (removed is { } components)
            {
                world.Remove(entity, components);
            }
            else
            {
                world.Destroy(entity);
            }
        }
    }
}

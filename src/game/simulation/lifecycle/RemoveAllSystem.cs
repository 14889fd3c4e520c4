namespace Ostrel;

/// <summary>
/// Destroys what an ended run has left behind. It comes first, or those entities would get one more frame in which to fight,
/// drop loot and be collected on the home screen.
/// </summary>
public sealed class RemoveAllSystem(World world) : IEntitySystem
{
    private readonly CommandBuffer commands = new(world);

    public void Update()
    {
        if (GameController.RemoveAllEntities)
        {
            world.Run(new RemoveAllJob(commands));
            commands.Playback();
            world.TrimExcess();
            GameController.RemoveAllEntities = false;
        }
    }

    private readonly struct RemoveAllJob(CommandBuffer commands) : IEntityJob
    {
        public static Query Query { get; } = Query.All.With<RemovableTag>();

        public void Execute(EntityRef entity) => commands.Destroy(entity);
    }
}

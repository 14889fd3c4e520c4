namespace Ostrel;

/// <summary>
/// Passes each change of the pause flag on to every entity. One spawned during a pause runs until the next change.
/// </summary>
public sealed class PausingSystem(World world) : IEntitySystem
{
    private bool _lastPaused;

    public void Update()
    {
        if (GameController.IsPaused != _lastPaused)
        {
            _lastPaused = GameController.IsPaused;
            world.Run(new PauseJob(_lastPaused));
        }
    }

    private readonly struct PauseJob(bool isPaused) : IEntityJob
    {
        public static Query Query { get; } = Query.All.WithOnOrOff<Pausible>();

        public void Execute(EntityRef entity) => entity.Switch<Pausible>(!isPaused);
    }
}

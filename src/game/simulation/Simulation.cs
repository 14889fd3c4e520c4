namespace Ostrel;

/// <summary>Sets up the entity simulation of the current app.</summary>
public static class Simulation
{
    public static Query Hero { get; } = Query.All.With<Character>();

    public static Query Bosses { get; } = Query.All.With<BossTag>();

    /// <summary>Bakes the shipped templates and starts the systems.</summary>
    public static void Install() => Install(TemplateCatalog.Load(App.Current.Resources));

    public static void Install(TemplateCatalog catalog)
    {
        var world = App.Current.World;
        var templates = new TemplateLibrary(world, catalog);

        // Each system hands its results to those below it within the same frame, so the order is part of the rules.
        world.Systems.AddRange(
        [
            new RemoveAllSystem(world),
            new PausingSystem(world),
            new ConfigUpdateSystem(world, templates),
            new SpawnSystem(world, templates),
            new BossSystem(world),
            new GameEventSystem(world),
            new HitSystem(world),
            new StunSystem(world),
            new MovementSystem(world),
            new LifespanSystem(world),
            new AnimationSystem(world),
            new Translation2DSystem(world),
            new SoundEffectSystem(world),
            new CleanUpSystem(world),
        ]);
        App.Current.Scene.Add(new EntityRenderer(world));
        App.Current.Scene.Add(new NumberRenderer(world));
    }
}

namespace Ostrel;

/// <summary>Sets up the entity simulation of the current app.</summary>
public static class Simulation
{
    public static Query Hero { get; } = Query.All.With<Character>();

    public static Query Bosses { get; } = Query.All.With<BossTag>();

    /// <summary>The most enemies at once that the current level has made room for.</summary>
    public static int EnemyRoom => Singleton<State>.Instance.EnemyRoom;

    /// <summary>Bakes the shipped templates and starts the systems.</summary>
    public static void Install() => Install(TemplateCatalog.Load(App.Current.Resources));

    public static void Install(TemplateCatalog catalog)
    {
        var world = App.Current.World;
        var templates = Singleton<State>.Instance.Templates = new TemplateLibrary(world, catalog);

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

    /// <summary>
    /// Makes room in the entity store, while the level loads, for the largest crowd that its waves can field, so that
    /// the fight takes no new storage however thick it gets: every enemy of the waves, who keeps the room while dying,
    /// with one drop of loot and one floating number for each. Beyond that, the store grows as it must.
    /// </summary>
    public static void MakeRoomFor(EnemyController.RunConfig run)
    {
        var templates = Singleton<State>.Instance.Templates;
        if (templates is null)
        {
            return;
        }

        var enemies = run.Waves
            .Where(wave => templates.Enemies.ContainsKey(wave.EnemyType))
            .GroupBy(wave => wave.EnemyType, wave => wave.MaxCount)
            .Select(waves => (Template: templates.Enemies[waves.Key], Count: waves.Sum()))
            .ToList();
        var enemyCount = Singleton<State>.Instance.EnemyRoom = enemies.Sum(kind => kind.Count);
        List<(Entity Template, int Count)> crowd = [.. enemies, (templates.Number, enemyCount)];
        var shards = ItemController.GetXPShards();
        if (shards.Length > 0 && templates.Items.TryGetValue(shards.MinBy(shard => shard.Amount).TypeId, out var shard))
        {
            crowd.Add((shard, enemyCount));
        }

        App.Current.World.Reserve(crowd);
        ItemController.MakeRoomFor(enemyCount);
    }

    private sealed class State
    {
        public TemplateLibrary? Templates;
        public int EnemyRoom;
    }
}

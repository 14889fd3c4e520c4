namespace Ostrel;

/// <summary>The template entities, by kind and type id. Every entity of a run is a copy of one of them.</summary>
public sealed class TemplateLibrary(World world, TemplateCatalog catalog)
{
    public Dictionary<int, Entity> Characters { get; } = Bake(world, catalog.Characters, CharacterBaker.Bake);

    public Dictionary<int, Entity> Enemies { get; } = Bake(world, catalog.Enemies, EnemyBaker.Bake);

    public Dictionary<int, Entity> Weapons { get; } = Bake(world, catalog.Weapons, WeaponBaker.Bake);

    public Dictionary<int, Entity> Items { get; } = Bake(world, catalog.Items, ItemBaker.Bake);

    public Dictionary<int, Entity> Particles { get; } = Bake(world, catalog.Particles, ParticleBaker.Bake);

    public Entity Number { get; } = NumberBaker.Bake(new TemplateBuilder(world));

    private static Dictionary<int, Entity> Bake<T>(World world, IReadOnlyList<T> entries, Action<TemplateBuilder, T, int> bake)
        where T : Authoring
    {
        var templates = new Dictionary<int, Entity>();
        foreach (var entry in entries)
        {
            // The registry has already complained about a name that it does not know.
            if (IdController.GetId(entry._name) is > 0 and var id)
            {
                var tint = Color.TryParse(entry.tint, out var parsed) ? parsed : Color.White;
                var template = new TemplateBuilder(world).Add(new Appearance(new Skin(entry.SheetName, tint, entry.additive)));
                bake(template, entry, id);
                templates[id] = template.Entity;
            }
        }

        return templates;
    }
}

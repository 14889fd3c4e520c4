/*
 * Loads the authored entries from one JSON file per kind, and hands them as lists to
 * TemplateLibrary, which bakes them. Each list is empty unless it is set, so a catalog made
 * without Load may leave kinds out.
 */
namespace Ostrel;

/// <summary>The authored templates, before they are baked into entities.</summary>
public sealed record TemplateCatalog
{
    public IReadOnlyList<CharacterAuthoring> Characters { get; init; } = [];

    public IReadOnlyList<EnemyAuthoring> Enemies { get; init; } = [];

    public IReadOnlyList<WeaponAuthoring> Weapons { get; init; } = [];

    public IReadOnlyList<ItemAuthoring> Items { get; init; } = [];

    public IReadOnlyList<ParticleAuthoring> Particles { get; init; } = [];

    public static TemplateCatalog Load(Resources resources)
    {
        return new TemplateCatalog
        {
            Characters = Read<CharacterAuthoring>("characters"),
            Enemies = Read<EnemyAuthoring>("enemies"),
            Weapons = Read<WeaponAuthoring>("weapons"),
            Items = Read<ItemAuthoring>("items"),
            Particles = Read<ParticleAuthoring>("particles"),
        };

        // The kind is the file's name: "enemies" reads templates/enemies.json.
        List<T> Read<T>(string kind) => Json.Deserialize<List<T>>(resources.ReadText($"templates/{kind}.json"));
    }
}

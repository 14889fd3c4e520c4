namespace Ostrel.Engine;

/// <summary>Every sprite sheet, by name.</summary>
public sealed class ArtLibrary(Log log)
{
    private readonly Dictionary<string, SpriteSheet> sheets = [];
    private readonly HashSet<string> missing = [];

    public void Add(SpriteSheet sheet) => sheets[sheet.Name] = sheet;

    public bool Contains(string name) => sheets.ContainsKey(name);

    /// <summary>An unknown name is logged the first time and gives nothing.</summary>
    public SpriteSheet? Sheet(string name)
    {
        if (!sheets.TryGetValue(name, out var sheet) && missing.Add(name))
        {
            log.Error($"MISSING IMAGE: {name}");
        }

        return sheet;
    }

    public Sprite? Sprite(string name, int cell = 0) => Sheet(name)?[cell];
}

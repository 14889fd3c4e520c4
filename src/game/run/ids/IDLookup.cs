namespace Ostrel;

/// <summary>An ordered list of names; a name's type id is its position, counted from 1.</summary>
public sealed class IDLookup
{
    public readonly IReadOnlyList<string> names;
    private readonly Dictionary<string, int> ids = [];

    public IDLookup(IReadOnlyList<string> names)
    {
        this.names = names;
        for (var i = 0; i < names.Count; i++)
        {
            ids.TryAdd(names[i], i + 1);
        }
    }

    /// <summary>The type id of a name, or -1 and an error in the log.</summary>
    public int GetId(string name)
    {
        if (ids.TryGetValue(name, out var id))
        {
            return id;
        }

        Debug.LogError($"NO LOOKUP ENTRY FOUND FOR ID [{name}]!");
        return -1;
    }

    public string? GetName(int id) => id >= 1 && id <= names.Count ? names[id - 1] : null;
}

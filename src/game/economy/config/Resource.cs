using System.Text.Json.Serialization;

namespace Ostrel;

/// <summary>Something that the player can hold: a currency or an item.</summary>
public abstract class Resource
{
    [JsonPropertyOrder(-2)]
    public string name = "";

    /// <summary>Lives for one run only.</summary>
    [JsonPropertyOrder(-1)]
    public bool transient;

    protected string TransientTag => transient ? "(transient)" : "";
}

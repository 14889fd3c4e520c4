using System.Text;
using System.Text.Json;

namespace Ostrel;

/// <summary>Rejects null entries in lists, so that a damaged text fails when it is read and not later, when it is used.</summary>
internal static class StrictJson
{
    /// <exception cref="JsonException">The text is not JSON of that shape.</exception>
    public static T Deserialize<T>(string json)
    {
        var record = Json.Deserialize<T>(json);
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json));
        for (var previous = JsonTokenType.None; reader.Read(); previous = reader.TokenType)
        {
            if (reader.TokenType == JsonTokenType.Null && previous != JsonTokenType.PropertyName)
            {
                throw new JsonException($"A list has a null entry at byte {reader.TokenStartIndex}.");
            }
        }

        return record;
    }
}

using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Ostrel.Engine;

/// <summary>
/// JSON for plain records. The keys are the names of the public fields, in their declared order and exact case; other
/// members join in with <see cref="JsonIncludeAttribute"/>. A key that is absent or null leaves its field as constructed.
/// </summary>
public static class Json
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals | JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new EnumJsonConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepFields } },
    };

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <exception cref="JsonException">The text is not JSON of that shape.</exception>
    public static T Deserialize<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("The text holds nothing but null.");

    private static void KeepFields(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        foreach (var member in type.Properties.ToArray())
        {
            if (member.AttributeProvider is PropertyInfo property && !property.IsDefined(typeof(JsonIncludeAttribute)))
            {
                type.Properties.Remove(member);
            }
            else if (type.Type.Namespace == typeof(Vector3).Namespace)
            {
                member.Name = member.Name.ToLowerInvariant();
            }
            else if (!member.PropertyType.IsValueType && member.Set is { } set)
            {
                member.Set = (record, value) =>
                {
                    if (value != null)
                    {
                        set(record, value);
                    }
                };
            }
        }
    }
}

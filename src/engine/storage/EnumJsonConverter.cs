/*
 * Claims enum types and builds a Converter for each by reflection, around the library's own string
 * converter. Reading is left to that inner converter, which takes names and integers; writing
 * bypasses it.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ostrel.Engine;

/// <summary>Writes enumerations as integers, and also reads their names, which hand-written files prefer.</summary>
internal sealed class EnumJsonConverter : JsonConverterFactory
{
    private static readonly JsonStringEnumConverter Names = new();

    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(
            typeof(Converter<>).MakeGenericType(typeToConvert), Names.CreateConverter(typeToConvert, options))!;

    private sealed class Converter<T>(JsonConverter<T> names) : JsonConverter<T> where T : struct, Enum
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            names.Read(ref reader, typeToConvert, options);

        /// <summary>
        /// HapticPreset.None is written as -1. A ulong-based value above long.MaxValue makes
        /// Convert.ToInt64 throw an OverflowException.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(Convert.ToInt64(value));
    }
}

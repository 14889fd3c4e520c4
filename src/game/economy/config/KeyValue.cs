using System.Globalization;

namespace Ostrel;

/// <summary>A named text: a tuning value or a property of an item.</summary>
public sealed record KeyValue
{
    public string name = "";
    public string value = "";

    public KeyValue()
    {
    }

    public KeyValue(string name, string value)
    {
        this.name = name;
        this.value = value;
    }

    public int IntValue => ToNumber(NumberStyles.Integer, 0);

    public float FloatValue => ToNumber(NumberStyles.Float, 0f);

    public void Validate() => ConfigException.ThrowIfUnnamed(name, nameof(KeyValue));

    public override string ToString() => $"{name}: {value}";

    /// <summary>An empty value is 0. One that is not a number is logged and gives <paramref name="fallback"/>.</summary>
    internal T ToNumber<T>(NumberStyles style, T fallback)
        where T : struct, INumber<T>
    {
        if (string.IsNullOrEmpty(value))
        {
            return T.Zero;
        }

        if (T.TryParse(value, style, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }

        Debug.LogError($"Cannot read \"{name}\" as {typeof(T).Name}: {value}");
        return fallback;
    }
}

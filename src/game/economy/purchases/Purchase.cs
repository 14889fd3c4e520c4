/*
 * Holds each time twice, as a DateTime for use and as ticks for JSON, and the serializer's
 * callbacks copy one to the other on saving and loading.
 */
using System.Text.Json.Serialization;

namespace Ostrel;

/// <summary>An entry of the purchase history. Its local times are stored as ticks.</summary>
public sealed class Purchase : IJsonOnSerializing, IJsonOnDeserialized
{
    public string name = "";
    public long date_ticks;

    /// <summary>0 means never.</summary>
    public long expires_at_ticks;

    [JsonIgnore]
    public DateTime date;

    [JsonIgnore]
    public DateTime? expires_at;

    /// <summary>
    /// An entry stops counting at the very moment of its expiry, since the comparison is strict.
    /// </summary>
    public bool CountsAt(DateTime time) => expires_at is not { } expiry || expiry > time;

    public void OnBeforeSerialize()
    {
        date_ticks = date.Ticks;
        expires_at_ticks = expires_at?.Ticks ?? 0;
    }

    public void OnAfterDeserialize()
    {
        // The rebuilt date has kind Unspecified, which comparisons ignore.
        date = new DateTime(date_ticks);
        expires_at = expires_at_ticks == 0 ? null : new DateTime(expires_at_ticks);
    }

    void IJsonOnSerializing.OnSerializing() => OnBeforeSerialize();

    void IJsonOnDeserialized.OnDeserialized() => OnAfterDeserialize();

    public override string ToString() => $"{name}, purchased: {date}" + (expires_at is null ? "" : $", expires: {expires_at}");
}

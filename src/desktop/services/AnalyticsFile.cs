/*
 * Records analytics events on disk instead of sending them. SetCollectionEnabled decides whether
 * LogEvent keeps an event, and collection is off at first; writing and deleting go through the
 * app's disk queue.
 */
using System.Text.Json;

namespace Ostrel.Desktop;

/// <summary>Keeps analytics events in the data folder, one line of JSON each, while collection is on.</summary>
internal sealed class AnalyticsFile(App app) : IAnalyticsClient
{
    public const string FileName = "analytics.jsonl";

    private readonly CappedFile file = new(Path.Combine(app.DataFolder, FileName), maxBytes: 512 * 1024);
    private bool isCollecting;

    public void SetCollectionEnabled(bool enabled) => isCollecting = enabled;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (isCollecting)
        {
            // Built before queueing, so the time is the event's own and later changes to the list
            // don't reach the record.
            var record = new { time = app.Clock.Now, name, parameters = parameters.ToDictionary(p => p.Name, p => p.Value) };
            app.TryOnDisk("record an analytics event", () => file.Append(JsonSerializer.Serialize(record)));
        }
    }

    public void DeleteData() => app.TryOnDisk("delete the analytics data", file.Delete);
}

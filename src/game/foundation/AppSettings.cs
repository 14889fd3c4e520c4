using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ostrel;

/// <summary>The installation's settings: content/settings.json, overlaid by a settings.json in the data folder.</summary>
public sealed class AppSettings
{
    private const string FileName = "settings.json";

    public string rewardedAdUnit = "";
    public string leaderboardId = "";

    /// <summary>A web address, or the path of a page in the content folder.</summary>
    public string storeLink = "";

    /// <summary>A web address, or the path of a page in the content folder.</summary>
    public string privacyUrl = "";

    /// <summary>A folder of documents that replace the shipped ones of the same name. Empty: none.</summary>
    public string remoteConfigFolder = "";

    /// <summary>The folder through which players share saved games, scores and profiles. Empty: none.</summary>
    public string sharedFolder = "";

    /// <summary>Who plays, in the shared folder. Empty: a name made up once for this data folder.</summary>
    public string playerName = "";

    public static AppSettings Current => Singleton<State>.Instance.Settings;

    private static AppSettings Load(App app)
    {
        var shipped = app.Resources.ReadText(FileName);
        var ownPath = Path.Combine(app.DataFolder, FileName);
        try
        {
            var own = File.Exists(ownPath) ? OutsideFile.ReadText(ownPath, OutsideFile.DocumentLimit) : null;
            return Json.Deserialize<AppSettings>(own is null ? shipped : Overlay(shipped, own));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            Debug.LogError($"CAN'T READ {ownPath}: {e.Message}");
            StorageProblems.Report(StorageProblemKind.UnreadableSettings, ownPath);
            return Json.Deserialize<AppSettings>(shipped);
        }
    }

    private static string Overlay(string shipped, string own)
    {
        var merged = JsonSerializer.Deserialize<JsonObject>(shipped) ?? [];
        foreach (var (key, value) in JsonSerializer.Deserialize<JsonObject>(own) ?? [])
        {
            if (value is not null)
            {
                merged[key] = value.DeepClone();
            }
        }

        return merged.ToJsonString();
    }

    private sealed class State
    {
        public readonly AppSettings Settings = Load(App.Current);
    }
}

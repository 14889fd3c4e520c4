using System.Text.Json.Nodes;
using static Ostrel.GameController;

namespace Ostrel.Tests;

/// <summary>A run is saved, resumed in a new game and saved again: the second file must hold what the first did.</summary>
public sealed class SaveRoundTripTests : IDisposable
{
    // A resumed run plays a few frames before it is saved again, and the time of one frame is far below this.
    private const double Drift = 0.1;

    private static readonly Dictionary<string, Func<bool>> SavePoints = new()
    {
        ["with the ghost"] = () => ZyphelController.Ghost.GetSavegameData().CurrentTimer > 2,
        ["in the portal"] = () => ZyphelController.Portal.GetSavegameData().ZyphelTimer > 0.5f,
    };

    /// <summary>
    /// Values that a short run leaves at their defaults, so that a field that is not restored shows. The hero's movement
    /// effects are left alone, because a resumed hero starts without them, and so is a stun, which runs out in the countdown.
    /// </summary>
    private static readonly Dictionary<string, JsonNode> Enrichment = new()
    {
        ["Game.Gold"] = 40,
        ["Game.Gems"] = 3,
        ["Game.Keys"] = 2,
        ["Game.MaterialKeys"] = 1,
        ["Game.WeaponParts"] = 4,
        ["Game.HelmetParts"] = 5,
        ["Game.BeltParts"] = 6,
        ["Game.GlovesParts"] = 7,
        ["Game.ArmorParts"] = 8,
        ["Game.BootsParts"] = 9,
        ["Game.ZyphelSpawns"] = 2,
        ["Game.MetaXP"] = 30,
        ["Game.LastSurvivedXPStep"] = 1,
        ["Stats.HitPoints"] = 77.5,
        ["Stats.StackedHealBonus"] = 0.75,
        ["Stats.StackedMoveBonus"] = 0.5,
        ["Stats.UsedPerks"] = new JsonArray("upgrade_refresh", "you_should_be_dead"),
        ["Weapons.ShieldTimer"] = 20,
        ["Weapons.ShieldId"] = "ward_bubble",
        ["Game.IsBossBeaten"] = true,
    };

    /// <summary>The lists that a resumed run adds to as it plays, with what tells their entries apart.</summary>
    private static readonly Dictionary<string, Func<JsonNode, string>> EntryKeys = new()
    {
        [".Enemies"] = enemy => $"{enemy["EntityId"]}",
        [".Items"] = item => $"{item["ItemId"]}",
        [".Level.CratePositions"] = cell => cell.ToJsonString(),
    };

    private readonly ShortRun run = new();

    public SaveRoundTripTests() => run.Start();

    public static TheoryData<string> SavePointNames => [.. SavePoints.Keys];

    private static string SavePath => SavegameController.GetPath();

    public void Dispose() => run.Dispose();

    [Theory]
    [MemberData(nameof(SavePointNames))]
    public void EveryValueOfASavedRunIsSavedAgainAfterResuming(string savePoint)
    {
        run.PlayUntil(SavePoints[savePoint]);

        // Closing the game would save over the enriched file.
        AllowIngameSave = false;
        var written = Enrich(SaveNow()).ToJsonString();
        SavegameFile.Write(SavePath, written);

        run.RestartAndResume();
        Assert.True(run.Game.WaitFor(() => IsPlaying, 6));
        run.Game.Step();

        Assert.Equal([], Differences("", JsonNode.Parse(written), SaveNow()));
    }

    private static JsonObject SaveNow()
    {
        SavegameController.SaveGame();
        return JsonNode.Parse(SavegameFile.Read(SavePath))!.AsObject();
    }

    private static JsonObject Enrich(JsonObject save)
    {
        foreach (var (path, value) in Enrichment)
        {
            var (record, key) = (path[..path.IndexOf('.')], path[(path.IndexOf('.') + 1)..]);
            save[record]![key] = value.DeepClone();
        }

        save["Game"]!["LastBossSpawns"] = new JsonArray(save["Items"]![0]!["ItemId"]!.DeepClone());
        var gnawer = save["Enemies"]!.AsArray().Last(enemy => (int)enemy!["EnemyId"]! == IdController.GetId("gnawer"))!;
        gnawer["DamageInfliction"] = new JsonObject
        {
            ["IsActive"] = true,
            ["Damage"] = 1,
            ["Tick"] = 2,
            ["TotalDuration"] = 6,
            ["Timer"] = 0.5,
        };
        return save;
    }

    private static List<string> Differences(string path, JsonNode? written, JsonNode? resumed)
    {
        List<string> differences = [];
        switch (written, resumed)
        {
            case (JsonObject a, JsonObject b):
                foreach (var (key, value) in a.Where(entry => entry.Key != "Timestamp"))
                {
                    differences.AddRange(Differences($"{path}.{key}", value, b[key]));
                }

                break;
            case (JsonArray a, JsonArray b) when EntryKeys.GetValueOrDefault(path) is { } key:
                foreach (var entry in a)
                {
                    var match = b.FirstOrDefault(other => key(other!) == key(entry!));
                    differences.AddRange(Differences($"{path}[{key(entry!)}]", entry, match));
                }

                break;
            case (JsonArray a, JsonArray b) when a.Count == b.Count:
                for (var i = 0; i < a.Count; i++)
                {
                    differences.AddRange(Differences($"{path}[{i}]", a[i], b[i]));
                }

                break;
            case (JsonValue a, JsonValue b) when IsKept(path, a, b):
                break;
            case (JsonArray a, JsonArray b):
                differences.Add($"{path}: {a.Count} entries became {b.Count}");
                break;
            default:
                differences.Add($"{path}: {written?.ToJsonString()} became {resumed?.ToJsonString()}");
                break;
        }

        return differences;
    }

    private static bool IsKept(string path, JsonValue written, JsonValue resumed)
    {
        if (!written.TryGetValue(out double a) || !resumed.TryGetValue(out double b))
        {
            return written.ToJsonString() == resumed.ToJsonString();
        }

        // The restored enemies draw entity ids of their own before they take back their saved ones.
        return path == ".Id.BaseId" ? b >= a : Math.Abs(a - b) <= Drift;
    }
}

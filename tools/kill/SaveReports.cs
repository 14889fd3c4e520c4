using System.Diagnostics;

namespace Ostrel.Tools;

/// <summary>What the saving games have reported, over all of them: each starts where the one before it left off.</summary>
internal sealed class SaveReports
{
    private Task reading = Task.CompletedTask;

    /// <summary>The highest setting reported as on disk.</summary>
    public int LastSaved { get; private set; }

    /// <summary>The highest setting that may have reached the disk.</summary>
    public int LastAttempted { get; private set; }

    /// <summary>The time stamp of the newest run save reported as on disk, while there is one.</summary>
    public long? LastRunSave { get; private set; }

    /// <summary>Both the setting and the run are being saved.</summary>
    public ManualResetEventSlim IsSaving { get; } = new();

    public string Summary => $"setting {LastSaved} saved, {LastAttempted} attempted, run {LastRunSave?.ToString() ?? "none"}";

    public void Listen(Process game)
    {
        IsSaving.Reset();
        reading = Task.Run(() =>
        {
            while (game.StandardOutput.ReadLine() is { } line)
            {
                Take(line);
            }
        });
    }

    public void WaitForEnd() => reading.Wait();

    private void Take(string line)
    {
        var words = line.Split(' ');
        switch (words[0])
        {
            case "attempt":
                LastAttempted = int.Parse(words[1]);
                break;
            case "saved":
                LastSaved = Math.Max(LastSaved, int.Parse(words[1]));
                break;
            case "run":
                LastRunSave = long.Parse(words[1]);
                IsSaving.Set();
                break;
            case "gone":
                LastRunSave = null;
                break;
        }
    }
}

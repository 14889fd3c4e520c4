using System.Runtime.InteropServices;

namespace Ostrel.Desktop;

/// <summary>What is left in the data folder when an error ends the game.</summary>
internal static class CrashReport
{
    private const int ReportsKept = 10;
    private const int MaxLength = 64 * 1024;

    /// <summary>Returns the report's path.</summary>
    public static string Write(AppOptions options, Exception exception)
    {
        var folder = Path.Combine(options.DataFolder, "crashes");
        var path = Path.Combine(folder, $"crash-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}.txt");
        var report = $"Ostrel {options.Version} on {RuntimeInformation.OSDescription}\n{exception}\n";
        AtomicFile.Write(path, report[..Math.Min(report.Length, MaxLength)]);
        foreach (var old in Directory.GetFiles(folder).OrderDescending(StringComparer.Ordinal).Skip(ReportsKept))
        {
            File.Delete(old);
        }

        return path;
    }
}

/*
 * Appends each reported exception to a size-capped text file, on the caller's thread rather than
 * the disk queue. Report gives null when the disk refuses, and the fatal setting changes only the
 * entry's first words.
 */
using System.Runtime.InteropServices;

namespace Ostrel.Desktop;

/// <summary>Keeps reports of uncaught exceptions in the data folder.</summary>
public sealed class CrashReports(string dataFolder, string version) : ICrashReporter
{
    private readonly CappedFile file = new(Path.Combine(dataFolder, "crashes.txt"), maxBytes: 256 * 1024);

    public bool ReportUncaughtExceptionsAsFatal { get; set; }

    public string? Report(Exception exception) => DiskWork.Attempt(() =>
    {
        var kind = ReportUncaughtExceptionsAsFatal ? "Fatal error" : "Error";
        file.Append($"{kind} at {DateTimeOffset.Now:O}, Ostrel {version} on {RuntimeInformation.OSDescription}\n{exception}\n");
        return file.Path;
    }).Result;
}

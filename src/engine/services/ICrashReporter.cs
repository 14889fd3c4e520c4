namespace Ostrel.Engine;

public interface ICrashReporter
{
    bool ReportUncaughtExceptionsAsFatal { get; set; }

    /// <summary>Records an uncaught exception. Returns where the report went, or null when it could not be kept.</summary>
    string? Report(Exception exception);
}

namespace Ostrel.Desktop;

/// <summary>
/// Has nothing to switch on: here every uncaught exception ends the game and leaves a <see cref="CrashReport"/>.
/// </summary>
internal sealed class DesktopCrashReporter : ICrashReporter
{
    public void ReportUncaughtExceptionsAsFatal()
    {
    }
}

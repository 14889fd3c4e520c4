/*
 * Lets a caller have uncaught exceptions reported as fatal ones.
 */
namespace Ostrel.Engine;

public interface ICrashReporter
{
    void ReportUncaughtExceptionsAsFatal();
}

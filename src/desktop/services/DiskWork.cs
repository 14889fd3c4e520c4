using System.Text.Json;

namespace Ostrel.Desktop;

internal static class DiskWork
{
    /// <summary>
    /// Does file work on the app's disk queue and answers in a later frame. A failure is logged and answers the default.
    /// </summary>
    public static void TryOnDisk<T>(this App app, string purpose, Func<T> work, Action<T?>? done = null) => app.Disk.Run(
        () => Attempt(work),
        outcome =>
        {
            if (outcome.Failure is not null)
            {
                app.Log.Warning($"Can't {purpose}: {outcome.Failure}");
            }

            done?.Invoke(outcome.Result);
        });

    public static void TryOnDisk(this App app, string purpose, Action work, Action<bool>? done = null) => app.TryOnDisk(
        purpose,
        () =>
        {
            work();
            return true;
        },
        done);

    public static (T? Result, string? Failure) Attempt<T>(Func<T> work)
    {
        try
        {
            return (work(), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return (default, e.Message);
        }
    }
}

using System.Diagnostics;

namespace Ostrel;

/// <summary>The game's way to the console.</summary>
public static class Debug
{
    public static void Log(string msg) => App.Current.Log.Info(msg);

    public static void LogWarning(string msg) => App.Current.Log.Warning(msg);

    public static void LogError(string msg) => App.Current.Log.Error(msg);

    /// <summary>Stops in the debugger, if one is attached.</summary>
    public static void Break()
    {
        if (Debugger.IsAttached)
        {
            Debugger.Break();
        }
    }
}

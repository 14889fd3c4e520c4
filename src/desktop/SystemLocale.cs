namespace Ostrel.Desktop;

/// <summary>Finds the language in which the user wants programs to speak.</summary>
internal static class SystemLocale
{
    private static readonly string[] VariablesByRank = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>A tag such as "de-AT". The environment's, as in "de_AT.UTF-8", holds over the system's setting.</summary>
    public static string Find() =>
        VariablesByRank.Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => !string.IsNullOrEmpty(value))
            ?.Split('.', '@')[0].Replace('_', '-') ?? Sdl.PreferredLocale();
}

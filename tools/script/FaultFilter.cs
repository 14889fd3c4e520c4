namespace Ostrel.Tools;

/// <summary>Tells the warnings and errors that mean a fault from those that the game logs in its normal course.</summary>
public static class FaultFilter
{
    private static readonly string[] Routine =
    [
        "SOCIAL LOGIN: ",
        "No local save game data found.",
        "The saved-game client is not available.",
        "Save game data is empty.",
        "Save in progress, skipping..",
        "Local save game file is newer",
        "CONSENT: INITIALIZE ADS",
        "ERROR LOADING SAVEGAME: Could not find file",
        "START: ",
        "UNCLAIMED: ",
        "RESTORE MAIN",
        "BOSS WARNING!",
        "SET MAX RUN TIMER: ",
        "TIME UP! ",
        "SCORE: End Game report score. ",
        "SCORE: QuitRun report score. ",
        "WIN LEVEL COMPLETE!",
        "SCORE: Reporting failed.",
        "Purchase failed 2: ",
    ];

    public static bool IsFault(string message) => !Routine.Any(start => message.StartsWith(start, StringComparison.Ordinal));
}

using System.Text.RegularExpressions;

namespace Ostrel.Tools;

/// <summary>
/// Tells the warnings and errors that mean a fault from those that the game logs in its normal course. Whole lines are matched,
/// so that a failure which begins like a routine line is not taken for one.
/// </summary>
public static class FaultFilter
{
    private static readonly Regex Routine = AnyOf(
        @"CONSENT: INITIALIZE ADS",
        @"ERROR LOADING SAVEGAME: Could not find file '.*QZ_SAVE\.dat'\.",
        @"No local save game data found\.",
        @"START: \d+ -?\d+",
        @"UNCLAIMED: (True|False)",
        @"RESTORE MAIN",
        @"BOSS WARNING!",
        @"SET MAX RUN TIMER: -?\d+[.,]5",
        @"TIME UP! \d+",
        @"SCORE: (End Game|QuitRun) report score\. \d+ \d+",
        @"WIN LEVEL COMPLETE!",
        @"Purchase failed 2: .+"); // Cancelled by the player, in the player's language.

    private static readonly Regex RoutineWithoutSharedFolder = AnyOf(
        @"SOCIAL LOGIN: Canceled",
        @"The saved-game client is not available\.",
        @"SCORE: Reporting failed\.\d+");

    private static readonly Regex RoutineWithSharedFolder = AnyOf(
        @"SOCIAL LOGIN: Success",
        @"Save game data is empty\.",
        @"Save in progress, skipping\.\.",
        @"Local save game file is newer than cloud save, keeping it\.");

    public static bool IsFault(string message, bool hasSharedFolder) =>
        !Routine.IsMatch(message) && !(hasSharedFolder ? RoutineWithSharedFolder : RoutineWithoutSharedFolder).IsMatch(message);

    private static Regex AnyOf(params string[] lines) => new($"^({string.Join('|', lines)})$");
}

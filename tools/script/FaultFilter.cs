namespace Ostrel.Tools;

/// <summary>Tells the warnings and errors that mean a fault from those that the game logs in its normal course.</summary>
public static class FaultFilter
{
    private static readonly string[] Routine = ["SOCIAL LOGIN: "];

    public static bool IsFault(string message) => !Routine.Any(start => message.StartsWith(start, StringComparison.Ordinal));
}

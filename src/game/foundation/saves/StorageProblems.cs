namespace Ostrel;

/// <summary>Trouble with the player's files, kept until the host has told the player: nobody reads a game's console.</summary>
public static class StorageProblems
{
    private static List<StorageProblem> Untold => Singleton<State>.Instance.Untold;

    /// <summary>Problems of one kind that are still waiting are told together.</summary>
    public static void Report(StorageProblemKind kind, string detail)
    {
        if (Untold.Find(problem => problem.Kind == kind) is { } waiting)
        {
            waiting.Details.AddIfNew(detail);
        }
        else
        {
            Untold.Add(new StorageProblem(kind, [detail]));
        }
    }

    /// <summary>The oldest problem that the player has not been told of, or null.</summary>
    public static StorageProblem? TakeNext()
    {
        if (Untold is not [var next, ..])
        {
            return null;
        }

        Untold.RemoveAt(0);
        return next;
    }

    private sealed class State
    {
        public readonly List<StorageProblem> Untold = [];
    }
}

public enum StorageProblemKind
{
    UnreadableSave,
    UnreadableRunSave,
    UnreadableCloud,
    UnreadableSettings,
    UnreadableOverride,
    FailedWrite,

    /// <summary>Two copies of the progress could not be compared, and the one not taken was kept.</summary>
    UndecidedCopies,

    /// <summary>A player folder in the shared folder leads elsewhere, and was left alone.</summary>
    ForeignFolder,

    /// <summary>The run save cannot be written, so a run broken off now could not be resumed.</summary>
    FailedRunSave,
}

/// <param name="Kind">What went wrong.</param>
/// <param name="Details">The files concerned, or what is wrong with them.</param>
public sealed record StorageProblem(StorageProblemKind Kind, List<string> Details);

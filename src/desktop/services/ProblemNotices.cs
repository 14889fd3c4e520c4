namespace Ostrel.Desktop;

/// <summary>Shows the <see cref="StorageProblems"/> one at a time, and never in the way of a hero who is fighting.</summary>
internal sealed class ProblemNotices(App app)
{
    private bool isShowing;
    private bool wasWriteFailing;

    public void Start()
    {
        if (app.Preferences.UnreadableCopy is { } copy)
        {
            StorageProblems.Report(StorageProblemKind.UnreadableSave, copy);
        }

        Observable.EveryUpdate().Subscribe(_ => Tick());
    }

    private void Tick()
    {
        // Told once for as long as it lasts, however many saves fail.
        var isWriteFailing = app.Preferences.LastWriteFailed;
        if (isWriteFailing && !wasWriteFailing)
        {
            StorageProblems.Report(StorageProblemKind.FailedWrite, app.DataFolder);
        }

        wasWriteFailing = isWriteFailing;
        // A paused run is no fight, and it is where a player leaves the run: a run save that fails must be told by then.
        var isFighting = UIController.CurrentState == UIController.UIState.INGAME
            && UIController.CurrentModalView.Value is not PauseOverviewWindow;
        if (!isShowing && !isFighting && StorageProblems.TakeNext() is { } problem)
        {
            isShowing = true;
            app.Log.Info($"TELLING OF A PROBLEM: {problem.Kind} {string.Join(", ", problem.Details)}");
            app.Canvas.Add(new ProblemSheet(problem, () => isShowing = false));
        }
    }
}

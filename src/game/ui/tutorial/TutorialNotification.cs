using static Ostrel.NotificationController;
using static Ostrel.TutorialController;

namespace Ostrel;

/// <summary>A finger beside a badge. When one of its badges lights up, it starts the tutorial that goes with it.</summary>
public sealed class TutorialNotification(params (AlertType Alert, Tutorial Tutorial)[] triggers)
    : TutorialFlashingFinger([.. triggers.Select(trigger => trigger.Tutorial)])
{
    private readonly bool[] states = new bool[triggers.Length];

    /// <summary>The finger stays dark while this is on, as when the tab that it points to is already open.</summary>
    public Toggle? ReferenceToggle { get; init; }

    protected override void OnCreated()
    {
        base.OnCreated();
        AddListener(OnAlert);
        StartDueTutorials();
    }

    protected override void Tick()
    {
        AlphaFactor = ReferenceToggle is { IsOn: true } ? 0 : 1;
        base.Tick();
    }

    private void OnAlert(AlertType alert, bool isLit)
    {
        var index = Array.FindIndex(triggers, trigger => trigger.Alert == alert);
        if (index >= 0 && !IsDestroyed)
        {
            states[index] = isLit;
            StartDueTutorials();
        }
    }

    private void StartDueTutorials()
    {
        var due = ReferenceTutorials.Where((tutorial, index) => states[index] && IsTutorialOpen(tutorial)).ToList();
        due.ForEach(ActivateTutorial);
        Active = due.Count > 0;
    }
}

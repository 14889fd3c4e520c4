namespace Ostrel;

/// <summary>Makes its button close the top window.</summary>
public sealed class ButtonCloseModal : Component
{
    protected override void SetUp() => ((Button)Owner).Clicks.Subscribe(_ => UIController.HideModal()).AddTo(this);
}

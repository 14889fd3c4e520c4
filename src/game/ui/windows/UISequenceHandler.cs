namespace Ostrel;

/// <summary>A widget with a list of subscriptions that it can end early, and that end with it at the latest.</summary>
public abstract class UISequenceHandler : Widget
{
    protected readonly CompositeDisposable seqList = [];

    public void ClearSequences() => seqList.Clear();

    protected override void Teardown() => ClearSequences();
}

namespace Ostrel;

/// <summary>The path from one wave's badge to the next.</summary>
public sealed class BattleStepSpacer : BarTrack
{
    public BattleStepSpacer()
        : base(Theme.Green, height: 34)
    {
        Grow = 1;
    }

    public void SetCompleted(bool completed) => Bar.FillAmount = completed ? 1 : 0;
}

namespace Ostrel;

/// <summary>Fires one boss action at its start time and, in a series, at every interval after it.</summary>
internal sealed class BossActionTimer(BossAction action, Action fire)
{
    private float timeLeft = action.StartTime;
    private bool hasFired;

    public void Advance(float deltaTime)
    {
        if (hasFired && action.IntervalType != IntervalType.SERIES)
        {
            return;
        }

        timeLeft -= deltaTime;
        if (timeLeft <= 0)
        {
            timeLeft = hasFired ? timeLeft + action.Interval : action.Interval;
            hasFired = true;
            fire();
        }
    }
}

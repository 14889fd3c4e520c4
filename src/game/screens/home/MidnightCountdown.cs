namespace Ostrel;

/// <summary>A label that counts down to the midnight that followed its start, and then stays at zero.</summary>
public sealed class MidnightCountdown(string captionKey) : ThemedLabel(TextStyle.Body)
{
    private DateTime end;
    private int shownMinutes;

    public void StartTimer()
    {
        (end, shownMinutes) = (Time.Now.Date.AddDays(1), -1);
        Tick();
    }

    protected override void Tick()
    {
        var minutes = Math.Max(0, (int)(end - Time.Now).TotalMinutes);
        if (minutes != shownMinutes)
        {
            shownMinutes = minutes;
            var left = Localization.Format("hoursAndMinutes", minutes / 60 % 24, minutes % 60);
            Text = $"{Localization.Get(captionKey)} <b><nobr>{left}</nobr></b>";
        }
    }
}

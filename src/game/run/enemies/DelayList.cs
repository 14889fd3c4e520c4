using System.Runtime.InteropServices;

namespace Ostrel;

/// <summary>One-shot delays on a clock that the owner advances. A callback may add delays or clear the list.</summary>
internal sealed class DelayList
{
    private record struct Delay(float Seconds, Action Callback, float Elapsed = 0);

    private readonly List<Delay> delays = [];

    /// <summary>Without a positive delay the callback runs at once.</summary>
    public void Add(float seconds, Action callback)
    {
        if (seconds > 0)
        {
            delays.Add(new Delay(seconds, callback));
        }
        else
        {
            callback();
        }
    }

    public void Clear() => delays.Clear();

    public void Advance(float deltaTime)
    {
        foreach (ref var delay in CollectionsMarshal.AsSpan(delays))
        {
            delay.Elapsed += deltaTime;
        }

        while (delays.FindIndex(static delay => delay.Elapsed >= delay.Seconds) is >= 0 and var due)
        {
            var callback = delays[due].Callback;
            delays.RemoveAt(due);
            callback();
        }
    }
}

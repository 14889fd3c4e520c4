namespace Ostrel;

/// <summary>Times the contacts of weapons whose damage repeats. A contact that breaks off for a frame starts over.</summary>
internal sealed class ContactTable
{
    private const int MaxContacts = 500;
    private const int MaxSeenPerFrame = 2000;

    private readonly List<WeaponCollision> seen = new(MaxSeenPerFrame);
    private Dictionary<WeaponCollision, float> timers = new(MaxContacts);
    private Dictionary<WeaponCollision, float> spare = new(MaxContacts);

    /// <summary>Notes a contact and tells whether its damage is due: in its second frame, and then once every period.</summary>
    public bool Touch(int weaponEntityId, int enemyEntityId, float period)
    {
        var pair = new WeaponCollision(weaponEntityId, enemyEntityId);
        if (seen.Count < MaxSeenPerFrame)
        {
            seen.Add(pair);
        }

        if (!timers.TryGetValue(pair, out var timer) || (timer != 0 && timer < period))
        {
            return false;
        }

        timers[pair] = timer == 0 ? 0 : timer - period;
        return true;
    }

    public void EndFrame(float deltaTime)
    {
        spare.Clear();
        foreach (var pair in seen)
        {
            if (timers.TryGetValue(pair, out var timer))
            {
                spare[pair] = timer + deltaTime;
            }
        }

        for (var index = 0; index < seen.Count && spare.Count < MaxContacts; index++)
        {
            spare.TryAdd(seen[index], 0);
        }

        (timers, spare) = (spare, timers);
        seen.Clear();
    }

    private readonly record struct WeaponCollision(int WeaponEntityId, int EnemyEntityId);
}

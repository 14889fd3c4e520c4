namespace Ostrel;

public sealed partial class UIController
{
    /// <summary>
    /// Inactive cards for a grid, made only when the pool runs short. They stay in the pool, and would be handed out again,
    /// until the caller adds them to a parent of its own.
    /// </summary>
    public static EquipmentCard[] RequestFromPool(int amount)
    {
        var pool = S.CardPool;
        while (pool.Children.Count < amount)
        {
            pool.Add(new EquipmentCard().Hidden());
        }

        return [.. pool.Children.Take(amount).Cast<EquipmentCard>()];
    }

    /// <summary>Takes back a grid's cards from <paramref name="startIndex"/> on.</summary>
    public static void ReturnToPool(Element parent, int startIndex = 0)
    {
        foreach (var card in parent.Children.Skip(startIndex).ToList())
        {
            card.Active = false;
            S.CardPool.Add(card);
        }
    }
}

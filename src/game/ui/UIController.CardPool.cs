namespace Ostrel;

public sealed partial class UIController
{
    /// <summary>Enough cards for the grids of a hoarder, made at set-up so that no grid stalls a frame making its own.</summary>
    public const int EQUIPMENT_CARD_POOL_SIZE = 2000;

    /// <summary>
    /// Inactive cards for a grid, made on the spot only when the pool runs short. They stay in the pool, and would be handed
    /// out again, until the caller adds them to a parent of its own.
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

    private static void PreparePool()
    {
        Debug.Log("PREPARE POOLING");
        RequestFromPool(EQUIPMENT_CARD_POOL_SIZE);
        Debug.Log("DONE");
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

namespace Ostrel;

/// <summary>The outcome of a chest's slot-machine draw.</summary>
/// <param name="pool">What the reels show, in order, the picks included.</param>
/// <param name="picks">The items won, in the order drawn. They are already in the inventory.</param>
public sealed record LuckyTrainResult(InventoryItem[] pool, InventoryItem[] picks);

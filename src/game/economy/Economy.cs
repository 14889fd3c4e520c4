namespace Ostrel;

/// <summary>
/// The entry point to the meta game's rules: configuration, purchases, items and loot. Each feature's operations are in a
/// partial file beside its records.
/// </summary>
public sealed partial class Economy
{
    private static readonly string[] DocumentKeys =
        ["globals", "currencies", "inventory_items", "virtual_purchases", "loot_tables"];

    /// <summary>Empty until it is loaded and after a failed load, so that every global then reads as its default.</summary>
    public EconomyConfig config = new();

    public static Economy DefaultInstance => Singleton<Economy>.Instance;

    /// <summary>Whether the last load succeeded. If it failed, <see cref="EconomyConfig.error"/> says why.</summary>
    public bool IsLoaded { get; private set; }

    public string? ItemTypeAuxilliaryWeapon { get; set; }

    public string? ItemTypeAbilityBuff { get; set; }

    public string? ItemTypeZyphelBuff { get; set; }

    public void InitializeFromRemoteConfig(
        Func<string, string?> getValue, string itemTypeAuxilliaryWeapon, string itemTypeAbilityBuff)
    {
        var members = string.Join(",", DocumentKeys.Select(key => $"\"{key}\": {getValue(key)}"));
        InitializeFromJson("{" + members + "}", itemTypeAuxilliaryWeapon, itemTypeAbilityBuff, Definitions.TYPE_ZYPHEL_BUFF);
    }

    public bool InitializeFromJson(
        string json, string itemTypeAuxilliaryWeapon, string itemTypeAbilityBuff, string itemTypeZyphelBuff)
    {
        config = EconomyConfig.FromJson(json);
        IsLoaded = config.error is null;
        if (config.error is { } error)
        {
            Debug.LogError(error);
            return false;
        }

        ItemTypeAuxilliaryWeapon = itemTypeAuxilliaryWeapon;
        ItemTypeAbilityBuff = itemTypeAbilityBuff;
        ItemTypeZyphelBuff = itemTypeZyphelBuff;
        return true;
    }

    public string GetGlobalValue(string name, string defaultValue) => config.GetGlobalValue(name, defaultValue);

    public int GetGlobalValue(string name, int defaultValue) => config.GetGlobalValue(name, defaultValue);

    public float GetGlobalValue(string name, float defaultValue) => config.GetGlobalValue(name, defaultValue);
}

namespace Ostrel.Tools;

/// <summary>Who the monkey starts as. Half an hour would never take a new player to the later parts of the game.</summary>
/// <param name="Loadout">None for a new player, who is given nothing else either.</param>
internal sealed record Persona(string Name, Loadout? Loadout, int LevelsWon, int Wealth)
{
    private static readonly string[] Languages = ["en-US", "de-DE", "fr-FR", "es-ES", "it-IT", "nl-NL", "pt-PT"];

    private static readonly Persona[] All =
    [
        new("new player", null, LevelsWon: 0, Wealth: 0),
        new("champion", Loadout.Top, LevelsWon: 11, Wealth: 200),
        new("rich beginner", new Loadout(Rarity: 3, ItemLevel: 25, PlayerLevel: 1), LevelsWon: 0, Wealth: 50),
        new("outmatched", new Loadout(Rarity: 1, ItemLevel: 5, PlayerLevel: 10), LevelsWon: 7, Wealth: 5),
        new("veteran", new Loadout(Rarity: 4, ItemLevel: 20, PlayerLevel: 14), LevelsWon: 4, Wealth: 20),
    ];

    public string Language { get; private init; } = Languages[0];

    /// <summary>Whether saves and scores go through a shared folder, which answers some frames later.</summary>
    public bool HasSharedFolder { get; private init; }

    public static Persona Of(int seed) => All[(uint)seed % All.Length] with
    {
        Language = Languages[(uint)seed % Languages.Length],
        HasSharedFolder = seed % 3 == 0,
    };

    /// <summary>Stores the persona's progress and settings for the next start.</summary>
    public void Assume(GameDriver game, int seed)
    {
        if (Loadout is not null)
        {
            GiveProgress(Loadout, seed);
        }

        if (HasSharedFolder)
        {
            var folder = Directory.CreateDirectory(Path.Combine(game.App.DataFolder, "shared")).FullName;
            File.WriteAllText(
                Path.Combine(game.App.DataFolder, "settings.json"),
                $$"""{"sharedFolder": {{Json.Serialize(folder)}}, "playerName": "Monkey"}""");
        }
    }

    public override string ToString() => $"{Name}, {Language}{(HasSharedFolder ? ", shared folder" : "")}";

    private void GiveProgress(Loadout loadout, int seed)
    {
        loadout.Give(seed);
        EquipmentStock.AddCommonItems(Math.Min(Wealth * 4, 120));
        if (LevelsWon > 0)
        {
            DataController.CompleteLevel(LevelsWon - 1);
            DataController.SetLevelInFocus(LevelsWon);
        }

        foreach (var slot in Definitions.SlotStrings)
        {
            GameController.ChangeFunds(Economy.PartsCurrency(slot), Wealth * 5);
        }

        // A few levels beyond what has been bought, so that the evolve tree has something to sell.
        var level = Math.Min(loadout.PlayerLevel, GameController.MetaXPLevelCap - 4) + 3;
        GameController.ChangeFunds(Definitions.CURRENCY_META_XP, GameController._metaXPMax[level - 1]);
        GameController.ChangeFunds(Definitions.CURRENCY_GOLD, Wealth * 2000);
        GameController.ChangeFunds(Definitions.CURRENCY_GEMS, Wealth * 100);
        GameController.ChangeFunds(Definitions.CURRENCY_KEYS, Wealth / 5);
        GameController.ChangeFunds(Definitions.CURRENCY_KEYS_FOR_MATERIALS, Wealth / 5);
    }
}

/*
 * Checks the rules of the player's inventory: item stats by rarity, worn slots, unique groups, and
 * loading and saving. Tests of live behaviour set up definitions on the fixture, start it, then
 * add items with Give and read totals from Owned. Tests of stored data start the game once,
 * replace saved texts through Overwrite and restart, so that the normal loading path reads them.
 * Definitions must be set before Start, because they are read only there.
 */
using static Ostrel.Tests.EconomyFixture;

namespace Ostrel.Tests;

public sealed class InventoryTests : IDisposable
{
    private readonly EconomyFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// At rarity 0 and level 5 the attack is 10 + 2 * 4 = 18. Rarity 1 takes the second scaling
    /// entry, 20, and rarity 2 has none, so the plain value 99 applies. The level limit of 35 comes
    /// from the global set below; the other rarities show the limits used without one.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 18, 20)]
    [InlineData(1, 1, 20, 35)]
    [InlineData(2, 5, 99, 60)]
    public void StatsAndLevelRangeDependOnRarity(int rarity, int level, float attack, int maxLevel)
    {
        game.Globals["max_level_rarity_1"] = "35";
        game.Start();

        var sword = Rules.GenerateItem("sword", rarity, level);

        Assert.Equal((attack, maxLevel), (sword.stats[0].value, sword.max_level));
    }

    [Fact]
    public void HeroGetsTheStatsOfWornTransientAndPerkItemsWithTheirActiveModifiers()
    {
        game.Items = """
            {'name':'belt','type':'equipment','slot':'belt','properties':[{'name':'halo','value':'dim'}],'rarity_modifiers':[
              {'rarity':1,'properties':[{'name':'halo','value':'bright'}],
               'stats':[{'name':'attack','scaling_value':[{'base_value':1},{'base_value':2},{'base_value':4}]}]},
              {'rarity':2,'stats':[{'name':'attack','value':8}],'requirements':[{'type':'item_level','reference':'5'}]},
              {'rarity':3,'stats':[{'name':'attack','value':16}]}]},
            {'name':'perk','type':'perk','stats':[{'name':'attack','value':100}]},
            {'name':'rage','transient':true,'stats':[{'name':'attack','value':1000}]}
            """;
        game.Start();
        var belt = Give("belt", rarity: 2);
        Owned.EquipItem(belt);
        Array.ForEach(["sword", "perk", "rage"], name => Give(name));
        Owned.ChangeFunds("xp", 5);

        // 100 from the perk, 1000 from rage and 2 from the belt. The perk and rage count without
        // being worn, while the unworn sword adds nothing. Of the belt's modifiers only the rarity
        // 1 entry is active: the second needs item level 5 and the third needs rarity 3. It yields
        // 2, its second scaling entry, not the 4 found at the belt's own rarity.
        Assert.Equal(1102, Owned.StatsOfEquippedItems["attack"]);
        // The active modifier's halo replaces the belt's own dim value, both on the item and in
        // the totals.
        Assert.Equal(("bright", "bright"), (belt.GetProperty("halo"), Owned.PropertiesOfEquippedItems["halo"]));

        Owned.DestroyTransientResources();
        // rage and xp are marked transient and vanish, which takes 1000 off the attack; gems keep
        // their initial 50.
        Assert.Equal((102, 0, 50), (Owned.StatsOfEquippedItems["attack"], Owned.GetBalance("xp"), Owned.GetBalance("gems")));
    }

    [Fact]
    public void ItemOfAUniqueGroupTakesItsPredecessorsPlace()
    {
        game.Items = "{'name':'bow1','unique_group':'bow'}, {'name':'bow2','unique_group':'bow'}";
        game.Start();

        // bow2 takes index 1 from bow1 and is not appended. The caps have no unique group, so both
        // stay.
        Array.ForEach(["cap", "bow1", "cap", "bow2"], name => Give(name));

        Assert.Equal(["cap", "bow2", "cap"], Owned.items.Select(item => item.name));
    }

    [Fact]
    public void SlotsKeepTheOrderInWhichTheyWereFilled()
    {
        game.Start();
        var (sword, cap, axe) = (Give("sword"), Give("cap"), Give("axe"));
        Owned.EquipItem(sword);
        Owned.EquipItem(cap);
        // Frees the weapon slot, so the axe then counts as filled after the cap. A plain
        // Dictionary may reuse the place of a removed entry, so its enumeration order cannot be
        // relied on for this.
        Owned.RemoveItem(sword);
        Owned.EquipItem(axe);

        Assert.Equal([cap, axe], Owned.EquippedItemsList);
        // The sword was removed above, and an item that is no longer owned cannot be worn.
        Assert.Throws<InvalidOperationException>(() => Owned.EquipItem(sword));
    }

    [Fact]
    public void StoredFormsAreReadAndWrittenBackUnchanged()
    {
        // Template for two items that differ only in id: a is the owned one, and b is the history
        // entry its history list refers to. Member order matters, since the test compares whole
        // texts.
        const string Item = """
            {'name':'sword','transient':false,'id':'ID','type':'equipment','sub_type':'','unique_group':'','reference':'',
            'rarity':1,'slot':'weapon','level':2,'max_level':40,'stats':[{'name':'attack','value':1.5}],
            'properties':[{'name':'p','value':'v'}],
            'rarity_modifiers':[{'rarity':2,'stats':[],'properties':[],'requirements':[{'type':'t','reference':'r'}]}],
            'history':['b']}
            """;
        // The ticks value ends in 1 because a double cannot hold it exactly, so a detour through
        // floating point would change the text. Line breaks are stripped at the end to match the
        // compact form that is written.
        var stored = new Dictionary<string, string>
        {
            ["inventory"] = $$"""
                {'m_CurrenciesList':[{'name':'energy','amount':31,'level':0,'rarity':0}],'items':[{{Item.Replace("ID", "a")}}],
                'itemHistory':{'m_Keys':['b'],'m_Values':[{{Item.Replace("ID", "b")}}]},
                'm_EquippedItemKeys':['weapon'],'m_EquippedItemValues':['a']}
                """,
            ["purchase_history"] = "{'purchases':[{'name':'x','date_ticks':630000000000000001,'expires_at_ticks':0}]}",
            ["la_mano_de_dios"] = "{'dropCounters':[{'loot_table_name':'t','index':1,'rolls_until_drop':3}]}",
            ["player_progression_buffs"] = """
                {'purchases':[{'name':'purchase_player_progression_buff_2_0','group':'','unique':true,'daily_unique':false,
                'costs':[{'name':'gold','amount':70,'level_factor':0,'level_exponent':1,'round_to':10}],
                'rewards':[{'name':'player_progression_buff_3','amount':1,'level':2,'rarity':0}],
                'requirements':[{'type':'player_level','reference':'2'}],'charges':0,'seconds_to_recharge':0,
                'recharge_daily':false,'group_shares_charges':false,'save_in_history':true}]}
                """,
        }.ToDictionary(entry => entry.Key, entry => Quoted(entry.Value).ReplaceLineEndings(""));
        game.Start();
        Overwrite(stored);

        game.Restart();
        Save();

        // The worn item is stored as the id a and must resolve to the very object in the items
        // list; with a separate copy, changes to one would not reach the other.
        Assert.Same(Owned.items[0], Owned.ItemInSlot("weapon"));
        Assert.All(stored, entry => Assert.Equal(entry.Value, PersistenceManager.Get(entry.Key)));
    }

    /// <summary>
    /// The rows cover cut-off JSON, a null item, a misspelled member, negative ticks, a wrong or
    /// null top level, a reward name without a number at its end, and text that is not base64.
    /// </summary>
    [Theory]
    [InlineData("inventory", "{'items':[{'name':'sw")]
    [InlineData("inventory", "{'m_CurrenciesList':[],'items':[null]}")]
    [InlineData("inventory", "{'m_CurrenciesList':[],'itemz':[]}")]
    [InlineData("purchase_history", "{'purchases':[{'date_ticks':-1}]}")]
    [InlineData("la_mano_de_dios", "null")]
    [InlineData("player_progression_buffs", "[]")]
    [InlineData("player_progression_buffs", "{'purchases':[{'name':'a','rewards':[{'name':'player_progression_buff_x'}]}]}")]
    [InlineData("qz_dq", "not base64")]
    public void UnreadableEntryIsLoggedAndCopiedWhileTheOthersLoad(string key, string text)
    {
        game.Start();
        // Makes the saved balance 51, so the last assertion can tell a loaded inventory from a
        // fresh one, which starts with 50.
        GameController.ChangeFunds("gems", 1);
        Overwrite(new() { [key] = Quoted(text) });

        game.Restart();

        Assert.Contains(key, Assert.Single(game.Errors));
        var copy = Assert.Single(Directory.GetFiles(game.Host.App.DataFolder, $"*{key}*"));
        Assert.Equal(Quoted(text), File.ReadAllText(copy));
        Assert.Equal(key == "inventory" ? 50 : 51, Owned.GetBalance("gems"));
    }

    /// <summary>
    /// Saves once after setting the entries, so that they are on disk when the restart reads them.
    /// </summary>
    private static void Overwrite(Dictionary<string, string> entries)
    {
        foreach (var (key, text) in entries)
        {
            PersistenceManager.Set(key, text);
        }

        PersistenceManager.Save();
    }
}

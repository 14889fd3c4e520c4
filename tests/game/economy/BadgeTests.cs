/*
 * Checks which notification badges light up as the player's funds, items and purchases change.
 * Each test loads a small set of offers through Start and only then calls
 * NotificationController.Initialize, because the badges are judged against the economy and
 * inventory set up there. State then changes through the static controllers, and AssertLit or
 * GetStatus reads the badges back. xUnit builds a new instance per test, so each one gets its own
 * fixture.
 */
using static Ostrel.NotificationController.AlertType;
using static Ostrel.Tests.EconomyFixture;

namespace Ostrel.Tests;

public sealed class BadgeTests : IDisposable
{
    private readonly EconomyFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ListenersHearNothingBeforeStartUpAndThenEveryBadgeInOrder()
    {
        Start();
        List<NotificationController.AlertType> heard = [];
        NotificationController.AddListener((type, _) => heard.Add(type));
        Assert.Empty(heard);

        NotificationController.Initialize();

        // The order in which Initialize reports the alerts. It differs from the enum's value
        // order, which AssertLit works in.
        Assert.Equal(
            [
                LEVEL_UP, WEAPON_LEVEL_UP, MERGE, PROGRESSION_BUFF, PROGRESSION_PERK,
                SHOP_OFFER, CRATE_KEY, SURPRISE_BOX, DAILY_REWARD, DAILY_QUESTS,
            ],
            heard);
    }

    [Fact]
    public void EachBadgeLightsForItsOwnReason()
    {
        Start();
        NotificationController.Initialize();
        AssertLit(SHOP_OFFER, DAILY_REWARD, SURPRISE_BOX);

        DataController.ClaimDailyReward(0);
        Rules.Purchase(Offer("gift"), Owned);
        Rules.Purchase(Offer("vp_shop_gold_x"), Owned);
        Owned.EquipItem(Give("cap"));
        Owned.EquipItem(Give("sword", level: 20));
        // Nothing lights despite 9000 gold: the worn sword is already at level 20, the maximum for
        // rarity 0, and the worn cap needs helmet_parts, not weapon_parts.
        GameController.ApplyLootResult(new() { resources = [new("gold", 9000), new("weapon_parts", 10)] });
        AssertLit();

        GameController.ChangeFunds("helmet_parts", 10);
        AssertLit(LEVEL_UP);

        Owned.EquipItem(Give("sword"));
        Give("sword");
        // The worn level 1 sword can now be upgraded for 150 gold and the 10 weapon_parts already
        // held, and this key covers the price of crate_key.
        GameController.ChangeFunds("keys", 1);
        AssertLit(LEVEL_UP, SHOP_OFFER, MERGE, CRATE_KEY, WEAPON_LEVEL_UP);
    }

    /// <summary>
    /// The perk offer asks for player_level 2. 100 experience and 10 gold light both badges, but at
    /// 250 the perk badge is dark while the buff badge stays lit, so it does not act like a plain
    /// minimum level.
    /// </summary>
    [Theory]
    [InlineData(0, 10, false, false)]
    [InlineData(100, 0, false, false)]
    [InlineData(100, 10, true, true)]
    [InlineData(250, 10, true, false)]
    public void EvolveBadgesFollowTheMetaLevelAndThePrice(int experience, int gold, bool buff, bool perk)
    {
        Start();
        NotificationController.Initialize();

        GameController.ChangeFunds("metaXP", experience);
        GameController.ChangeFunds("gold", gold);

        Assert.Equal(buff, NotificationController.GetStatus(PROGRESSION_BUFF));
        Assert.Equal(perk, NotificationController.GetStatus(PROGRESSION_PERK));
    }

    /// <summary>
    /// Compares the complete set, so an unexpected badge fails too. The expected badges must be
    /// listed in the enum's value order.
    /// </summary>
    private static void AssertLit(params NotificationController.AlertType[] expected) =>
        Assert.Equal(expected, Enum.GetValues<NotificationController.AlertType>().Where(NotificationController.GetStatus));

    private void Start()
    {
        game.Purchases = """
            {'name':'purchase_player_progression_buff','costs':[{'name':'gold','amount':10}]},
            {'name':'purchase_player_progression_perk_2','unique':true,'costs':[{'name':'gold','amount':10}],
             'requirements':[{'type':'player_level','reference':'2'}]},
            {'name':'crate_key','group':'supplycrate_a','costs':[{'name':'keys','amount':1}]},
            {'name':'crate_gems','group':'supplycrate_a','costs':[{'name':'gems','amount':70}]},
            {'name':'crate_ad','group':'supplycrate_a','costs':[{'name':'ad'}]},
            {'name':'vp_shop_gold_x','daily_unique':true,'costs':[{'name':'ad'}],'rewards':[{'name':'gold','amount':1}]},
            {'name':'gift','group':'surprise','daily_unique':true}
            """;
        game.Start();
    }
}

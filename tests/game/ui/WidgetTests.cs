/*
 * Checks single interface elements and text helpers on the canvas of a test app. The test
 * framework creates the class anew for each test, so each gets its own app and Dispose ends it.
 * Tests add an element, drive it with the pointer or by setting values, let time pass with Step or
 * Run, and read its state. The helpers for text are called directly and need no step.
 */
namespace Ostrel.Tests;

public sealed class WidgetTests : IDisposable
{
    private readonly TestApp app = TestApp.Create();

    private Canvas Canvas => app.App.Canvas;

    public void Dispose() => app.Dispose();

    /// <summary>
    /// An ability buff of level 5 counts as Max in a slot but still shows its level as an offer.
    /// </summary>
    [Theory]
    [InlineData(ItemCardStyle.Offer, Definitions.TYPE_AUXILLIARY_WEAPON, 1, "Level New")]
    [InlineData(ItemCardStyle.Offer, Definitions.TYPE_ABILITY_BUFF, 5, "Level")]
    [InlineData(ItemCardStyle.Offer, Definitions.TYPE_AUXILLIARY_WEAPON, 6, "Max")]
    [InlineData(ItemCardStyle.Offer, Definitions.TYPE_ZYPHEL_BUFF, 1, "")]
    [InlineData(ItemCardStyle.Slot, Definitions.TYPE_AUXILLIARY_WEAPON, 5, "Level")]
    [InlineData(ItemCardStyle.Slot, Definitions.TYPE_ABILITY_BUFF, 5, "Max")]
    public void ARefilledCardShowsOnlyTheMarksOfItsItem(ItemCardStyle style, string type, int level, string marks)
    {
        var card = Canvas.Add(new InventoryItemCard(style));
        // Filling the card with gold first would leave its amount showing if SetData did not clear
        // earlier marks.
        card.SetGold(250);
        card.SetData(new InventoryItem { type = type, level = level, unique_group = "yewbow" });

        string[] all = ["Amount", "Level", "Max", "New"];
        Assert.Equal(marks, string.Join(' ', all.Where(name => Canvas.Find(name) is not null)));
    }

    /// <summary>
    /// The first step settles the marker at the old place. After the move a single step must
    /// suffice, so the marker may not lag a frame behind.
    /// </summary>
    [Fact]
    public void ATrackingElementLiesOverItsObjectInTheFrameInWhichThatMoves()
    {
        var target = app.App.Scene.Add(new SceneObject());
        var marker = Canvas.Add(new Element { new TrackWorldObject(target) }.Sized(10, 10).At(Anchor.TopLeft));
        app.Step();
        target.Position = new Vector3(1, -2, 0);
        app.Step();
        Assert.Equal(0, Vector2.Distance(app.App.Camera.WorldToScreen(new Vector2(1, -2)), marker.ScreenCenter), 0.01f);
    }

    /// <summary>
    /// The second tap on the same card must not be reported, or a reward could be taken twice.
    /// </summary>
    [Fact]
    public void ACardReportsOneTap()
    {
        var taps = 0;
        var card = Canvas.Add(new InventoryItemCard(ItemCardStyle.Offer));
        card.SetHealth(10, () => taps++);
        for (var i = 0; i < 2; i++)
        {
            app.App.Pointer.Press(card.ScreenCenter);
            app.App.Pointer.Release(card.ScreenCenter);
            app.Step();
        }

        Assert.Equal(1, taps);
    }

    /// <summary>
    /// Each launch is named after the icons it finds. Those without a picture or a free icon have
    /// nothing to wait for but must call back all the same.
    /// </summary>
    [Fact]
    public void EveryLaunchCallsBackOnceHoweverFewIconsAreFree()
    {
        // Only gold gets a picture, so the launch of acorns has none.
        app.App.Art.Add(new SpriteSheet("currency_gold", [Sprite.White]));
        var counter = Canvas.Add(new Element().Sized(10, 10).At(Anchor.TopRight));
        FlyingIconArea.AddTarget("gold", counter);
        var landed = new List<string>();
        void Launch(string name, int count, string currency) =>
            FlyingIconArea.Launch(count, currency, Canvas, 1, () => landed.Add(name));

        Launch("no picture", 3, "acorns");
        Launch("all free", 10, "gold");
        Launch("some free", 10, "gold");
        Launch("none free", 1, "gold");
        app.Run(0.95f);
        Assert.Equal(["no picture", "none free"], landed);

        app.Run(0.2f);
        // Sorted, because the order of landing does not matter here. The exact list also shows
        // that no launch called back twice.
        Assert.Equal(["all free", "no picture", "none free", "some free"], landed.Order());
        // Landed icons must be hidden and lie at the counter they flew to.
        Assert.All(
            Canvas.Find("FlyingIcons")!.FindAll<Image>(),
            icon => Assert.True(!icon.Active && Vector2.Distance(icon.AnchoredPosition, Canvas.CenterOf(counter)) < 1));
    }

    [Fact]
    public void ACounterPopsUpwardsFlashesDownwardsAndSkipsWhatIsNoNumber()
    {
        var counter = Canvas.Add(new CurrencyElement());
        (bool Pops, bool Flashes) Show(string text)
        {
            app.Run(0.5f);
            counter.Text = text;
            app.Run(0.07f);
            return (counter.Scale.X > 1, counter.Color != Color.White);
        }

        // The first number has nothing to be compared with, so it neither pops nor flashes.
        Assert.Equal((false, false), Show("1,200"));
        Assert.Equal((true, false), Show("1,250"));
        // Not readable as a number, so it causes no effect, and the counter must still cope with
        // the 900 that follows.
        Assert.Equal((false, false), Show("12.3K"));
        Assert.Equal((false, true), Show("900"));
    }

    [Fact]
    public void TogglesOfAGroupExcludeEachOtherAndSlidersFollowThePointerBeyondTheirEnds()
    {
        var group = new ToggleGroup();
        var (first, second) = (new Switch { Group = group, IsOn = true }, new Switch { Group = group });
        var slider = new ThemedSlider();
        Canvas.Add(new Column { new Row { first, second }, slider });
        // Tapping the second switch twice shows that a switch which is on in its group stays on.
        foreach (var target in new Element[] { second, second, slider })
        {
            app.App.Pointer.Press(target.ScreenCenter);
            app.App.Pointer.Release(target.ScreenCenter);
        }

        app.Step();
        Assert.Equal((false, true), (first.IsOn, second.IsOn));
        Assert.Equal(0.5f, slider.Value, 0.001f);

        // The press is held while the pointer moves far past the right end, and the value must
        // stop at 1.
        app.App.Pointer.Press(slider.ScreenCenter);
        app.App.Pointer.Move(new Vector2(5000, 0));
        app.Step();
        Assert.Equal(1, slider.Value);
    }

    /// <summary>
    /// Below 10000 the number is written out with separators. Above it one decimal is kept if
    /// needed, and there is no unit beyond K.
    /// </summary>
    [Theory]
    [InlineData(-5, "-5")]
    [InlineData(9999, "9,999")]
    [InlineData(10000, "10K")]
    [InlineData(12345, "12.3K")]
    [InlineData(1000000, "1000K")]
    public void AmountsAreShortenedFromTenThousand(int amount, string text) =>
        Assert.Equal(text, UIHelpers.FormatCurrency(amount));

    /// <summary>
    /// Both occurrences of a known rarity are replaced, and rarity_10 must not be taken for
    /// rarity_1 with a 0 behind it. An unknown inset gives the text after its colon; one without a
    /// colon or a closing brace stays as it is.
    /// </summary>
    [Fact]
    public void PlaceholdersAreFilledAndMalformedOnesLeftAlone()
    {
        var green = $"<#6DCB6B>{Localization.Get("rarity_1")}</color>";
        Assert.Equal($"{green} {green} {{rarity_10}}", UIHelpers.FormatRarities("{rarity_1} {rarity_1} {rarity_10}"));
        Assert.Equal("00 {G|bare} {G|open:0", UIHelpers.FormatGlobalInsets("{G|absent:00} {G|bare} {G|open:0"));
    }

    /// <summary>
    /// The callback falls between 0.35 and 0.45 s, and by 0.65 s the element must be back at its
    /// own offset, not at zero.
    /// </summary>
    [Fact]
    public void AShakeCallsBackAtItsLastJoltAndEndsWhereItBegan()
    {
        var element = Canvas.Add(new Element().At(Anchor.Center, 5, 7));
        var calls = 0;
        UIHelpers.Shake(element, 0.1f, 5, 30, () => calls++);
        app.Run(0.35f);
        Assert.Equal(0, calls);
        app.Run(0.1f);
        Assert.Equal(1, calls);
        app.Run(0.2f);
        Assert.Equal(0, Vector2.Distance(new Vector2(5, 7), element.AnchoredPosition), 0.001f);
    }
}

/*
 * Proves the monkey's detectors one at a time. Each case starts a fresh game, brings it to the
 * home screen, plants one fault and lets a seeded monkey play until it has something to report.
 * Sabotage pairs the planting action with a piece of text that the report must contain, and its
 * keys double as the theory's cases. Faults that have to be there on each frame go through
 * EveryFrame, and those that need a run go through RunWith, which starts one first.
 */
namespace Ostrel.Tests;

/// <summary>Plants one fault of each kind in the real game, to show that the monkey would notice it.</summary>
public sealed class MonkeyTests
{
    /// <summary>
    /// Nothing in the table runs until the test calls Plant, so it can be built before there is a
    /// game.
    /// </summary>
    private static readonly Dictionary<string, (Action Plant, string Report)> Sabotage = new()
    {
        ["exception in a subscriber"] = (() => EveryFrame(() => throw new InvalidOperationException("planted")), "planted"),
        ["exception while drawing"] = (() => App.Current.Canvas.Add(new Undrawable()), "planted"),
        ["NaN"] = (() => App.Current.Canvas.Add(new ColorBox(Color.White) { Rotation = float.NaN }), "NaN in"),
        ["missing text"] = (() => Localization.Get("planted"), "KEY [planted]"),
        ["unfilled text"] = (() => App.Current.Canvas.Add(new Label("Level {0}")), "broken text"),
        ["missing image"] = (() => App.Current.Canvas.Add(new Image("planted")), "MISSING IMAGE: planted"),
        ["missing sound"] = (() => AudioController.PlaySoundEffect("planted"), "SOUND [planted]"),
        ["debt"] = (() => GameController.ChangeFunds(Definitions.CURRENCY_GEMS, -10_000), "negative balance"),
        ["locked input"] = (() => App.Current.Canvas.Interactable = false, "no way on: nothing can be tapped"),
        ["locked carousel"] = (
            () => EveryFrame(() => UIController.BlockViewUpdates = true), "no way on: the home screen is locked"),
        ["pause without a window"] = (() => RunWith(() => GameController.IsPaused = true), "no way on: the run is paused"),
        ["stopped run clock"] = (() => RunWith(StopTheRun), "no way on: the run stands still"),
    };

    public static TheoryData<string> Kinds => [.. Sabotage.Keys];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void APlantedFaultIsReported(string kind)
    {
        using var game = new GameDriver();
        game.Until("Start");
        var monkey = new Monkey(game, seed: 1) { NeverRestarts = true };

        Sabotage[kind].Plant();
        monkey.PlayUntilFault(seconds: 600);

        // Assert.Single fails on no fault and on two, so a fault that is thrown on each frame must
        // still end up as one entry.
        Assert.Contains(Sabotage[kind].Report, Assert.Single(monkey.Faults));
    }

    private static void RunWith(Action everyFrame)
    {
        GameController.StartGame(useSavegame: false);
        EveryFrame(everyFrame);
    }

    private static void StopTheRun()
    {
        GameController.IsTimerLocked = true;
        GameController.RemoveAllEntities = true;
    }

    /// <summary>
    /// The subscription is not kept, so the action repeats for as long as EveryUpdate goes on.
    /// </summary>
    private static void EveryFrame(Action action) => Observable.EveryUpdate().Subscribe(_ => action());

    private sealed class Undrawable : Element
    {
        protected internal override void Draw(Painter painter) => throw new InvalidOperationException("planted");
    }
}

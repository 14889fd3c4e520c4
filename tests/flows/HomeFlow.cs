namespace Ostrel.Tests;

/// <summary>A new player on the home screen of the whole game. A test fails if anything is logged as missing or broken.</summary>
public abstract class HomeFlow : IDisposable
{
    private const float AdSeconds = 7;

    protected HomeFlow() => Game.Until("Start");

    protected static Inventory Inventory => GameController.Inventory;

    protected static UIWindow? Window => UIController.CurrentModalView.Value;

    protected static bool IsInRun => UIController.CurrentState == UIController.UIState.INGAME;

    protected GameDriver Game { get; } = new();

    public void Dispose()
    {
        var faults = Game.Faults.ToList();
        Game.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(faults);
    }

    protected static int Balance(string currency) => Inventory.GetBalance(currency);

    protected static void SetBalance(string currency, int amount) =>
        GameController.ChangeFunds(currency, amount - Balance(currency));

    /// <summary>The sum of the balances that time alone does not raise.</summary>
    protected static int Wealth() => Definitions.PermanentCurrencies.Except(["energy"]).Sum(Balance);

    protected static void ReachPlayerLevelTwo() =>
        SetBalance("metaXP", Economy.DefaultInstance.GetGlobalValue("required_xp_level_2", 0));

    /// <summary>Taps each control in turn, and lets what it opens or closes settle.</summary>
    protected void Tap(params string[] paths)
    {
        foreach (var path in paths)
        {
            Game.Tap(path);
            Game.Wait(0.5f);
        }
    }

    /// <summary>Restarts and goes to a tab, past the daily rewards if they open.</summary>
    protected void RestartOn(string tab)
    {
        Game.Restart();
        Game.Until(tab);
        Game.Wait(0.5f);
        Tap(tab);
    }

    protected void WatchAd(bool toTheEnd = true)
    {
        if (Game.WaitFor(() => Game.IsVisible("ConsentAccept"), 1))
        {
            Game.Tap("ConsentAccept");
        }

        if (toTheEnd)
        {
            Game.Wait(AdSeconds);
        }
        else
        {
            Tap("AdClose");
        }
    }

    protected void CloseCrate()
    {
        Game.Until("CrateResult", 2);
        while (Window is CrateResultWindow)
        {
            Tap("CrateResult/Continue");
        }
    }
}

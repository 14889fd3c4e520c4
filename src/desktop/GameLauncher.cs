namespace Ostrel.Desktop;

/// <summary>Puts a running game together, in the same way for the window, the tools and the tests.</summary>
public static class GameLauncher
{
    public static App Launch(AppOptions options)
    {
        var app = new App(options);
        OstrelGame.Start(app);
        return app;
    }
}

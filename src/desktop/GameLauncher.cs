namespace Ostrel.Desktop;

/// <summary>Puts a running game together, in the same way for the window, the tools and the tests.</summary>
public static class GameLauncher
{
    public static App Launch(AppOptions options, LoadedArt? art = null, bool mayOpenBrowser = false)
    {
        var app = new App(options);
        (art ?? ArtLoader.Load(options.ContentFolder, options.CacheFolder)).AddTo(app);
        app.Mixer.Library = new SoundLibrary(app.Resources, options.CacheFolder);
        DesktopServices.Install(app, mayOpenBrowser);
        OstrelGame.Start(app);
        new ProblemNotices(app).Start();
        return app;
    }
}

namespace Ostrel.Desktop;

/// <summary>The desktop's small, local stand-ins for a phone's services. Nothing is sent over a network.</summary>
public static class DesktopServices
{
    /// <param name="app">The app, before the game is started on it.</param>
    /// <param name="mayOpenBrowser">False for runs without a window: addresses are then only logged.</param>
    public static void Install(App app, bool mayOpenBrowser = false)
    {
        app.MakeCurrent();
        var settings = AppSettings.Current;
        app.Provide<IDevice>(new DesktopDevice(app, mayOpenBrowser));
        app.Provide<IHaptics>(new NoHaptics());
        app.Provide<ICrashReporter>(new DesktopCrashReporter());
        app.Provide<IAnalyticsClient>(new AnalyticsFile(app));
        app.Provide<IRemoteConfigClient>(new FolderRemoteConfig(app, Resolve(app, settings.remoteConfigFolder)));
        app.Provide<IGameServices>(new SharedFolderServices(app, Resolve(app, settings.sharedFolder), settings.playerName));
        app.Provide<IConsentClient>(new DesktopConsent(app));
        app.Provide<IAdClient>(new PlaceholderAds(app));
        app.Provide<IPurchaseClient>(new PretendStore(app));
        app.Provide<IReviewClient>(new DesktopReview(app));
    }

    /// <summary>A folder named in the settings is relative to the data folder.</summary>
    private static string? Resolve(App app, string folder) =>
        folder.Length == 0 ? null : Path.GetFullPath(folder, Path.GetFullPath(app.DataFolder));
}

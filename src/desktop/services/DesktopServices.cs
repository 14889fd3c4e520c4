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
        var remoteConfigFolder = Resolve(app, settings.remoteConfigFolder, nameof(settings.remoteConfigFolder));
        var sharedFolder = Resolve(app, settings.sharedFolder, nameof(settings.sharedFolder));
        app.Provide<IRemoteConfigClient>(new FolderRemoteConfig(app, remoteConfigFolder));
        app.Provide<IGameServices>(new SharedFolderServices(app, sharedFolder, settings.playerName));
        app.Provide<IConsentClient>(new DesktopConsent(app));
        app.Provide<IAdClient>(new PlaceholderAds(app));
        app.Provide<IPurchaseClient>(new PretendStore(app));
        app.Provide<IReviewClient>(new DesktopReview(app));
    }

    /// <summary>A folder named in the settings is relative to the data folder. A text that is no path names none.</summary>
    private static string? Resolve(App app, string folder, string setting)
    {
        try
        {
            return folder.Length == 0 ? null : Path.GetFullPath(folder, Path.GetFullPath(app.DataFolder));
        }
        catch (ArgumentException)
        {
            app.Log.Error($"The setting {setting} is not a folder: {folder.Replace('\0', '?')}");
            var settingsFile = Path.Combine(app.DataFolder, "settings.json");
            StorageProblems.Report(StorageProblemKind.UnreadableSettings, $"{settingsFile}: {setting}");
            return null;
        }
    }
}

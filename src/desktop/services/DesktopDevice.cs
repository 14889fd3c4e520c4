using System.ComponentModel;
using System.Diagnostics;

namespace Ostrel.Desktop;

internal sealed class DesktopDevice(App app, bool mayOpenBrowser) : IDevice
{
    /// <summary>A desktop has no such level; this one is recent enough for every service.</summary>
    public int ApiLevel => 34;

    /// <summary>Every service is local, so they can always be reached.</summary>
    public bool IsOnline => true;

    public string GetLocale() => app.SystemLanguage;

    public void OpenUrl(string address)
    {
        if (Resolve(address) is not { } page)
        {
            app.Log.Error($"Can't open {address}: it is neither a web address nor a page of the game.");
            return;
        }

        app.Log.Info($"Opening {page.AbsoluteUri}");
        if (!mayOpenBrowser)
        {
            return;
        }

        try
        {
            Process.Start(new ProcessStartInfo(page.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception e)
        {
            app.Log.Error($"Can't start a browser: {e.Message}");
        }
    }

    // The shell would as gladly run a program, so only pages get through.
    private Uri? Resolve(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
        {
            return uri;
        }

        var isPage = address.EndsWith(".html", StringComparison.Ordinal);
        return isPage && app.Resources.PathOf(address) is { } path ? new Uri(path) : null;
    }
}

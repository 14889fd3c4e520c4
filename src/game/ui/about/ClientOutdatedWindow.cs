namespace Ostrel;

/// <summary>Says that this version is too old to play. It never closes; its button opens the store page.</summary>
public sealed class ClientOutdatedWindow : UIWindow
{
    protected override Element Build() => new Dialog("outdatedTitle", closable: false)
    {
        new Element { new Sunburst(Theme.Blue, 520), new Image("buff_haste", 260) { new Hover() } }.Sized(height: 340),
        new Panel(PanelStyle.Inset) { new LocalizedLabel(TextStyle.Body, "outdatedText") }.Padded(Theme.LargeGap),
        new TextButton("outdatedButton", ButtonColor.GREEN)
        {
            Name = "OpenStore",
            Clicked = () => App.Current.Service<IDevice>().OpenUrl(AppSettings.Current.storeLink),
        },
    };
}

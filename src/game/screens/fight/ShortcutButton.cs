namespace Ostrel;

/// <summary>A captioned picture on a medallion, with a badge, that leads from the fight tab to something to collect.</summary>
public sealed class ShortcutButton : PushButton
{
    public const float Side = 168;

    public ShortcutButton(string key, string icon, NotificationController.AlertType alert)
        : base(new Element())
    {
        Width = Height = Side;
        Face.Add(new Image("home_medallion"));
        Notification = NotificationButton.Attach(Face, Face.Add(new Image(icon) { Margin = 20 }), alert);
        Face.Add(new LocalizedLabel(TextStyle.Caption, key) { FontSize = 34, Width = Side + 10 }.Pinned(Anchor.Bottom, y: -18));
    }

    public NotificationButton Notification { get; }
}

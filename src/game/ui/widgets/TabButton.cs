namespace Ostrel;

/// <summary>One of a row of tabs, with a caption, an icon above it, or both. The selected one is gold.</summary>
public class TabButton : EnhancedToggle
{
    public TabButton(ToggleGroup group, string? key = null, string? icon = null)
    {
        Group = group;
        Grow = 1;
        MinSize = new Vector2(0, 112);
        Icon = new Image(icon, 104) { Active = icon is not null };
        Caption = new ThemedLabel(icon is null ? TextStyle.Value : TextStyle.Caption, key is null ? "" : Localization.Get(key));
        Caption.Active = key is not null;
        OffControls.Add(Add(new Image("ui_tab")));
        OnControls.Add(Add(new Image("ui_button_yellow")));
        Add(new Column { Justify = 0.5f, Padding = new Insets(16, 14, 16, 26), Items = [Icon, Caption] });
        Add(new ButtonClick());
    }

    public Image Icon { get; }

    public Label Caption { get; }
}

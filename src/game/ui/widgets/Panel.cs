namespace Ostrel;

public enum PanelStyle
{
    /// <summary>A slate card that stands out from a window or a screen.</summary>
    Raised,

    /// <summary>A dark well for lists and groups.</summary>
    Inset,

    /// <summary>A slate card with a gold rim, for what is special or selected.</summary>
    Gold,
}

/// <summary>A padded background that is as large as its content, or as its anchor stretches it.</summary>
public class Panel : Image
{
    public Panel(PanelStyle style = PanelStyle.Raised)
    {
        Style = style;
        Padding = Theme.Gap;
        CatchesPointer = true;
    }

    public PanelStyle Style
    {
        get;
        set
        {
            field = value;
            SpriteName = value switch
            {
                PanelStyle.Inset => "ui_inset",
                PanelStyle.Gold => "ui_panel_gold",
                _ => "ui_panel",
            };
        }
    }
}

/*
 * Animates one tab between its resting and its selected look. A single number, selection, runs
 * from 0 to 1: Tick moves it towards the state of the toggle, and Pose derives width, plate and
 * emblem from it. OnCreated assembles the parts and poses them once, because Tick leaves a tab
 * alone that has already reached its goal.
 */
namespace Ostrel;

/// <summary>A toggle of the tab bar. The selected one widens and lifts its picture out of the bar.</summary>
public sealed class HomeTab : Toggle
{
    private const float RestingWidth = 200;
    private const float SelectedWidth = 280;
    private const float SelectSeconds = 0.15f;

    private readonly string title;
    private readonly NotificationController.AlertType[] alertTypes;
    private readonly Image plate = new("home_tab_selected") { Floating = true, Margin = new Insets(0, -14, 0, -40) };
    private readonly Element emblem = new() { Width = 124, Height = 124 };
    private readonly Label caption = new ThemedLabel(TextStyle.Caption) { Anchor = Anchor.BottomEdge, Margin = 14 };
    private float selection;

    /// <param name="title">What follows "Tab" in the toggle's name, "tab" in its text key and "home_tab_" in its sprite.</param>
    public HomeTab(ToggleGroup group, string title, params NotificationController.AlertType[] alertTypes)
    {
        (this.title, this.alertTypes) = (title, alertTypes);
        Name = "Tab" + title;
        Group = group;
    }

    protected override void OnCreated()
    {
        caption.Text = Localization.Get("tab" + title);
        Add(plate);
        Add(emblem.Pinned(Anchor.Center));
        Add(caption);
        Add(new ButtonClick());
        var icon = emblem.Add(new Image("home_tab_" + title.ToLowerInvariant()));
        // A tab without alert types, such as the fight tab, gets no badge.
        if (alertTypes.Length > 0)
        {
            NotificationButton.Attach(emblem, icon, alertTypes);
        }

        Pose();
    }

    protected override void Tick()
    {
        var goal = IsOn ? 1 : 0;
        if (selection != goal)
        {
            // The whole way takes 0.15 seconds, so a frame of 0.03 seconds covers a fifth. The
            // clamp makes it end on exactly 0 or 1, which the comparison above relies on. A change
            // of mind halfway turns back from where it is.
            selection = UIHelpers.Clamp01(selection + (IsOn ? 1 : -1) * Time.DeltaTime / SelectSeconds);
            Pose();
        }
    }

    private void Pose()
    {
        Width = float.Lerp(RestingWidth, SelectedWidth, selection);
        plate.Alpha = selection;
        // The sine is zero at both ends and adds a swell between them: the scale is 1 at rest,
        // 1.33 halfway and 1.36 when selected.
        emblem.Scale = new Vector2(1 + 0.36f * selection + 0.15f * MathF.Sin(MathF.PI * selection));
        emblem.AnchoredPosition = new Vector2(0, 18 + 32 * selection);
        // Caption colour and size follow the toggle itself and switch at once instead of blending.
        caption.Color = IsOn ? Color.White : Theme.MutedText;
        caption.FontSize = IsOn ? 38 : 30;
    }
}

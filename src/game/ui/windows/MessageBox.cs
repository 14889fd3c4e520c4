/*
 * Keeps its dialog, label and three buttons as fields, which SetData fills and Build arranges. A
 * press goes to Choose, which stores the index and hides the window; the base class then hands
 * GetResult to the opener's callback. A tap outside stores -1 before the base class decides
 * whether to close.
 */
namespace Ostrel;

/// <summary>A headline, a text and up to three buttons. The result is the index of the pressed button, or -1.</summary>
public sealed class MessageBox : UIWindow
{
    private readonly Dialog dialog = new(closable: false);
    private readonly Label text = new ThemedLabel(TextStyle.Body) { Name = "Message", FontSize = 46 };
    private readonly TextButton[] buttons = [new(), new(), new()];
    private readonly Image[] buttonOrnaments = [Ornament(direction: 1), Ornament(direction: -1)];
    private int result = -1;

    public enum Type
    {
        INFO,
        CONFIRMATION,
        ERROR,
    }

    public enum ButtonColor
    {
        /// <summary>
        /// Has to stay first: a colour array shorter than the captions yields the enum's default,
        /// which is this member.
        /// </summary>
        YELLOW,
        RED,
        BLUE,
        GREEN,
    }

    public void SetData(Type type, string[] captions, string text, ButtonColor[]? buttonColors)
    {
        if (type == Type.ERROR)
        {
            AudioController.PlaySoundEffect("sfxError");
        }

        // Gives a text key, which is localized below; INFO takes the last branch.
        var headline = type switch
        {
            Type.CONFIRMATION => "Confirmation",
            Type.ERROR => "Error",
            _ => "Information",
        };
        SetData(Localization.Get(headline), captions, text, buttonColors);
    }

    public void SetData(string headline, string[] captions, string text, ButtonColor[]? buttonColors)
    {
        dialog.Title.Text = headline;
        this.text.Text = text;
        // Runs over the buttons and not the captions: two captions switch the third button off,
        // and a fourth caption would not appear.
        foreach (var (index, button) in buttons.Index())
        {
            button.Name = $"Button{index}";
            button.Active = index < captions.Length;
            button.Grow = captions.Length > 1 ? 1 : 0;
            button.Caption.Text = captions.ElementAtOrDefault(index) ?? "";
            button.Color = buttonColors?.ElementAtOrDefault(index) ?? ButtonColor.YELLOW;
            button.Clicked = () => Choose(index);
        }

        foreach (var ornament in buttonOrnaments)
        {
            ornament.Active = captions.Length == 1;
        }
    }

    public override int GetResult() => result;

    public override void ClickOutside()
    {
        result = -1;
        base.ClickOutside();
    }

    protected override Element Build()
    {
        text.MinSize = new Vector2(0, 184);
        dialog.Add(new Panel(PanelStyle.Inset) { text }.Padded(Theme.LargeGap).Growing());
        dialog.Add(new Row(Theme.Gap) { Items = [buttonOrnaments[0], .. buttons, buttonOrnaments[1]] });
        return dialog;
    }

    /// <summary>
    /// A horizontal scale of -1 mirrors the sprite, so one picture serves both sides.
    /// </summary>
    private static Image Ornament(float direction) => new("ui_ornament", 128) { Scale = new Vector2(direction, 1) };

    private void Choose(int index)
    {
        // Stored before hiding, because OnHideCompleted reads the result, and does so at once when
        // the window hides immediately.
        result = index;
        UIController.HideModal();
    }
}

/*
 * Puts the content on a padded plate, which PushButton dips as its face. Changes to Color and
 * Interactable both go through Repaint, which derives the whole look from the two.
 */
namespace Ostrel;

/// <summary>A coloured, raised button around any content. It turns grey while it is not interactable.</summary>
public class RaisedButton : PushButton
{
    /// <param name="color">None gives a quiet slate button.</param>
    public RaisedButton(ButtonColor? color, Element content)
        : base(new Image { Padding = new Insets(32, 14, 32, 30), Items = [content] })
    {
        Anchor = Anchor.Center;
        MinSize = new Vector2(340, 132);
        Content = content;
        // Comes after Content, because the setter calls Repaint, which writes Content.Alpha.
        Color = color;
    }

    public Element Content { get; }

    public ButtonColor? Color
    {
        get;
        set
        {
            field = value;
            Repaint();
        }
    }

    public override bool Interactable
    {
        get => base.Interactable;
        set
        {
            base.Interactable = value;
            Repaint();
        }
    }

    private void Repaint()
    {
        var usable = Color is { } color ? Theme.ButtonSprite(color) : "ui_button_slate";
        // Holds because the constructor passes an Image as the face.
        var plate = (Image)Face;
        plate.SpriteName = Interactable ? usable : "ui_button_grey";
        // Qualified because the Color property hides the type's name here.
        plate.Color = Interactable ? Engine.Color.White : new Color(0.75f, 0.75f, 0.8f);
        Content.Alpha = Interactable ? 1 : 0.6f;
    }
}

namespace Ostrel.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>Rich text (see <see cref="RichText"/>), centred vertically. It wraps, then shrinks until it fits its box.</summary>
public class Label : Graphic
{
    private const float ShrinkStep = 0.95f;

    private TextBlock? block;
    private Vector2? fittedTo;
    private float fittedSize;

    public Label(string text = "", float fontSize = 40)
    {
        Text = text;
        FontSize = fontSize;
    }

    public string Text { get; set => SetText(ref field, value); }

    public float FontSize { get; set => SetText(ref field, value); }

    public bool Bold { get; set => SetText(ref field, value); }

    public bool Wrap { get; set => SetText(ref field, value); } = true;

    /// <summary>The share of <see cref="FontSize"/> down to which the text shrinks to fit; 1 switches shrinking off.</summary>
    public float MinFontScale { get; set => SetText(ref field, value); } = 0.4f;

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>The outline's thickness as a share of the font size.</summary>
    public float Outline { get; set; }

    /// <summary>How far the outline is extended downwards, as a share of the font size.</summary>
    public float Shadow { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The font size after shrinking.</summary>
    public float FittedFontSize => Fit(Size - Padding.Size);

    private TextBlock Block => block ??= new TextBlock(App.Current.Get<Fonts>(), RichText.Parse(Text, Bold));

    protected override Vector2 MeasureContent(float availableWidth)
    {
        fittedTo = null;
        Block.Break(Wrap ? availableWidth / FontSize : float.PositiveInfinity);
        return Block.Size * FontSize;
    }

    protected internal override void Draw(Painter painter)
    {
        if (Text.Length == 0)
        {
            return;
        }

        var box = Padding.Shrink(painter.Area);
        var pen = new TextPen(painter, Fit(box.Size));
        if (Outline > 0 && Shadow > 0)
        {
            DrawPass(pen, box.Moved(new Vector2(0, -Shadow * fittedSize)), Outline);
        }

        if (Outline > 0)
        {
            DrawPass(pen, box, Outline);
        }

        DrawPass(pen, box, 0);
    }

    private void DrawPass(in TextPen pen, Rect box, float outline)
    {
        var text = Block;
        var baseline = box.Center.Y + (text.Size.Y - FontFace.LineHeight - FontFace.CapHeight) / 2 * fittedSize;
        foreach (var line in text.Lines)
        {
            var x = box.Min.X + (box.Size.X - line.Width * fittedSize) * (int)Align / 2;
            for (var i = line.Start; i < line.End; i++)
            {
                var character = text.Characters[i];
                var color = outline > 0 ? OutlineColor : character.Color ?? Color with { A = 1 };
                pen.Draw(character, new Vector2(x, baseline), outline, color with { A = color.A * Color.A });
                x += text.Advance(i) * fittedSize;
            }

            baseline -= FontFace.LineHeight * fittedSize;
        }
    }

    private float Fit(Vector2 room)
    {
        if (fittedTo == room)
        {
            return fittedSize;
        }

        fittedTo = room;
        for (fittedSize = FontSize; ; fittedSize *= ShrinkStep)
        {
            Block.Break(Wrap ? room.X / fittedSize : float.PositiveInfinity);
            var excess = Block.Size * fittedSize - room;
            if ((excess.X < 0.5f && excess.Y < 0.5f) || fittedSize * ShrinkStep <= FontSize * MinFontScale)
            {
                return fittedSize;
            }
        }
    }

    private void SetText<T>(ref T storage, T value)
    {
        if (SetLayout(ref storage, value))
        {
            block = null;
            fittedTo = null;
        }
    }
}

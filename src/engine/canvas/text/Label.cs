using System.Globalization;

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

    // Room for any number or time that a counter shows; anything longer becomes a string.
    private const int FormattedLength = 64;

    private TextBlock? block;
    private string? text;
    private char[] characters = [];
    private int length;
    private string? numberCharacters;
    private (float PixelSize, int Generation)? preparedFor;
    private bool isParsed;
    private Vector2? fittedTo;
    private float fittedSize;

    public Label(string text = "", float fontSize = 40)
    {
        Text = text;
        FontSize = fontSize;
    }

    /// <summary>After <see cref="SetText(ReadOnlySpan{char})"/>, reading this makes a string.</summary>
    public string Text
    {
        get => text ??= new string(TextSpan);
        set
        {
            if (!value.AsSpan().SequenceEqual(TextSpan))
            {
                (text, length) = (value, 0);
                OnTextChanged();
            }
        }
    }

    /// <summary>The text, read without making a string.</summary>
    public ReadOnlySpan<char> TextSpan => text is null ? characters.AsSpan(0, length) : text;

    public float FontSize { get; set => SetStyle(ref field, value); }

    public bool Bold { get; set => SetStyle(ref field, value); }

    public bool Wrap { get; set => SetStyle(ref field, value); } = true;

    /// <summary>The share of <see cref="FontSize"/> down to which the text shrinks to fit; 1 switches shrinking off.</summary>
    public float MinFontScale { get; set => SetStyle(ref field, value); } = 0.4f;

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>The outline's thickness as a share of the font size.</summary>
    public float Outline { get; set; }

    /// <summary>How far the outline is extended downwards, as a share of the font size.</summary>
    public float Shadow { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The font size after shrinking.</summary>
    public float FittedFontSize => Fit(Size - Padding.Size);

    /// <summary>Copies the text in, so that a counter can show a new value without making a string.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(TextSpan))
        {
            return;
        }

        if (value.Length > characters.Length)
        {
            characters = new char[Math.Max(value.Length, 2 * characters.Length)];
        }

        value.CopyTo(characters);
        (text, length) = (null, value.Length);
        OnTextChanged();
    }

    /// <summary>Shows a value as <paramref name="format"/> writes it, without making a string.</summary>
    public void SetText<T>(T value, ReadOnlySpan<char> format, IFormatProvider? provider)
        where T : ISpanFormattable
    {
        numberCharacters ??= NumberCharacters(provider);
        Span<char> formatted = stackalloc char[FormattedLength];
        if (value.TryFormat(formatted, out var written, format, provider))
        {
            SetText(formatted[..written]);
        }
        else
        {
            Text = value.ToString(format.ToString(), provider);
        }
    }

    private TextBlock Block
    {
        get
        {
            block ??= new TextBlock(App.Current.Get<Fonts>());
            if (!isParsed)
            {
                block.Parse(TextSpan, Bold);
                isParsed = true;
            }

            return block;
        }
    }

    protected override Vector2 MeasureContent(float availableWidth)
    {
        fittedTo = null;
        Block.Break(Wrap ? availableWidth / FontSize : float.PositiveInfinity);
        return Block.Size * FontSize;
    }

    protected internal override void Draw(Painter painter)
    {
        if (TextSpan.Length == 0)
        {
            return;
        }

        var box = Padding.Shrink(painter.Area);
        var pen = new TextPen(painter, Fit(box.Size));
        PrepareNumbers(pen);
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

    protected virtual void OnTextChanged()
    {
        isParsed = false;
        fittedTo = null;
        InvalidateLayout();
    }

    private static string NumberCharacters(IFormatProvider? provider)
    {
        var format = NumberFormatInfo.GetInstance(provider);
        return "0123456789" + format.NumberGroupSeparator + format.NumberDecimalSeparator + format.NegativeSign;
    }

    // A counter's next values bring new digits and put them on other pixels. Measuring and rasterising them all at once,
    // on its first frame at a size, keeps that work out of the rest of the fight.
    private void PrepareNumbers(in TextPen pen)
    {
        if (numberCharacters is null || preparedFor == pen.GlyphSet)
        {
            return;
        }

        preparedFor = pen.GlyphSet;
        var face = App.Current.Get<Fonts>().Face(Bold);
        ReadOnlySpan<float> outlines = [Outline, 0];
        foreach (var outline in outlines)
        {
            foreach (var character in numberCharacters)
            {
                face.Advance(character);
                pen.Prepare(character, Bold, outline);
            }

            foreach (var character in Block.Characters)
            {
                pen.Prepare(character.Value, character.Bold, outline);
            }
        }
    }

    private void DrawPass(in TextPen pen, Rect box, float outline)
    {
        var shown = Block;
        var baseline = box.Center.Y + (shown.Size.Y - FontFace.LineHeight - FontFace.CapHeight) / 2 * fittedSize;
        foreach (var line in shown.Lines)
        {
            var x = box.Min.X + (box.Size.X - line.Width * fittedSize) * (int)Align / 2;
            for (var i = line.Start; i < line.End; i++)
            {
                var character = shown.Characters[i];
                var color = outline > 0 ? OutlineColor : character.Color ?? Color with { A = 1 };
                pen.Draw(character, new Vector2(x, baseline), outline, color with { A = color.A * Color.A });
                x += shown.Advance(i) * fittedSize;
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

    private void SetStyle<T>(ref T storage, T value)
    {
        if (SetLayout(ref storage, value))
        {
            isParsed = false;
            fittedTo = null;
        }
    }
}

namespace Ostrel.Engine;

/// <summary>A run of characters, from <c>Start</c> up to but excluding <c>End</c>, and its width in ems.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>
/// Styled text broken into lines. It measures in ems, so it serves any font size. A new text reuses the lists of the
/// last one, so a label whose text changes every frame makes no garbage.
/// </summary>
internal sealed class TextBlock(Fonts fonts)
{
    private const float Tolerance = 0.001f;

    private readonly List<StyledChar> characters = [];
    private readonly Stack<Color> colors = new();

    public List<StyledChar> Characters => characters;

    public List<TextLine> Lines { get; } = [];

    public Vector2 Size { get; private set; }

    /// <summary>Reads new text; it is broken into lines by the next <see cref="Break"/>.</summary>
    public void Parse(ReadOnlySpan<char> text, bool bold) => RichText.Parse(text, bold, characters, colors);

    public float Advance(int index) => fonts.Face(characters[index].Bold).Advance(characters[index].Value);

    /// <summary>Breaks at blanks so that lines fit the width. A word is never split, so a long one may still exceed it.</summary>
    public void Break(float maxWidth)
    {
        Lines.Clear();
        var widest = 0f;
        for (var start = 0; start < characters.Count;)
        {
            var line = NextLine(start, maxWidth + Tolerance);
            Lines.Add(line);
            widest = Math.Max(widest, line.Width);
            start = line.End + 1;
        }

        Size = new Vector2(widest, Math.Max(1, Lines.Count) * FontFace.LineHeight);
    }

    private TextLine NextLine(int start, float maxWidth)
    {
        TextLine? upToLastBlank = null;
        var width = 0f;
        var index = start;
        for (; index < characters.Count && characters[index].Value != '\n'; index++)
        {
            if (characters[index] is { Value: ' ', NoBreak: false })
            {
                upToLastBlank = new TextLine(start, index, width);
            }

            width += Advance(index);
            if (width > maxWidth && upToLastBlank is { } line)
            {
                return line;
            }
        }

        return new TextLine(start, index, width);
    }
}

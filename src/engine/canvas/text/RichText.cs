namespace Ostrel.Engine;

/// <summary>One character of a label with the mark-up that applies to it.</summary>
internal readonly record struct StyledChar(char Value, Color? Color, bool Bold, bool NoBreak);

/// <summary>
/// The mark-up of labels: <c>&lt;#RRGGBB&gt;</c> to <c>&lt;/color&gt;</c>, <c>b</c>, <c>nobr</c> and <c>br</c>.
/// Anything else between angle brackets is shown as it is.
/// </summary>
public static class RichText
{
    /// <summary>Makes text from outside, such as a player's name, safe to insert: none of it is read as mark-up.</summary>
    public static string Literal(string text) => text.Replace("<", "<lt>");

    /// <summary>The text as it is read on screen.</summary>
    public static string Plain(string text)
    {
        List<StyledChar> characters = [];
        Parse(text, false, characters, new Stack<Color>());
        return string.Concat(characters.Select(character => character.Value));
    }

    /// <summary>Replaces the contents of <paramref name="output"/>; <paramref name="colors"/> is room to work in.</summary>
    internal static void Parse(ReadOnlySpan<char> text, bool bold, List<StyledChar> output, Stack<Color> colors)
    {
        output.Clear();
        colors.Clear();
        var parser = new Parser(bold, output, colors);
        for (var i = 0; i < text.Length; i++)
        {
            var end = text[i] == '<' ? text[i..].IndexOf('>') : -1;
            if (end > 0 && parser.TryApply(text.Slice(i + 1, end - 1)))
            {
                i += end;
            }
            else if (text[i] != '\r')
            {
                parser.Append(text[i]);
            }
        }
    }

    private struct Parser(bool alwaysBold, List<StyledChar> output, Stack<Color> colors)
    {
        private bool bold;
        private bool noBreak;

        public readonly void Append(char value) =>
            output.Add(new StyledChar(value, colors.Count > 0 ? colors.Peek() : null, bold || alwaysBold, noBreak));

        public bool TryApply(ReadOnlySpan<char> tag)
        {
            switch (tag)
            {
                case "b" or "/b":
                    bold = tag is "b";
                    return true;
                case "nobr" or "/nobr":
                    noBreak = tag is "nobr";
                    return true;
                case "br":
                    Append('\n');
                    return true;
                case "lt":
                    Append('<');
                    return true;
                case "/color":
                    colors.TryPop(out _);
                    return true;
                case var _ when Color.TryParse(tag, out var color):
                    colors.Push(color);
                    return true;
                default:
                    return false;
            }
        }
    }
}

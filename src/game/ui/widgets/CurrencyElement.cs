using System.Globalization;

namespace Ostrel;

/// <summary>A counter label that pops when its number rises and flashes red when it falls.</summary>
public sealed class CurrencyElement() : ThemedLabel(TextStyle.Value)
{
    private Color initialColor;
    private string? lastText;
    private int? lastNumber;
    private IDisposable? seqColor;

    protected override void SetUp() => initialColor = Color;

    protected override void Tick()
    {
        if (Text == lastText)
        {
            return;
        }

        lastText = Text;
        if (!int.TryParse(Text, NumberStyles.Integer | NumberStyles.AllowThousands, Localization.Culture, out var number))
        {
            return;
        }

        if (number > lastNumber)
        {
            Tween.Play(0, 1, 0.15f).Subscribe(t => Scale = new Vector2(1 + 0.3f * UIHelpers.Swell(t)));
        }
        else if (number < lastNumber)
        {
            seqColor?.Dispose();
            seqColor = Tween.Play(Color.Red, initialColor, 0.3f).Subscribe(color => Color = color);
        }

        lastNumber = number;
    }
}

using System.Globalization;

namespace Ostrel;

/// <summary>A counter label that pops when its number rises and flashes red when it falls.</summary>
public sealed class CurrencyElement : ThemedLabel
{
    private readonly Action<float> pop;
    private readonly Action<Color> flash;
    private Color initialColor;
    private bool textChanged;
    private int? lastNumber;
    private IDisposable? seqColor;

    public CurrencyElement()
        : base(TextStyle.Value)
    {
        pop = t => Scale = new Vector2(1 + 0.3f * UIHelpers.Swell(t));
        flash = color => Color = color;
    }

    protected override void SetUp() => initialColor = Color;

    protected override void OnTextChanged()
    {
        base.OnTextChanged();
        textChanged = true;
    }

    protected override void Tick()
    {
        if (!textChanged)
        {
            return;
        }

        textChanged = false;
        if (!int.TryParse(TextSpan, NumberStyles.Integer | NumberStyles.AllowThousands, Localization.Culture, out var number))
        {
            return;
        }

        if (number > lastNumber)
        {
            Tween.Play(0, 1, 0.15f).Subscribe(pop);
        }
        else if (number < lastNumber)
        {
            seqColor?.Dispose();
            seqColor = Tween.Play(Color.Red, initialColor, 0.3f).Subscribe(flash);
        }

        lastNumber = number;
    }
}

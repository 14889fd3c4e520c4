using System.Globalization;

namespace Ostrel;

/// <summary>A counter label that pops when its number rises and flashes red when it falls.</summary>
public sealed class CurrencyElement() : ThemedLabel(TextStyle.Value)
{
    private Color initialColor;
    private bool textChanged;
    private int? lastNumber;
    private TweenRun? pop;
    private TweenRun? flash;

    protected override void SetUp()
    {
        initialColor = Color;

        // Made once, since the numbers change all through a fight. A new pop or flash takes over from the last.
        pop = new TweenRun(t => Scale = new Vector2(1 + 0.3f * UIHelpers.Swell(t)));
        flash = new TweenRun(share => Color = Color.Lerp(Color.Red, initialColor, Math.Clamp(share, 0, 1)));
    }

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
            pop!.Play(0, 1, 0.15f);
        }
        else if (number < lastNumber)
        {
            flash!.Play(0, 1, 0.3f);
        }

        lastNumber = number;
    }
}

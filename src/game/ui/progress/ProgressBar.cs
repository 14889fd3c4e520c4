namespace Ostrel;

/// <summary>A bar that fills from the left, optionally with its percentage written on it.</summary>
public sealed class ProgressBar : BarTrack
{
    private float currentValue = -1;

    public ProgressBar(Color color, float height = 56)
        : base(color, height)
    {
        Label = Add(new ThemedLabel(TextStyle.Caption) { FontSize = height * 0.56f });
    }

    /// <summary>The text on the bar. It is the owner's to set unless <see cref="ShowsPercentage"/> is on.</summary>
    public Label Label { get; }

    public bool ShowsPercentage { get; init; }

    public string NumberFormat { get; init; } = "N0";

    /// <summary>The key of a text with {0} for the percentage; without one the number is followed by a percent sign.</summary>
    public string? TranslationKey { get; init; }

    /// <summary>Colours the bar by its value.</summary>
    public Gradient? Gradient { get; init; }

    /// <summary>The fill that the value 0 shows.</summary>
    public float MinDisplayValue { get; init; }

    public void SetValue(float value)
    {
        value = UIHelpers.Clamp01(value);
        if (ShowsPercentage && value != currentValue)
        {
            var number = UIHelpers.ToCultureString((int)(value * 100), NumberFormat);
            Label.Text = string.IsNullOrEmpty(TranslationKey) ? number + "%" : Localization.Format(TranslationKey, number);
        }

        currentValue = value;
        Bar.Color = Gradient?.Evaluate(value) ?? Bar.Color;
        if (Bar.FillMode == FillMode.None)
        {
            Bar.Anchor = Anchor.Between(0, 0, value, 1);
        }
        else
        {
            Bar.FillAmount = float.Lerp(MinDisplayValue, 1, value);
        }
    }
}

/*
 * Shows a weapon group's icon, name and share of the damage. SetData writes the percentage at
 * once, while the bar grows from 0 to the same share.
 */
namespace Ostrel;

/// <summary>One weapon's share of the damage.</summary>
public sealed class WeaponStatsCard : Panel
{
    private readonly Image icon = new() { Margin = 12 };
    private readonly Label labelName = new ThemedLabel(TextStyle.Value) { Align = TextAlign.Left, Grow = 1 };
    private readonly Label labelPercent = new ThemedLabel(TextStyle.Heading) { Name = "Share", Color = Theme.Gold };
    private readonly ProgressBar progressBar = new(Theme.Gold, 40);

    public WeaponStatsCard()
    {
        Padding = new Insets(20, 16, 32, 22);
        Add(new Row(24)
        {
            new Image("ui_frame_gold", 124) { BorderScale = 0.7f, Items = [icon] },
            new Column(8) { new Row { labelName, labelPercent }, progressBar }.Growing(),
        });
    }

    public void SetData(string uniqueGroup, float rate)
    {
        Name = uniqueGroup;
        icon.Sprite = IconController.GetIcon(uniqueGroup);
        // The group's name is the text of its first item: group "bow" looks up the key "bow_1".
        labelName.Text = Localization.Get($"{uniqueGroup}_1");
        // Each share is rounded on its own, so a list need not add up to 100: three equal weapons
        // show 33% each.
        labelPercent.Text = $"{(int)MathF.Round(rate * 100)}%";
        Tween.Play(0, 1, 0.6f, Tween.EaseType.EaseOutCubic, delayBefore: 0.3f)
            .Subscribe(t => progressBar.SetValue(rate * t)).AddTo(this);
    }
}

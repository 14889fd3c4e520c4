/*
 * Lists what the granted revive gives and lets the player take it. SetUp reads the three values
 * from StatsController and passes them to SetData, which rebuilds the rows. The window's button
 * calls Resurrect, which sets the result before closing, so that a reader at closing time finds 1.
 */
namespace Ostrel;

/// <summary>The free revive that equipment grants. The result is 1 once the player has taken it, else -1.</summary>
public sealed class ResurrectionStatsWindow : UIWindow
{
    private const string GreenTag = "<#00FF00>";

    private readonly Column gains = new(Theme.SmallGap);
    private int result = -1;

    public void SetData(float healthRate, float attackValueBonus, float movementSpeed)
    {
        // Rows from an earlier call are removed first, so calling SetData again replaces the list
        // instead of extending it.
        UIHelpers.DestroyChildren(gains);
        AddGain("HitPoints", "buff_health", "resurrectHP", Percent(healthRate));
        // A bonus of 0 still gets its row, but the row is switched off. The health row has no such
        // condition and is shown even at 0.
        AddGain("Attack", "buff_might", "resurrectAttack", "+" + Percent(attackValueBonus)).Active = attackValueBonus > 0;
        AddGain("MoveSpeed", "buff_speed", "resurrectMoveSpeed", "+" + Percent(movementSpeed)).Active = movementSpeed > 0;
    }

    public override int GetResult() => result;

    protected override Element Build() => new ReviveDialog("resurrectWithStats", Sunburst.Golden)
    {
        new Panel(PanelStyle.Inset) { gains }.RisingIn(0),
        new TextButton("reviveRise", ButtonColor.GREEN) { Name = "Resurrect", Width = 560, Height = 150, Clicked = Resurrect },
    };

    protected override void SetUp()
    {
        base.SetUp();
        var (healthRate, attackValueBonus, movementSpeed) = StatsController.CurrentResurrectionParams;
        SetData(healthRate, attackValueBonus, movementSpeed);
    }

    /// <summary>
    /// Cuts off the fraction instead of rounding: a share of 0.5 gives 50%, and 0.126 gives 12%.
    /// </summary>
    private static string Percent(float share) => $"{(int)(share * 100)}%";

    /// <summary>
    /// The colour tag is the text's first argument and the value its second, so each translation
    /// decides where the green begins.
    /// </summary>
    private Row AddGain(string name, string icon, string key, string value) => gains.Add(new Row(Theme.Gap)
    {
        new Image(icon, 88),
        new ThemedLabel(TextStyle.Heading, Localization.Format(key, GreenTag, value)) { Align = TextAlign.Left, Width = 400 },
    }.Named(name));

    private void Resurrect()
    {
        result = 1;
        Close();
    }
}

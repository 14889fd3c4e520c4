namespace Ostrel;

/// <summary>The paused run: what the hero holds, and the ways on, to the settings and home.</summary>
public sealed class PauseOverviewWindow : UIWindow
{
    private const float TileWidth = 156;
    private const float TileHeight = 190;

    private readonly Grid gridWeapons = new(TileWidth, TileHeight, Theme.SmallGap) { Name = "Weapons" };
    private readonly Grid gridBuffs = new(TileWidth, TileHeight, Theme.SmallGap) { Name = "Buffs" };
    private readonly SquareButton btnHome = new("hud_home", ButtonColor.RED, 148) { Name = "Home" };

    public void SetData()
    {
        CreateItemCards(RunItems.Weapons, gridWeapons);
        CreateItemCards(RunItems.Buffs, gridBuffs);
    }

    /// <summary>
    /// A tap beside the window does nothing: it stays until the player goes on or quits. Escape stands for the pause
    /// button, so a second press goes on with the run.
    /// </summary>
    public override void OnEscape()
    {
        if (!IsHiding && ActivateManually.Value)
        {
            Close();
        }
    }

    protected override Element Build() => new Dialog("paused", closable: false)
    {
        new SectionHeader("weapons"),
        gridWeapons,
        new SectionHeader("buffs"),
        gridBuffs,
        new Row(Theme.Gap)
        {
            btnHome,
            new TextButton("continue") { Name = "Continue", Width = 460, Height = 148, Clicked = Close },
            new SquareButton("hud_settings", ButtonColor.BLUE, 148) { Name = "Settings", Clicked = OpenSettings },
        }.Padded(new Insets(Top: Theme.SmallGap)),
    };

    protected override void SetUp()
    {
        base.SetUp();
        btnHome.Clicked = ConfirmQuit;
        btnHome.Interactable = GameController.AllowUpgradeWindow;
    }

    private static void OpenSettings() => UIController.ShowModal<SettingsWindow>();

    private static void CreateItemCards(RunItems held, Grid grid)
    {
        foreach (var item in held.Slots)
        {
            grid.Add(new InventoryItemCard(ItemCardStyle.Tile) { AnimateSkulls = false, ScalesToFit = true }).SetData(item);
        }
    }

    private void ConfirmQuit() => UIController.ShowMessageBox(
        MessageBox.Type.CONFIRMATION,
        [Localization.Get("yes"), Localization.Get("no")],
        Localization.Get("homeConfirmation"),
        [ButtonColor.RED, ButtonColor.YELLOW],
        answer =>
        {
            if (answer == 0)
            {
                Close();
                GameController.QuitRun();
            }
        });
}

/*
 * Shows a caption and a scrolling grid of cards taken from a pool. MergeItemsWindow opens it when
 * the results exceed what MergeResultsWindow has places for.
 */
namespace Ostrel;

/// <summary>A scrolling list of items under a caption, for results too many to show at once.</summary>
public sealed class InventoryListWindow : UIWindow
{
    private readonly Dialog dialog = new();
    private readonly PooledCardGrid itemGrid = new(columns: 4, gap: 18) { Name = "Results", Padding = Insets.Symmetric(0, 20) };

    public InventoryListWindow() => AllowClickOutside = true;

    public void SetData(string caption, IReadOnlyList<InventoryItem> items)
    {
        dialog.Title.Text = caption;
        itemGrid.Fill(items);
    }

    protected override Element Build()
    {
        dialog.Add(new Panel(PanelStyle.Inset) { new ScrollList(itemGrid) }.Padded(8).Sized(height: 920));
        dialog.Add(new TextButton("continue") { Name = "Continue", Clicked = Close });
        return dialog;
    }

    /// <summary>
    /// The cards go back to the pool after hiding has completed, not when it starts, so the list
    /// stays filled while the window disappears.
    /// </summary>
    protected override void OnHideCompleted()
    {
        itemGrid.ReturnItemsToPool();
        base.OnHideCompleted();
    }
}

namespace Ostrel;

/// <summary>A button that steps through the modes of a grid and names the current one.</summary>
public abstract class EquipmentModeButton<TMode> : TextButton
    where TMode : struct, Enum
{
    /// <param name="kind">The button's name; in lower case also the stem of its icon and of its captions' keys.</param>
    protected EquipmentModeButton(string kind, TMode mode, Action<TMode> apply)
        : base(color: null, icon: "equipment_" + kind.ToLowerInvariant())
    {
        Name = kind;
        Grow = 1;
        MinSize = new Vector2(0, 108);
        Face.Padding = new Insets(22, 12, 22, 26);
        Icon.Sized(52, 52);
        Caption.FontSize = 38;
        ShowMode();
        Clicked = () =>
        {
            var modes = Enum.GetValues<TMode>();
            mode = modes[(Array.IndexOf(modes, mode) + 1) % modes.Length];
            ShowMode();
            apply(mode);
        };

        void ShowMode() => Caption.Text = Localization.Get($"{kind.ToLowerInvariant()}_{mode}");
    }
}

public sealed class EquipmentFilterButton(EquipmentGrid grid)
    : EquipmentModeButton<EquipmentGrid.FilterMode>("Filter", grid.CurrentFilterMode.Value, grid.SetFilterMode);

public sealed class EquipmentSortButton(EquipmentGrid grid)
    : EquipmentModeButton<EquipmentGrid.SortMode>("Sort", grid.CurrentSortMode, grid.SetSortMode);

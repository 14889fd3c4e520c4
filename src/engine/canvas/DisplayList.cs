/*
 * Collect fits the canvas to the screen, then walks the tree through Visit and VisitChildren,
 * which call each other and lay out each parent just before its children are read. Parents
 * therefore come before their children in tree order. A second pass regroups the items by sorting
 * order. The lists are reused between calls, so a caller must finish with one result before
 * collecting again.
 */
namespace Ostrel.Engine;

/// <summary>Flattens the tree from back to front. Drawing and hit testing both use it, so they cannot disagree.</summary>
internal sealed class DisplayList
{
    /// <summary>How far, in canvas units, the decorations of a scrolled element may overhang it.</summary>
    private const float Overhang = 160;

    private readonly List<DisplayItem> inTreeOrder = [];
    private readonly List<DisplayItem> sorted = [];
    private readonly List<int> orders = [];
    private bool includeTransparent;

    /// <summary>The result is valid until the next call.</summary>
    public List<DisplayItem> Collect(Canvas canvas, bool includeTransparent)
    {
        this.includeTransparent = includeTransparent;
        inTreeOrder.Clear();
        orders.Clear();
        canvas.FitScreen();
        Visit(new DisplayItem(canvas, canvas.ToParent, canvas.LayoutScale, 1, 0, true, null), null);

        sorted.Clear();
        orders.Sort();
        // One pass per distinct order keeps tree order among equals, which List.Sort on the items
        // would not guarantee.
        foreach (var order in orders)
        {
            foreach (var item in inTreeOrder)
            {
                if (item.Order == order)
                {
                    sorted.Add(item);
                }
            }
        }

        return sorted;
    }

    private void Visit(in DisplayItem item, Rect? viewport)
    {
        // Returning here drops the whole subtree. A zero determinant means a matrix that cannot be
        // inverted, as hit testing needs.
        if ((item.Alpha <= 0 && !includeTransparent) || item.ToScreen.GetDeterminant() == 0)
        {
            return;
        }

        inTreeOrder.Add(item);
        if (!orders.Contains(item.Order))
        {
            orders.Add(item.Order);
        }

        if (item.Element.Children.Count > 0)
        {
            VisitChildren(item, item.Element is ScrollView ? ViewportOf(item) : viewport);
        }
    }

    private void VisitChildren(in DisplayItem item, Rect? viewport)
    {
        item.Element.ArrangeChildren();
        var clip = item.Clip;
        if (item.Element.Clips)
        {
            clip = item.Element.ClipRegion;
            // The item carries the clip of the elements around it, so the regions form a chain
            // outwards.
            clip.Owner = item;
        }

        // The viewport is in screen space and is brought into this element's space, where the
        // children's bounds lie. A null lets every active child through.
        var inView = viewport is { } box && Matrix3x2.Invert(item.ToScreen, out var toLocal)
            ? box.Transformed(toLocal)
            : (Rect?)null;
        var children = item.Element.Children;
        for (var i = 0; i < children.Count; i++)
        {
            // A child out of view takes its descendants with it, even those that reach back into
            // view.
            if (children[i] is Element { Active: true } child && (inView?.Overlaps(child.BoundsInParent) ?? true))
            {
                Visit(item.Child(child, clip), viewport);
            }
        }
    }

    /// <summary>
    /// The negative inset widens the area by the overhang on each side before it is taken to the
    /// screen.
    /// </summary>
    private static Rect ViewportOf(in DisplayItem scrollView) =>
        ((Insets)(-Overhang)).Shrink(scrollView.Area).Transformed(scrollView.ToScreen);
}

namespace Ostrel;

/// <summary>A vertical scroll view with a thin position mark. In a column it takes the room that the others leave.</summary>
public class ScrollList : ScrollView
{
    private const float MinMarkLength = 80;

    public ScrollList(Element content)
        : base(content)
    {
        Grow = 1;
        Add(new PositionMark(this) { Floating = true });
    }

    private sealed class PositionMark(ScrollView view) : Element
    {
        protected override void Draw(Painter painter)
        {
            var (area, range) = (painter.Area, view.MaxOffset);
            if (range >= 1)
            {
                var length = Math.Max(MinMarkLength, area.Height * area.Height / (area.Height + range));
                var top = area.Max.Y - (area.Height - length) * Math.Clamp(view.Offset / range, 0, 1);
                var color = Theme.MutedText.WithAlpha(0.35f);
                painter.Quad(Texture.White, Rect.FromSize(area.Max.X - 8, top - length, 6, length), Rect.Unit, color, color);
            }
        }
    }
}

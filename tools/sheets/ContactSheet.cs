/*
 * Places the cells of baked sheets from left to right in rows and writes each page as a PNG. Add
 * only records entries: MakeRoom moves the shared pen to a new row or page when needed, and the
 * pen then advances by the cell's width. Save does all the drawing, so it comes after the last
 * Add.
 */
using SkiaSharp;

namespace Ostrel.Tools;

/// <summary>Lays out labelled cells in rows, over as many pages as they need.</summary>
internal sealed class ContactSheet(float zoom, bool firstCellOnly)
{
    private const int PageWidth = 1500;
    private const int PageHeight = 1200;
    private const int Gap = 4;
    private const int LabelHeight = 16;

    private static readonly SKColor Paper = new(0x2A, 0x2F, 0x3A);
    private static readonly SKColor Ground = new(0x62, 0x77, 0x6E);
    private static readonly SKFont Font =
        new(SKTypeface.FromStream(typeof(App).Assembly.GetManifestResourceStream("Inter-SemiBold.ttf")), 12);

    private readonly List<List<Entry>> pages = [[]];
    /// <summary>
    /// The top left corner of the next cell with its label; the picture itself starts LabelHeight
    /// lower.
    /// </summary>
    private SKPoint pen = new(Gap, Gap);
    private float rowHeight;

    public void Add(string name, BakedSheet sheet)
    {
        var count = firstCellOnly ? 1 : sheet.Cells.Length;
        var size = new SKSize(MathF.Round(sheet.CellWidth * zoom), MathF.Round(sheet.CellHeight * zoom));
        for (var i = 0; i < count; i++)
        {
            var label = i == 0 ? name : $"{i}";
            var width = Math.Max(size.Width, Font.MeasureText(label)) + Gap;
            // The first cell asks for room for all of them, so that a sheet moves to a new row
            // rather than being split. Five cells of 84 at x = 1100 would end at 1520, past 1500,
            // and start a new row. A sheet wider than a page still wraps, as each later cell asks
            // for itself.
            MakeRoom(i == 0 ? width * count : width, size.Height + LabelHeight + Gap);
            pages[^1].Add(new Entry(label, sheet.Cells[i], SKRect.Create(pen + new SKPoint(0, LabelHeight), size)));
            pen.X += width;
        }
    }

    /// <summary>Writes "<paramref name="stem"/>-1.png" and so on, and gives their paths.</summary>
    public List<string> Save(string stem)
    {
        List<string> files = [];
        foreach (var page in pages.Where(page => page.Count > 0))
        {
            // A cell wider than the page widens the image instead of being cut off, and the height
            // ends just below the lowest cell.
            var width = Math.Max(PageWidth, (int)page.Max(entry => entry.Frame.Right));
            using var surface = SKSurface.Create(new SKImageInfo(width, (int)page.Max(entry => entry.Frame.Bottom) + Gap));
            surface.Canvas.Clear(Paper);
            using var ground = new SKPaint { Color = Ground };
            // All grounds are painted before any cell, so that none covers a label or a picture
            // that reaches out of its own frame.
            page.ForEach(entry => surface.Canvas.DrawRect(entry.Frame, ground));
            page.ForEach(entry => Draw(surface.Canvas, entry));
            using var image = surface.Snapshot();
            using var png = image.Encode();
            files.Add($"{stem}-{files.Count + 1}.png");
            File.WriteAllBytes(files[^1], png.ToArray());
        }

        return files;
    }

    private void MakeRoom(float width, float height)
    {
        // At the start of a row even a cell that is too wide stays, since a new row would give it
        // no more room. The check for a new page works likewise.
        if (pen.X > Gap && pen.X + width > PageWidth)
        {
            (pen, rowHeight) = (new SKPoint(Gap, pen.Y + rowHeight), 0);
        }

        if (pen.Y > Gap && pen.Y + height > PageHeight)
        {
            pages.Add([]);
            (pen, rowHeight) = (new SKPoint(Gap, Gap), 0);
        }

        rowHeight = Math.Max(rowHeight, height);
    }

    private void Draw(SKCanvas canvas, Entry entry)
    {
        var (label, cell, frame) = entry;
        using var paint = new SKPaint { Color = SKColors.White };
        canvas.DrawText(label, frame.Left, frame.Top - Gap, SKTextAlign.Left, Font, paint);

        var info = new SKImageInfo(cell.Width, cell.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(info, cell.Pixels);
        // A baked cell holds only part of its frame's area, so its offset is scaled with it and
        // then moved to the frame's place on the page.
        var target = SKRect.Create(cell.Left * zoom, cell.Top * zoom, cell.Width * zoom, cell.Height * zoom);
        target.Offset(frame.Location);
        canvas.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Linear));
    }

    private sealed record Entry(string Label, BakedCell Cell, SKRect Frame);
}

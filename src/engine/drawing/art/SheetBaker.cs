/*
 * Turns each cell plan of a picture into trimmed pixels. BakeCell poses the document, paints it
 * through Skia and then builds the cell from the top layer down: drawing, outline, rim, backlight,
 * shadow. Each PutOver slips the next layer beneath what is there, so the order of the steps is
 * the order of the layers. Paint gives every layer the same size, bleed included, which PutOver
 * relies on.
 */
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Ostrel.Engine;

/// <summary>Poses and rasterises the cells of one composed picture.</summary>
internal sealed class SheetBaker(XElement document, Palette palette)
{
    private const float ShadowFlatness = 0.34f;
    private const byte ShadowAlpha = 96;

    private readonly SheetFormat format = new(document);
    /// <summary>
    /// The shadow is drawn in this colour, and so is an outline that names none.
    /// </summary>
    private readonly SKColor ink = SKColor.Parse(palette.Resolve("ink"));

    public BakedSheet Bake() =>
        new(format.DesignSize, format.Border, format.Width, format.Height, [.. CellPlan.Of(document).Select(BakeCell)]);

    private BakedCell BakeCell(CellPlan plan)
    {
        var cell = PosedCell.Pose(document, plan, format.RootPivot);
        // Must precede Draw, which strips the data attributes that mark the lights.
        var backlight = TakeBacklight(cell.Document);
        var raster = Paint(canvas => Draw(canvas, cell.Document));
        // Flashing before the outline is added leaves the outline in its own colour.
        raster.Flash(cell.Root.Flash);
        if (format.OutlinePixels > 0)
        {
            raster.PutOver(raster.Outline(format.OutlinePixels, format.OutlineColour ?? ink));
        }

        if (format.RimPixels > 0)
        {
            // The raster now includes the outline, so the rim grows from the outline's outer edge.
            raster.PutOver(raster.Outline(format.RimPixels, format.RimColour));
        }

        if (backlight is not null)
        {
            raster.PutOver(Paint(canvas => Draw(canvas, backlight)));
        }

        // The pattern does not match null, so a picture without a shadow skips this.
        if (format.Shadow is var (centre, radius))
        {
            raster.PutOver(Paint(canvas => DrawShadow(canvas, centre, radius)));
        }

        // Fading after all layers are merged keeps the lower ones from showing through the upper
        // ones.
        raster.Fade(cell.Root.Opacity ?? 1);
        var baked = format.Border == Vector4.Zero ? raster.Trimmed() : raster.Whole();
        // Positions count from the corner inside the bleed, so they can be negative: with a bleed
        // of 4, a raster column of 1 becomes -3.
        return baked with { Left = baked.Left - format.Bleed, Top = baked.Top - format.Bleed };
    }

    /// <summary>
    /// Moves what is marked data-behind into a document of its own, so that a glow does not wash out the outline.
    /// </summary>
    private static XElement? TakeBacklight(XElement cell)
    {
        var lights = cell.Elements().Elements().Where(element => element.Text("data-behind") is not null).ToList();
        if (lights.Count == 0)
        {
            return null;
        }

        lights.Remove();
        // The lights no longer have a parent and are moved in, while the defs still have one and
        // are copied, so both documents keep their definitions.
        return new XElement(cell.Name, cell.Elements().Where(element => element.Name.LocalName == "defs"), lights);
    }

    private Raster Paint(Action<SKCanvas> draw)
    {
        var (width, height) = (format.Width + 2 * format.Bleed, format.Height + 2 * format.Bleed);
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        draw(canvas);
        return new Raster(width, height, bitmap.Bytes);
    }

    private void Draw(SKCanvas canvas, XElement cell)
    {
        var view = format.View;
        // Widens a copy of the view by the bleed in drawing units. For a view of 64 on 128 pixels,
        // a bleed of 8 adds 4 units a side: 72 units on 144 pixels, the same scale.
        view.Inflate(format.Bleed * view.Width / format.Width, format.Bleed * view.Height / format.Height);
        cell.SetAttributeValue("width", canvas.DeviceClipBounds.Width);
        cell.SetAttributeValue("height", canvas.DeviceClipBounds.Height);
        cell.SetAttributeValue("viewBox", FormattableString.Invariant($"{view.Left} {view.Top} {view.Width} {view.Height}"));
        // Width and height are rounded separately, so the proportions may differ slightly from the
        // view's. Each axis is stretched to fit, as in DrawShadow.
        cell.SetAttributeValue("preserveAspectRatio", "none");
        cell.DescendantsAndSelf().Attributes().Where(a => a.Name.LocalName.Split('-')[0] == "data").Remove();

        using var svg = new SKSvg();
        var picture = svg.FromSvg(cell.ToString(SaveOptions.DisableFormatting));
        canvas.DrawPicture(picture ?? throw new InvalidDataException("it is not SVG"));
    }

    private void DrawShadow(SKCanvas canvas, Vector2 centre, float radius)
    {
        var colour = ink.WithAlpha(ShadowAlpha);
        using var shader = SKShader.CreateRadialGradient(
            SKPoint.Empty, radius, [colour, colour, colour.WithAlpha(0)], [0, 0.7f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        // The last transform acts on the circle first: it is flattened about its own centre, moved
        // into place in drawing units, scaled to pixels and shifted past the bleed. Flattening any
        // earlier in the code would also squash the centre's offset.
        canvas.Translate(format.Bleed, format.Bleed);
        canvas.Scale(format.Width / format.View.Width, format.Height / format.View.Height);
        canvas.Translate(centre.X - format.View.Left, centre.Y - format.View.Top);
        canvas.Scale(1, ShadowFlatness);
        canvas.DrawCircle(0, 0, radius, paint);
    }
}

/*
 * Reads and checks a picture's settings once, turning lengths into whole or fractional pixels for
 * the baker. The constructor's order matters: the design size gives the density, the density gives
 * the cell and bleed, and the outline and rim need both the cell's width and the view. Malformed
 * borders, shadows and rims raise InvalidDataException, while absent ones turn the feature off.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Ostrel.Engine;

/// <summary>The settings on the root of a composed picture.</summary>
internal sealed class SheetFormat
{
    public SheetFormat(XElement document)
    {
        DesignSize = new Vector2(
            document.Number("width") ?? throw new InvalidDataException("the root has no width"),
            document.Number("height") ?? throw new InvalidDataException("the root has no height"));
        // Pixels per design unit, or 1 without data-pixels. A 64 by 32 picture with data-pixels
        // 128 has density 2, so its cell is 128 by 64 and a data-bleed of 4 becomes 8 pixels.
        var density = (document.Number("data-pixels") ?? DesignSize.X) / DesignSize.X;
        // BakedSheet.Read compares this size with the stored one, so a change in rounding makes it
        // reject sheets baked before.
        Width = Math.Max(1, (int)MathF.Round(DesignSize.X * density));
        Height = Math.Max(1, (int)MathF.Round(DesignSize.Y * density));
        Bleed = (int)MathF.Round(Math.Max(document.Number("data-bleed") ?? 0, 0) * density);
        // The bleed counts on both sides, as it is painted and may be stored with the cell.
        if (Math.Max(Width, Height) + 2 * Bleed > AtlasPacker.MaxCellSize)
        {
            throw new InvalidDataException($"a cell of {Width} x {Height} px does not fit a page");
        }

        View = document.Numbers("viewBox") is [var x, var y, var w, var h]
            ? SKRect.Create(x, y, w, h)
            : SKRect.Create(DesignSize.X, DesignSize.Y);
        // Anything but zero also makes the baker keep the cell's empty margins.
        Border = document.Numbers("data-border") switch
        {
            [] => Vector4.Zero,
            [var all] => new Vector4(all),
            [var left, var top, var right, var bottom] => new Vector4(left, top, right, bottom),
            _ => throw new InvalidDataException("data-border takes one number or four"),
        };
        Shadow = document.Numbers("data-shadow") switch
        {
            [] => null,
            [var centreX, var centreY, var radius] => (new Vector2(centreX, centreY), radius),
            _ => throw new InvalidDataException("data-shadow takes three numbers"),
        };
        if (document.Words("data-outline") is [var outline, .. var colour])
        {
            // Given in drawing units, unlike the bleed, so it scales by the view: 1.5 on a view 32
            // wide and a cell of 128 pixels is 6.
            OutlinePixels = SvgAttributes.ParseNumber(outline) * Width / View.Width;
            // Only a single further word is taken as the colour.
            OutlineColour = colour is [var hex] ? SKColor.Parse(hex) : null;
        }

        // A rim has no default colour, so both words are required. Zero RimPixels, when the
        // attribute is absent, means no rim.
        if (document.Words("data-rim") is [var rim, var rimColour])
        {
            RimPixels = SvgAttributes.ParseNumber(rim) * Width / View.Width;
            RimColour = SKColor.Parse(rimColour);
        }
        else if (document.Text("data-rim") is not null)
        {
            throw new InvalidDataException("data-rim takes a width and a colour");
        }
    }

    public Vector2 DesignSize { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>How many pixels the picture may reach beyond each side of the cell.</summary>
    public int Bleed { get; }

    /// <summary>The cell in the drawing's own units.</summary>
    public SKRect View { get; }

    /// <summary>Left, top, right and bottom, in design units.</summary>
    public Vector4 Border { get; }

    /// <summary>
    /// In drawing units, as DrawShadow places it relative to the view.
    /// </summary>
    public (Vector2 Centre, float Radius)? Shadow { get; }

    public float OutlinePixels { get; }

    /// <summary>Null for the palette's ink.</summary>
    public SKColor? OutlineColour { get; }

    /// <summary>A light line around the outline, which picks a picture out of a crowd of outlined ones.</summary>
    public float RimPixels { get; }

    public SKColor RimColour { get; }

    /// <summary>
    /// Posing gets this point as its pivot, so moving a picture's shadow also moves the pivot.
    /// </summary>
    public Vector2 RootPivot => Shadow?.Centre ?? new Vector2(View.MidX, View.MidY);
}

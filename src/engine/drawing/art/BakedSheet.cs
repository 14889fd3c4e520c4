namespace Ostrel.Engine;

/// <summary>The part of a cell that is not empty, as premultiplied RGBA, and where it lies in the cell.</summary>
public sealed record BakedCell(int Left, int Top, int Width, int Height, byte[] Pixels);

/// <summary>The cells of one picture before packing. The border (left, top, right, bottom) is in design units.</summary>
public sealed record BakedSheet(Vector2 DesignSize, Vector4 Border, int CellWidth, int CellHeight, BakedCell[] Cells)
{
    private const int HeaderLength = (6 + 3) * sizeof(float), CellHeaderLength = 4 * sizeof(int);

    /// <summary>The most that <see cref="Write"/> writes for a picture of this format and number of cells.</summary>
    internal static long MaxLength(SheetFormat format, int cells)
    {
        var (width, height) = (format.Width + (2 * format.Bleed), format.Height + (2 * format.Bleed));
        return HeaderLength + (cells * (CellHeaderLength + (4L * width * height)));
    }

    /// <summary>A sheet as <see cref="Write"/> wrote it for a picture of this format and number of cells.</summary>
    /// <exception cref="InvalidDataException">The bytes are no such sheet.</exception>
    internal static BakedSheet Read(byte[] bytes, SheetFormat format, int cellCount)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        try
        {
            var designSize = new Vector2(reader.ReadSingle(), reader.ReadSingle());
            var border = new Vector4(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            var (cellWidth, cellHeight, count) = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
            if ((designSize, border, cellWidth, cellHeight, count) !=
                (format.DesignSize, format.Border, format.Width, format.Height, cellCount))
            {
                throw Misfit();
            }

            // A cell is cut from a picture with the bleed around it, and counts from the corner inside the bleed.
            var (width, height, bleed) = (format.Width + (2 * format.Bleed), format.Height + (2 * format.Bleed), format.Bleed);
            var cells = new BakedCell[count];
            for (var i = 0; i < cells.Length; i++)
            {
                var cell = (
                    Left: reader.ReadInt32(), Top: reader.ReadInt32(), Width: reader.ReadInt32(), Height: reader.ReadInt32());
                if (cell.Width <= 0 || cell.Height <= 0 || cell.Left < -bleed || cell.Top < -bleed
                    || cell.Left + bleed > width - cell.Width || cell.Top + bleed > height - cell.Height)
                {
                    throw Misfit();
                }

                var pixels = new byte[cell.Width * cell.Height * 4];
                reader.BaseStream.ReadExactly(pixels);
                cells[i] = new BakedCell(cell.Left, cell.Top, cell.Width, cell.Height, pixels);
            }

            return reader.BaseStream.Position == bytes.Length
                ? new BakedSheet(designSize, border, cellWidth, cellHeight, cells)
                : throw Misfit();
        }
        catch (EndOfStreamException exception)
        {
            throw new InvalidDataException("a baked picture is cut off", exception);
        }
    }

    private static InvalidDataException Misfit() => new("a baked picture does not fit its picture");

    internal void Write(BinaryWriter writer)
    {
        Array.ForEach([DesignSize.X, DesignSize.Y, Border.X, Border.Y, Border.Z, Border.W], writer.Write);
        Array.ForEach([CellWidth, CellHeight, Cells.Length], writer.Write);
        foreach (var cell in Cells)
        {
            Array.ForEach([cell.Left, cell.Top, cell.Width, cell.Height], writer.Write);
            writer.Write(cell.Pixels);
        }
    }
}

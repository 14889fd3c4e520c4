namespace Ostrel.Engine;

/// <summary>The part of a cell that is not empty, as premultiplied RGBA, and where it lies in the cell.</summary>
public sealed record BakedCell(int Left, int Top, int Width, int Height, byte[] Pixels);

/// <summary>The cells of one picture before packing. The border (left, top, right, bottom) is in design units.</summary>
public sealed record BakedSheet(Vector2 DesignSize, Vector4 Border, int CellWidth, int CellHeight, BakedCell[] Cells)
{
    internal static BakedSheet Read(BinaryReader reader)
    {
        var designSize = new Vector2(reader.ReadSingle(), reader.ReadSingle());
        var border = new Vector4(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
        var (cellWidth, cellHeight) = (reader.ReadInt32(), reader.ReadInt32());
        var cells = new BakedCell[reader.ReadInt32()];
        for (var i = 0; i < cells.Length; i++)
        {
            var (left, top, width, height) = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
            cells[i] = new BakedCell(left, top, width, height, reader.ReadBytes(width * height * 4));
        }

        return new BakedSheet(designSize, border, cellWidth, cellHeight, cells);
    }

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

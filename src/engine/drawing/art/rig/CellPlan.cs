/*
 * Reads from a document's attributes which cells its sheet has, in order. Every child of the
 * document with a data-cell is a drawing with its own cells; without such children the whole
 * document counts as drawing 0 and data-clips lists the cells.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Ostrel.Engine;

/// <summary>One cell of a sheet: which drawn cell it shows, if there are any, at which frame of which clips.</summary>
internal sealed record CellPlan(int Drawing, string[] Clips, int Frame, int FrameCount)
{
    private const string Still = "still";

    public static List<CellPlan> Of(XElement document)
    {
        var drawings = Drawings(document);
        return drawings.Count == 0
            ? [.. Parse(0, document.Words("data-clips"))]
            : [.. drawings.SelectMany((drawing, index) => Parse(index, drawing.Words("data-cell")))];
    }

    public static IEnumerable<string> ClipNames(XElement document) => Of(document).SelectMany(cell => cell.Clips).Distinct();

    public static List<XElement> Drawings(XElement document) =>
        [.. document.Elements().Where(e => e.Text("data-cell") is not null)];

    /// <summary>
    /// The entry "walk+run:4" gives four cells, frames 0 to 3, each with both clips. "still" gives
    /// one cell without clips, as does a missing or empty list.
    /// </summary>
    private static IEnumerable<CellPlan> Parse(int drawing, string[] entries)
    {
        foreach (var entry in entries.DefaultIfEmpty(Still))
        {
            var words = entry.Split(':');
            var count = words.Length > 1 ? int.Parse(words[1], CultureInfo.InvariantCulture) : 1;
            string[] clips = [.. words[0].Split('+').Where(clip => clip != Still)];
            for (var frame = 0; frame < count; frame++)
            {
                yield return new CellPlan(drawing, clips, frame, count);
            }
        }
    }
}

using System.Text;

namespace Ostrel.Tools;

public sealed partial class GameDriver
{
    /// <summary>
    /// The frontmost active element of a name. "Outer/Inner" looks for a name somewhere inside another element, and a
    /// part such as "Card#2" takes the third of that name.
    /// </summary>
    public Element? Find(string path)
    {
        Element? found = App.Canvas;
        foreach (var part in path.Split('/'))
        {
            found = found is null ? null : FindPart(found, part);
        }

        return found;
    }

    public bool IsVisible(string path) => Find(path) is { } element && App.Canvas.VisibleElements().Contains(element);

    /// <summary>The texts of the active labels in an element, joined by blanks.</summary>
    public string TextOf(string path) => string.Join(' ', Require(path).FindAll<Label>()
        .Where(label => label.ActiveInHierarchy)
        .Select(label => label.Text));

    /// <summary>The visible elements that have a name or a text, one a line, indented as they nest.</summary>
    public string Tree()
    {
        var visible = App.Canvas.VisibleElements().ToHashSet();
        var lines = new StringBuilder();
        Describe(App.Canvas, 0);
        return lines.ToString();

        void Describe(Element element, int depth)
        {
            var text = element is Label { Text.Length: > 0 } label ? $" \"{label.Text.ReplaceLineEndings(" ")}\"" : "";
            if (visible.Contains(element) && (element.Name + text).Length > 0)
            {
                var state = element is Control ? element.IsInteractable ? " [control]" : " [control, off]" : "";
                lines.Append(' ', 2 * depth++).AppendLine((element.Name + state + text).TrimStart());
            }

            foreach (var child in element.Children.OfType<Element>())
            {
                Describe(child, depth);
            }
        }
    }

    /// <summary>
    /// A hint for a name that is not found because it is a window's class: windows are named as they are opened, so the
    /// class UpgradeWindow shows as Upgrade.
    /// </summary>
    public static string NameHint(string path)
    {
        var hints = path.Split('/').Select(part => part.Split('#')[0]).Distinct()
            .SelectMany(part => WindowTemplates.All.Where(window => window.Type.Name == part && window.Id != part)
                .Select(window => $" The window {part} is named {window.Id}."));
        return string.Concat(hints);
    }

    private static float OpacityOf(Element element)
    {
        var opacity = 1f;
        for (Element? each = element; each is not null; each = each.ParentElement)
        {
            opacity *= each.Alpha;
        }

        return opacity;
    }

    private static Element? FindPart(Element scope, string part)
    {
        IEnumerable<Element> Named(string name) =>
            scope.FindAll<Element>().Where(element => element != scope && element.Name == name && element.ActiveInHierarchy);

        if (part.Split('#') is [var name, var number] && int.TryParse(number, out var index))
        {
            return Named(name).ElementAtOrDefault(index);
        }

        return scope is Canvas canvas ? canvas.Find(part) : Named(part).LastOrDefault();
    }

    private Element Require(string path) => Find(path) ?? throw new DriverException($"{path} is not shown.");
}

/*
 * Extension methods that read attributes as text, words or numbers and build SVG elements. A
 * missing attribute gives null or an empty array, while a malformed number throws a
 * FormatException.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Ostrel.Engine;

/// <summary>Reading and writing of SVG attributes, whatever the current culture.</summary>
internal static class SvgAttributes
{
    public static readonly XNamespace SvgNamespace = "http://www.w3.org/2000/svg";

    public static string? Text(this XElement element, string name) => element.Attribute(name)?.Value;

    public static string[] Words(this XElement element, string name) =>
        element.Text(name)?.Split([' ', ',', '\n'], StringSplitOptions.RemoveEmptyEntries) ?? [];

    public static float[] Numbers(this XElement element, string name) => [.. element.Words(name).Select(ParseNumber)];

    public static float? Number(this XElement element, string name) => element.Text(name) is { } text ? ParseNumber(text) : null;

    /// <summary>
    /// The nearest value wins, starting with the element's own, so an inner group can override an
    /// outer one.
    /// </summary>
    public static float? InheritedNumber(this XElement element, string name) =>
        element.AncestorsAndSelf().Select(e => e.Number(name)).FirstOrDefault(value => value is not null);

    public static float ParseNumber(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// An attribute whose value is null is left out, which lets callers pass optional values
    /// straight through.
    /// </summary>
    public static XElement Element(string name, params (string Name, object? Value)[] attributes) =>
        new(SvgNamespace + name, attributes.Where(a => a.Value is not null).Select(a => new XAttribute(a.Name, a.Value!)));

    public static void SetDefault(this XElement element, string name, object value)
    {
        if (element.Attribute(name) is null)
        {
            element.SetAttributeValue(name, value);
        }
    }
}

using System.Reflection;
using System.Text.RegularExpressions;

namespace Ostrel.Tests;

/// <summary>
/// Finds the text keys that the source names: the literals given to <see cref="Localization"/>, or to an element's constructor
/// or method for a parameter called "key" or "…Key".
/// </summary>
internal static class TextKeysInSource
{
    private const string LiteralArgument = """(?:[^"(),?]+\? "(?<key>[^"]+)" : )?"(?<key>[^"]+)"[,)]""";

    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    public static IEnumerable<string> Find()
    {
        var sources = Directory.EnumerateFiles(Path.Combine(Folders.Content, "..", "src"), "*.cs", SearchOption.AllDirectories)
            .ToLookup(file => Path.GetFileName(file).Split('.')[0], File.ReadAllText);
        var everything = string.Concat(sources.SelectMany(texts => texts));
        var elements = typeof(Localization).Assembly.GetTypes().Concat(typeof(GameLauncher).Assembly.GetTypes())
            .Where(type => type.IsAssignableTo(typeof(Element))).ToList();
        var givenToElements =
            from type in elements
            from member in type.GetMembers(Declared).OfType<MethodBase>()
            from parameter in member.GetParameters()
            where Regex.IsMatch(parameter.Name ?? "", "^key$|Key$")
            from key in member.IsConstructor
                ? Literals(everything, $@"{type.Name}(?: \w+ =\s+new)?", parameter.Position)
                : Literals(SourceOfFamily(type), Regex.Escape(member.Name), parameter.Position)
            select key;
        return givenToElements.Concat(Literals(everything, @"Localization\.(?:Get|Format)", 0));

        // Unrelated classes may have methods of the same name.
        string SourceOfFamily(Type type) =>
            string.Concat(elements.Where(type.IsAssignableFrom).SelectMany(heir => sources[heir.Name]));
    }

    /// <summary>The literals at one position of a call's arguments, with both sides of a conditional.</summary>
    private static IEnumerable<string> Literals(string source, string callee, int position) =>
        Regex.Matches(source, $@"\b{callee}\(\s*(?:[^,()]+,\s+){{{position}}}{LiteralArgument}")
            .SelectMany(match => match.Groups["key"].Captures.Select(capture => capture.Value));
}

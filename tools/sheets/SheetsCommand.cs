/*
 * Bakes the selected pictures and saves them as contact sheets for viewing. Create declares the
 * command line and hands the parsed values to Run, which filters the art through Matches, bakes
 * what is left and groups the results by atlas. Each group fills one ContactSheet and gets a
 * summary line on standard output. Warnings and errors follow on standard error, and the errors
 * alone decide the exit code.
 */
using System.CommandLine;
using System.IO.Enumeration;

namespace Ostrel.Tools;

/// <summary>Writes labelled contact sheets of the art, a series for each top-level folder.</summary>
public static class SheetsCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("folder") { Description = "Where the pictures are written" };
        var only = new Option<string>("--only")
        {
            Description = "Names or paths in the art folder, with wildcards, separated by commas",
            DefaultValueFactory = _ => "*",
        };
        var zoom = new Option<float>("--zoom") { Description = "Scales the baked pixels", DefaultValueFactory = _ => 1 };
        var first = new Option<bool>("--first") { Description = "Shows only the first cell of each picture" };
        var command = new Command("sheets", "Write contact sheets of the art") { folder, only, zoom, first };
        // The number Run returns becomes the exit code of the process.
        command.SetAction(args =>
            Run(args.GetRequiredValue(folder), args.GetValue(only)!, args.GetValue(zoom), args.GetValue(first)));
        return command;
    }

    /// <returns>The exit code: 1 when a picture is broken or none matches.</returns>
    public static int Run(string folder, string only = "*", float zoom = 1, bool firstCellOnly = false)
    {
        var art = ArtFolder.In(Folders.Content);
        var results = new ArtBaker(art, Folders.Cache).Bake([.. art.Pictures.Where(picture => Matches(picture, only))]);
        Directory.CreateDirectory(folder);
        // Results without a sheet are skipped here, so one broken picture doesn't stop the others
        // from being written; its error is printed further down.
        foreach (var atlas in results.Where(result => result.Sheet is not null).GroupBy(result => result.File.Atlas))
        {
            var contactSheet = new ContactSheet(zoom, firstCellOnly);
            foreach (var result in atlas)
            {
                contactSheet.Add(result.File.Name, result.Sheet!);
            }

            var files = contactSheet.Save(Path.Combine(folder, atlas.Key));
            // This adds up the area of the baked cells, so zoom and firstCellOnly don't affect it:
            // two cells of 500 by 1000 give 1.00.
            var megapixels = atlas.SelectMany(result => result.Sheet!.Cells).Sum(cell => cell.Width * cell.Height) / 1e6;
            Console.WriteLine($"{atlas.Key}: {atlas.Count()} pictures, {megapixels:0.00} megapixels: {string.Join(' ', files)}");
        }

        var pictures = results.Select(result => result.File);
        foreach (var warning in pictures.SelectMany(art.LimbWarnings))
        {
            Console.Error.WriteLine($"warning: {warning}");
        }

        // An empty selection counts as an error, so a mistyped pattern can't pass for success.
        // Limb warnings leave the exit code at 0.
        List<string> errors = results.Length == 0
            ? [$"No picture matches {only}"]
            : [.. results.Select(r => r.Error).OfType<string>()];
        errors.ForEach(Console.Error.WriteLine);
        return errors.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// One matching pattern is enough, against either the name or the path, ignoring case. Patterns
    /// aren't trimmed, so a space after a comma belongs to the next pattern.
    /// </summary>
    private static bool Matches(ArtFile picture, string patterns) => patterns.Split(',').Any(pattern =>
        FileSystemName.MatchesSimpleExpression(pattern, picture.Name)
        || FileSystemName.MatchesSimpleExpression(pattern, picture.Path));
}

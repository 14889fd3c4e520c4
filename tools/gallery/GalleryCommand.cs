/*
 * Registers the gallery command, which finds the scenes by reflection, keeps those whose names
 * match the given patterns and photographs them one after another. Run makes the selection and the
 * exit code, and TryPhotograph starts a game for one scene, lets the scene arrange it through a
 * GalleryStage and saves the final picture. Extra pictures taken while arranging go through the
 * same Save function. The screenshot writer and the set of reported faults are shared by the whole
 * run.
 */
using System.CommandLine;
using System.IO.Enumeration;

namespace Ostrel.Tools;

/// <summary>
/// Writes a picture of every tab, window and overlay, each from a game of its own, and the art's contact sheets.
/// </summary>
public sealed class GalleryCommand(string folder, WindowSize size, string locale)
{
    private const float StartUpSeconds = 2;
    private const int HelpWidth = 80;

    private readonly HashSet<string> reportedFaults = [];

    /// <summary>
    /// Evaluated afresh on each use, creating the scene classes through their parameterless
    /// constructors. IsClass keeps the interface itself out. Listing scenes doesn't arrange them;
    /// that happens in TryPhotograph.
    /// </summary>
    public static IEnumerable<GalleryScene> AllScenes => typeof(IGalleryScenes).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IGalleryScenes)))
        .SelectMany(type => ((IGalleryScenes)Activator.CreateInstance(type)!).Scenes);

    public static Command Create()
    {
        var folder = new Argument<string>("folder") { Description = "Where the pictures are written" };
        var size = WindowSize.CreateOption();
        var locale = new Option<string>("--locale") { Description = "The texts' language", DefaultValueFactory = _ => "en-US" };
        var only = new Option<string>("--only")
        {
            Description = $"Names of scenes, with wildcards, separated by commas. The scenes:\n{SceneList()}",
            DefaultValueFactory = _ => "*",
        };
        var command = new Command("gallery", "Write a picture of every screen") { folder, size, locale, only };
        command.SetAction(args =>
            new GalleryCommand(args.GetRequiredValue(folder), args.GetValue(size) ?? WindowSize.Default, args.GetValue(locale)!)
                .Run(args.GetValue(only)!.Split(',')));
        return command;
    }

    /// <summary>The scene names in lines of a readable length.</summary>
    private static string SceneList()
    {
        List<string> lines = [""];
        foreach (var name in AllScenes.Select(scene => scene.Name))
        {
            // A line of 75 characters and a name of 6 make 81, so the name starts a new line.
            if (lines[^1].Length + name.Length > HelpWidth)
            {
                lines.Add("");
            }

            lines[^1] += lines[^1] == "" ? name : $" {name}";
        }

        return string.Join('\n', lines);
    }

    private int Run(string[] patterns)
    {
        var scenes = AllScenes.Where(scene => patterns.Any(p => FileSystemName.MatchesSimpleExpression(p, scene.Name))).ToList();
        if (scenes.Count == 0)
        {
            Console.Error.WriteLine($"No scene matches. There are: {string.Join(' ', AllScenes.Select(scene => scene.Name))}");
            return 1;
        }

        // Only the lone default pattern writes the contact sheets; a list such as "*,arena_*"
        // selects every scene but skips them.
        if (patterns is ["*"])
        {
            SheetsCommand.Run(Path.Combine(folder, "sheets"));
        }

        using var screenshots = new Screenshots();
        // Count goes through all the scenes even after a failure, where Any would stop at the
        // first one.
        return scenes.Count(scene => !TryPhotograph(scene, screenshots)) == 0 ? 0 : 1;
    }

    private bool TryPhotograph(GalleryScene scene, Screenshots screenshots)
    {
        using var game = new GameDriver(options => options with { SystemLanguage = locale }, size);
        var stage = new GalleryStage(game, Save);
        try
        {
            game.Wait(StartUpSeconds);
            scene.Arrange(stage);
            // Read after Arrange, so that a scene can set its own settling time.
            game.Wait(stage.SettleSeconds);
            Save("");
            // Add returns false for a fault already in the set, so a fault that recurs in later
            // scenes is printed once. Faults don't make the scene fail; an exception does.
            foreach (var fault in game.Faults.Where(reportedFaults.Add))
            {
                Console.Error.WriteLine($"  {fault}");
            }

            return true;
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"{scene.Name} failed: {exception}");
            return false;
        }

        // The final picture has an empty suffix, while Shot passes one with an underscore, as in
        // arena_cage_top.png.
        void Save(string suffix)
        {
            var path = Path.Combine(folder, $"{scene.Name}{suffix}.png");
            screenshots.Save(game.App, path);
            Console.WriteLine(path);
        }
    }
}

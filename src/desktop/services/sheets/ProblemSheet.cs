/*
 * Tells the player of one storage problem, with a title and a text chosen by its kind and the
 * details in a tile below. Its single button is not primary, so Escape dismisses the sheet too,
 * and either way the done callback runs.
 */
namespace Ostrel.Desktop;

internal sealed class ProblemSheet : SystemSheet
{
    public ProblemSheet(StorageProblem problem, Action done)
        : base("StorageProblem", "sheetStorage", Localization.Get(TitleKey(problem.Kind)))
    {
        var details = Tile(Wash);
        details.Padding = 32;
        // Each detail is split before its last part: "/data/game/save.json" shows "save.json" on a
        // second line. Without a separator the break lands at the front, where TrimStart removes
        // it.
        details.Add(new Label(RichText.Literal(string.Join('\n', problem.Details.Select(BreakBeforeName))), 30)
        {
            Name = "ProblemDetails",
            Color = Ink,
            Align = TextAlign.Left,
        });
        Show(Paragraph(TextKey(problem.Kind)));
        Show(details);
        AddButton("ProblemDismiss", "OK", isPrimary: false, done);
    }

    /// <summary>A path has no blanks to wrap at, and would shrink until it could not be read.</summary>
    private static string BreakBeforeName(string detail) =>
        detail.Insert(detail.LastIndexOf(Path.DirectorySeparatorChar) + 1, "\n").TrimStart();

    private static string TitleKey(StorageProblemKind kind) =>
        kind is StorageProblemKind.FailedWrite or StorageProblemKind.FailedRunSave ? "dataProblemWriteTitle" : "dataProblemTitle";

    /// <summary>
    /// A kind without an arm here gets the text about failed writes, while TitleKey gives it the
    /// general title, so a new kind has to be considered in both.
    /// </summary>
    private static string TextKey(StorageProblemKind kind) => kind switch
    {
        StorageProblemKind.UnreadableSave => "dataProblemSave",
        StorageProblemKind.UnreadableRunSave => "dataProblemRunSave",
        StorageProblemKind.UnreadableCloud => "dataProblemCloud",
        StorageProblemKind.UnreadableSettings => "dataProblemSettings",
        StorageProblemKind.UnreadableOverride => "dataProblemOverrides",
        StorageProblemKind.UndecidedCopies => "dataProblemChoice",
        StorageProblemKind.ForeignFolder => "dataProblemForeignFolder",
        StorageProblemKind.FailedRunSave => "dataProblemRunWrite",
        _ => "dataProblemWrite",
    };
}

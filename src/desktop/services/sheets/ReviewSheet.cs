/*
 * Lets the player choose one to five stars and submit them. The constructor and the star buttons
 * all go through Rate, which keeps the rating, the submit button and the star colours in step. The
 * submit callback reads the rating when it runs, so it answers with the last choice.
 */
namespace Ostrel.Desktop;

/// <summary>Answers with the number of stars given, or null when dismissed.</summary>
internal sealed class ReviewSheet : SystemSheet
{
    private const int MaxStars = 5;

    private static readonly Color Gold = Color.FromRgb(0xF5B020);
    private static readonly Color Unlit = Color.FromRgb(0xC9D0DD);

    private readonly Image[] stars = [.. Enumerable.Range(0, MaxStars).Select(_ => new Image("system_star", 124))];
    private readonly Button submit;
    private int rating;

    public ReviewSheet(Action<int?> answer)
        : base("ReviewPrompt", "sheetReview", Localization.Get("sheetReviewTitle"))
    {
        Show(Paragraph("sheetReviewText"));
        Show(new Row(gap: 24)
        {
            Items = Enumerable.Range(1, MaxStars).Select(StarButton),
        });
        AddButton("ReviewDismiss", "sheetNotNow", isPrimary: false, () => answer(null));
        submit = AddButton("ReviewSubmit", "sheetSubmit", isPrimary: true, () => answer(rating));
        // Must come after submit is assigned, since Rate uses it. It starts with submit disabled,
        // so a rating of 0 cannot be sent.
        Rate(0);
    }

    /// <summary>
    /// Counts start at 1 and the array at 0: the third button holds stars[2], and Rate(3) lights
    /// indexes 0 to 2.
    /// </summary>
    private Button StarButton(int count) =>
        new() { Name = $"ReviewStar{count}", Clicked = () => Rate(count), Items = [stars[count - 1]] };

    private void Rate(int count)
    {
        rating = count;
        submit.Interactable = count > 0;
        submit.Alpha = count > 0 ? 1 : 0.4f;
        foreach (var (index, star) in stars.Index())
        {
            star.Color = index < count ? Gold : Unlit;
        }
    }
}

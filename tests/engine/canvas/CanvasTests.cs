/*
 * Checks layout, drawing and pointer input on the canvas of a running app. Buttons made by
 * NewButton add their name to a shared list when clicked, so the list shows which element got a
 * tap and in what order. Tap sends a press and a release through the pointer and steps the app
 * once, while Draw collects the quads of the current state. The first test holds the two against
 * each other: a point must be hit exactly where something is drawn.
 */
namespace Ostrel.Tests;

public sealed class CanvasTests : IDisposable
{
    private readonly TestApp app = TestApp.Create();
    private readonly List<string> clicks = [];

    private Canvas Canvas => app.App.Canvas;

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(900, 2100)]
    public void ClicksLandExactlyWhereARotatedMirroredClippedButtonIsDrawn(int width, int height)
    {
        app.App.Screen.Fit(width, height);
        var button = NewButton("b").Sized(700, 120);
        button.Add(new ColorBox(Color.Red));
        button.Rotation = 50;
        // The button is wider than the frame that clips it, so parts of it are cut off, and the
        // negative scale mirrors what is left.
        var frame = new Element { Clips = true, Rotation = 20, Scale = new(-1.5f, 0.8f), Pivot = new(0.3f, 1), Items = [button] };
        Canvas.Add(frame.Sized(400, 400).At(Anchor.Top, 30, -300));
        var quads = Draw().Quads.ToArray();

        // A fixed seed gives the same points in each run, so a failure can be repeated.
        var random = new Random(1);
        var points = Enumerable.Range(0, 3000)
            .Select(_ => new Vector2(random.NextSingle(), random.NextSingle()) * app.App.Screen.Size);
        // The list is built once here. Left lazy, the query would tap again with new random points
        // for the second assertion.
        var results = points.Select(point => (Drawn: quads.Any(quad => Covers(quad, point)), Hit: Tap(point))).ToList();

        Assert.All(results, result => Assert.Equal(result.Drawn, result.Hit));
        // Without a point that is both drawn and hit, the check above would also pass on an empty
        // screen.
        Assert.Contains((true, true), results);
    }

    [Fact]
    public void StacksShareOutRoomAndFollowChanges()
    {
        var (icon, filler, text) = (new Element().Sized(100, 100), new Element().Growing(), new Label("one two", 40));
        var column = new Column(gap: 10) { new Row(gap: 20) { icon, filler }, text }
            .Padded(30).Sized(width: 500).At(Anchor.Center);
        Canvas.Add(column);
        // The padding leaves 500 - 2 * 30 = 440, and the icon and the gap take 100 + 20 of it, so
        // 320 remain. The height is 30 + 100 + 10 + line + 30, or 170 + line.
        Assert.Equal(new Vector2(320, 100), filler.Size);
        var (height, line) = (column.Size.Y, text.Size.Y);
        Assert.Equal(170 + line, height, 0.01f);

        // An inactive element gives up its gap as well as its width, so the filler gets the full
        // 440. The row loses its height of 100, and the break adds a line to the text.
        icon.Active = false;
        Assert.Equal(440, filler.Size.X);
        text.Text = "one<br>two";
        Assert.Equal(height - 100 + line, column.Size.Y, 0.01f);
    }

    [Fact]
    public void HitTestingFollowsSortingAndGroups()
    {
        var back = Canvas.Add(new Element { NewButton("back") });
        var front = Canvas.Add(new Element { NewButton("front") });
        Tap(Canvas.ScreenCenter);
        back.SortingOrder = 5;
        Tap(Canvas.ScreenCenter);
        Assert.Equal("back", Canvas.Selected?.Name);
        // A back that is not interactive still blocks, so this tap clicks nothing. Once it stops
        // blocking input, the tap falls through to the front, until that is scaled flat and has no
        // area left to hit. Five taps thus make three clicks.
        back.Interactable = false;
        Tap(Canvas.ScreenCenter);
        back.BlocksInput = false;
        Tap(Canvas.ScreenCenter);
        front.Scale = new Vector2(1, 0);
        Tap(Canvas.ScreenCenter);

        Assert.Equal(["front", "back", "front"], clicks);
    }

    [Fact]
    public void AScrollViewTakesOverDragsAndSkipsWhatIsOutOfView()
    {
        var grid = new Grid(200, 200) { Items = Enumerable.Range(0, 2000).Select(i => NewButton($"card{i}")) };
        var view = Canvas.Add(new ScrollView(grid).Sized(1000, 1000));
        // Five columns and five rows of cards fill the view, so about 25 of the 2000 may be
        // visited, with some room for the containers and a partly shown row.
        Assert.InRange(Canvas.VisibleElements().Count, 25, 50);

        var start = Canvas.Find("card12")!.ScreenCenter;
        // The press lands on a card, but the drag takes the pointer away from it, so the release
        // must not click.
        app.App.Pointer.Press(start);
        app.App.Pointer.Move(start + new Vector2(0, 100));
        app.App.Pointer.Release(start + new Vector2(0, 100));
        app.Run(1);
        Assert.Empty(clicks);
        Assert.Equal(200, view.Offset, 0.1f);

        app.App.Pointer.Scroll(start, 5);
        app.Run(1);
        Assert.Equal(0, view.Offset);

        var last = Canvas.Find("card1999")!;
        view.Reveal(last);
        Tap(last.ScreenCenter);
        Assert.Equal(["card1999"], clicks);
        // 2000 cards in five columns make 400 rows of 200, and the view shows the last 1000 of
        // those 80000.
        Assert.Equal(400 * 200 - 1000, view.Offset, 0.1f);
    }

    [Fact]
    public void AReleaseReachesTheAreaThatWasPressedEvenUnderACover()
    {
        var released = 0;
        Canvas.Add(new PointerArea { Released = _ => released++ });
        app.App.Pointer.Press(Canvas.ScreenCenter);
        // The press has to be handled before the cover exists, or the cover would be the one
        // pressed.
        app.Step();
        Canvas.Add(NewButton("cover"));
        app.App.Pointer.Release(Canvas.ScreenCenter);
        app.Step();

        Assert.Equal(1, released);
        Assert.Empty(clicks);
    }

    [Fact]
    public void LabelsWrapAtBlanksThenShrinkIntoTheirBox()
    {
        // The text breaks at both blanks into three lines and keeps its size of 40. The second
        // label may not break, so it has to shrink to fit the width.
        var wrapping = Canvas.Add(new Label("aaaa bbbb cccc", 40).Sized(width: 150).At(Anchor.Top));
        var unbroken = Canvas.Add(new Label("<nobr>aaaa bbbb cccc</nobr>", 40).Sized(width: 150).At(Anchor.Top));
        Assert.Equal(3 * unbroken.Size.Y, wrapping.Size.Y, 0.01f);
        Assert.Equal(40, wrapping.FittedFontSize);

        // Hides the first label so that the quads are those of the second: one for each of its 12
        // letters and none for the blanks. The negative inset widens the bounds by 2 as tolerance.
        wrapping.Active = false;
        var quads = Draw().Quads.ToArray();
        Assert.Equal(12, quads.Length);
        Assert.All(quads, quad => Assert.True(((Insets)(-2)).Shrink(unbroken.ScreenBounds).Contains(quad.C.Position)));
    }

    /// <summary>
    /// Known tags are taken out or turned into a line break, while anything else in angle brackets
    /// stays as text. Literal must bring both strings through unchanged.
    /// </summary>
    [Theory]
    [InlineData("<#00ff00>5</color> <b>x</b><br>y", "5 x\ny")]
    [InlineData("a < b > c <i> <#12>", "a < b > c <i> <#12>")]
    public void MarkUpIsReadUnlessInsertedLiterally(string text, string shown)
    {
        Assert.Equal(shown, RichText.Plain(text));
        Assert.Equal(text, RichText.Plain(RichText.Literal(text)));
    }

    /// <summary>
    /// A point is inside when it lies on the same side of all four edges. Both signs count, because
    /// mirroring reverses the order of the corners, and a point on an edge is covered.
    /// </summary>
    private static bool Covers(Quad quad, Vector2 point)
    {
        Vector2[] corners = [quad.A.Position, quad.B.Position, quad.C.Position, quad.D.Position];
        var sides = corners.Select((corner, i) => Vector2.Cross(corners[(i + 1) % 4] - corner, point - corner)).ToList();
        return sides.All(side => side >= 0) || sides.All(side => side <= 0);
    }

    private Button NewButton(string name) => new() { Name = name, Clicked = () => clicks.Add(name) };

    private bool Tap(Vector2 point)
    {
        var before = clicks.Count;
        app.App.Pointer.Press(point);
        app.App.Pointer.Release(point);
        app.Step();
        return clicks.Count > before;
    }

    private DrawList Draw()
    {
        var list = new DrawList();
        app.App.Draw(list);
        return list;
    }
}

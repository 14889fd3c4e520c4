/*
 * Presses each control of each widget scene in a running game, to find those that something covers
 * or that lie out of reach at some window size. Cases multiplies the scenes by three sizes. The
 * test arranges one scene on the canvas, picks out the controls that came with it and presses them
 * one after another.
 */
namespace Ostrel.Tests;

/// <summary>The gallery's scenes of every widget, at a tall, a wide and a very tall window.</summary>
public sealed class WidgetSceneTests
{
    public static TheoryData<int, int, string> Cases()
    {
        var scenes = GalleryCommand.AllScenes.Select(scene => scene.Name).Where(name => name.StartsWith("widgets_"));
        TheoryData<int, int, string> cases = [];
        foreach (var (width, height) in ((int, int)[])[(540, 960), (1920, 1080), (900, 2100)])
        {
            foreach (var scene in scenes)
            {
                cases.Add(width, height, scene);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryControlIsPressedByAFingerOnItsCentre(int width, int height, string scene)
    {
        using var game = new GameDriver(size: new WindowSize(width, height));
        game.Wait(2);
        // Remembered so that controls which were there before the scene are left out below.
        var before = game.App.Canvas.Children.ToList();
        GalleryCommand.AllScenes.Single(candidate => candidate.Name == scene).Arrange(new GalleryStage(game, _ => { }));
        game.Wait(1);

        var shown = game.App.Canvas.Children.Except(before).SelectMany(stage => stage.FindAll<Control>()).ToHashSet();
        var controls = game.App.Canvas.VisibleElements().OfType<Control>()
            .Where(control => control.IsInteractable && shown.Contains(control)).ToList();
        // Assert.All passes on an empty list, so a scene that shows nothing would otherwise count
        // as a success.
        Assert.NotEmpty(controls);
        Assert.All(controls, control =>
        {
            game.App.Pointer.Press(control.ScreenCenter);
            game.Step();
            Assert.True(control.IsPressed, $"{control} at {control.ScreenCenter} is not pressed");
            // Lifts the finger and steps a frame, so that the next control starts unpressed.
            game.App.Pointer.Cancel();
            game.Step();
        });
        Assert.Empty(game.Faults);
    }
}

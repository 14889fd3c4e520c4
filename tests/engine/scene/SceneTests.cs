/*
 * Pins down the life cycle of scene objects and the services tied to an app: frame phases,
 * routines, timers, focus, quitting and singletons. A fresh TestApp is made for each test case,
 * and the tests move it on by frames or seconds. Probe and the callbacks write to the shared list
 * of calls, so an expected list states both what happened and in which order. Counter is the
 * singleton used to see what belongs to one app and how an instance is chosen.
 */
namespace Ostrel.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly TestApp app = TestApp.Create();
    private readonly List<string> calls = [];

    public void Dispose() => app.Dispose();

    [Fact]
    public void AFrameRunsItsPhasesInOrder()
    {
        // An object added while inactive receives no calls, not even the one for its creation.
        var probe = app.App.Scene.Add(new Probe(calls) { Active = false });
        app.Step();
        Assert.Empty(calls);

        probe.Active = true;
        app.App.AtEndOfFrame(() => calls.Add("end"));
        app.App.NextFrame(() => calls.Add("stream"));
        // Destroying takes effect at the end of the frame, so the probe still gets its full first
        // frame. The second step proves that nothing follows the teardown.
        probe.Destroy();
        app.Step(2);

        Assert.Equal(["created", "set up", "tick", "stream", "late", "end", "teardown"], calls);
    }

    [Fact]
    public void AnObjectMadeInMidFrameIsSetUpBeforeItIsDrawn()
    {
        app.App.NextFrame(() =>
        {
            app.App.Scene.Add(new Probe(calls));
            calls.Add("data");
        });
        app.Step();

        // The callback runs after the tick phase, so the new object gets no tick in this frame.
        // Its set-up waits until the callback is done and can rely on the data given there.
        Assert.Equal(["created", "data", "set up"], calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RoutinesStopWithTheirObject(bool destroy)
    {
        var parent = app.App.Scene.Add(new SceneObject());
        parent.Add(new SceneObject()).StartRoutine(Steps());
        // After 0.6 seconds the first wait is over and the second, due at about one second, is
        // still running.
        app.Run(0.6f);
        if (destroy)
        {
            parent.Destroy();
        }
        else
        {
            // Switching the parent off ends the child's routine for good; switching it on again
            // does not resume it.
            parent.Active = false;
            parent.Active = true;
        }

        app.Run(2);
        Assert.Equal(["at once", "waited"], calls);

        IEnumerable<Wait> Steps()
        {
            calls.Add("at once");
            yield return Wait.Seconds(0.5f);
            calls.Add("waited");
            yield return Wait.Seconds(0.5f);
            calls.Add("too late");
        }
    }

    [Fact]
    public void TimersCountCappedFrameTimeAndEndWithTheirOwner()
    {
        var owner = app.App.Scene.Add(new SceneObject());
        Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ => calls.Add("second")).AddTo(owner);
        // One frame of 30 seconds moves the clock by all of it, but the timers see a capped share
        // of less than a second. Otherwise the interval would have fired here.
        app.App.Step(30);
        Assert.Empty(calls);
        Assert.Equal(TestApp.StartTime.AddSeconds(30), Time.Now);

        app.Run(2);
        owner.Destroy();
        app.Run(2);
        // Two seconds of frames give two calls, and the two seconds after the owner is destroyed
        // add none.
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void WhatASubscriberThrowsComesOutOfTheFrame()
    {
        using var subscription = Observable.EveryUpdate().Take(1).Subscribe(_ => throw new FormatException());
        Assert.Throws<FormatException>(() => app.Step());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void QuittingLosesFocusBeforeAnythingIsTornDown(bool hadFocus)
    {
        app.App.SetFocus(hadFocus);
        app.App.Scene.Add(new Probe(calls));
        // Subscribing comes after SetFocus, so the one focus entry stems from quitting. It is
        // expected even when the app had no focus to lose.
        using var subscription = app.App.FocusChanged.Subscribe(focused => calls.Add($"focus {focused}"));
        using var quit = app.App.Quitting.Subscribe(_ => calls.Add("quit"));
        app.Restart();

        Assert.Equal(["created", "focus False", "quit", "teardown"], calls);
    }

    [Fact]
    public void AppsShareNoState()
    {
        Counter.GetInstance().Count = 5;
        var firstDraw = Chance.Value;
        using (var beside = TestApp.Create())
        {
            Assert.Equal(0, Counter.GetInstance().Count);
            // The new app draws the same first value, so its random sequence starts afresh instead
            // of carrying on from the outer app's.
            Assert.Equal(firstDraw, Chance.Value);
        }

        app.Step();
        Assert.Equal(5, Counter.GetInstance().Count);
        app.Restart();
        Assert.Equal(0, Counter.GetInstance().Count);
    }

    [Fact]
    public void OnlyTheFirstSingletonIsInitialised()
    {
        var first = app.App.Scene.Add(new SceneObject()).AddComponent(new Counter());
        var second = app.App.Scene.Add(new SceneObject()).AddComponent(new Counter());

        Assert.Same(first, Counter.GetInstance());
        // The second component is still added to its object, but Init runs for the instance that
        // GetInstance returns.
        Assert.Equal((true, false), (first.Initialised, second.Initialised));
    }

    [Fact]
    public void ASingletonIsMadeFromTheTemplateOfItsName()
    {
        // The full type name is the key under which GetInstance finds the template. The 7 shows
        // that the instance came from it, and Init still runs on that instance.
        app.App.Scene.AddTemplate(typeof(Counter).FullName!, () => new SceneObject { new Counter { Count = 7 } });

        Assert.Equal((7, true), (Counter.GetInstance().Count, Counter.GetInstance().Initialised));
    }

    private sealed class Counter : MonoSingleton<Counter>
    {
        public int Count { get; set; }

        public bool Initialised { get; private set; }

        protected override void Init() => Initialised = true;
    }

    private sealed class Probe(List<string> calls) : SceneObject
    {
        protected override void OnCreated() => calls.Add("created");
        protected override void SetUp() => calls.Add("set up");
        protected override void Tick() => calls.Add("tick");
        protected override void LateTick() => calls.Add("late");
        protected override void Teardown() => calls.Add("teardown");
    }
}

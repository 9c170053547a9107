namespace Ostrevel.Desktop.Tests;

/// <summary>The window's loop over a world that has settled: it rests, and what changes after the still spell is stepped and drawn in its frame.</summary>
public sealed class FrameLoopTests
{
    private const double ChangeAt = 10;
    private const double QuitAt = 12;

    /// <summary>The spell over which the loop is counted, once the first frames have been drawn.</summary>
    private const double StillFrom = 1;

    /// <summary>A frame at 60 a second, the world's target.</summary>
    private const double Beat = 1.0 / 60;

    public static TheoryData<string, bool> Changes => new()
    {
        { "an input", false },
        { "an input", true },
        { "a timed wait's end", false },
        { "a timed wait's end", true },
        { "an outside answer", false },
        { "an outside answer", true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_still_world_rests_and_a_change_after_the_spell_is_stepped_and_drawn_in_its_frame(string change, bool isPolled)
    {
        var frames = new ScriptedFrames();
        using var answers = new HeldAnswers();
        using var http = new HttpClient(answers);
        using var world = new World(new Ports { Device = frames.Device, Http = http });
        frames.World = world;
        var (changedIn, changedAt, changedAfter) = (-1, -1.0, -1f);
        var box = Fill.Create(Color.White).Sized(40, 40).Node;
        var host = new Node("host").Add<Component>(isPolled ? new Polling() : new Quiet());
        void Change() => (box.Position, changedIn, changedAt, changedAfter) = (box.Position + new Vector2(10, 0), world.Time.Frame, frames.Seconds, world.Time.UnscaledDelta);

        switch (change)
        {
            case "an input":
                box.Solid().Add(new Pressed(Change));
                frames.At(ChangeAt, new Happening(HappeningKind.Input, InputEvent.PointerDown(box.ScreenPosition, PointerButton.Left)));
                break;
            case "a timed wait's end":
                host.StartRoutine(Wait.Then((float)ChangeAt, Change));
                break;
            case "an outside answer":
                host.StartRoutine(Answered(Change));
                frames.OutsideAt(ChangeAt, answers.Release);
                break;
        }

        frames.At(QuitAt, new Happening(HappeningKind.Quit));
        new FrameLoop(world, frames).Run();

        Assert.InRange(changedAt, ChangeAt - 0.01, ChangeAt + 0.01);
        Assert.Contains(changedIn, frames.Drawn);

        // A rest that an input cut short passes in a frame of its own: what the input starts is not handed it as its first frame.
        if (change == "an input")
            Assert.InRange(changedAfter, 0, Beat);
        var stillSteps = frames.Steps.Count(moment => moment >= StillFrom && moment < ChangeAt - Beat);
        Assert.InRange(stillSteps, 0, isPolled ? (int)((ChangeAt - StillFrom) / FrameClock.LongestFrame) + 1 : 1);
    }

    /// <summary>A component that looks at the time in every frame, and moves a box by hand for a second: drawn at the beat all the same.</summary>
    [Fact]
    public void What_a_polling_component_moves_by_hand_is_drawn_at_the_beat()
    {
        var frames = new ScriptedFrames();
        using var world = new World(new Ports { Device = frames.Device });
        frames.World = world;
        var box = Fill.Create(Color.White).Sized(40, 40).Node;
        box.Add(new Polling { WhileMoving = () => world.Time.Now is >= ChangeAt and < ChangeAt + 1 });
        frames.At(QuitAt, new Happening(HappeningKind.Quit));

        new FrameLoop(world, frames).Run();

        var (first, last) = (frames.Drawn[1], frames.Drawn[^1]);
        Assert.InRange(last - first, 50, 61);
        Assert.Equal(last - first + 1, frames.Drawn.Count - 1);
    }

    private static Routine Answered(Action then)
    {
        yield return WebRequest.Get("http://127.0.0.1/answer", new AnswerKind("answer", 1024, ExchangeLane.Commands));
        then();
    }

    private sealed class Quiet : Component;

    /// <summary>Looks at something in each frame, as many of the game's components do, and moves its node while told to.</summary>
    private sealed class Polling : Component
    {
        public Func<bool> WhileMoving { get; init; } = () => false;

        protected override void OnUpdate()
        {
            if (WhileMoving())
                Node.Position += new Vector2(1, 0);
        }
    }

    private sealed class Pressed(Action act) : Component, IPressHandler
    {
        public void OnPointerDown(PointerEvent pointer) => act();
    }

    /// <summary>Answers every request once the test releases the answers, on a worker thread as a network would.</summary>
    private sealed class HeldAnswers : HttpMessageHandler
    {
        private readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public void Release() => released.TrySetResult();

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            await released.Task.WaitAsync(cancellationToken).ConfigureAwait(false);
            return new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new StringContent("yes") };
        }
    }
}

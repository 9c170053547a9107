namespace Ostrevel.Engine;

/// <summary>
/// Steps a world with no window and feeds it a player's input, for tests and tools.
/// An error or exception in the world's log is thrown from the step in which it happened.
/// </summary>
public class WorldDriver : IDisposable
{
    private const int DragSteps = 4;

    private LogEntry? fault;

    public WorldDriver(Ports? ports = null, int seed = 0)
    {
        World = new World(ports, seed);
        World.Logged += entry =>
        {
            Logs.Add(entry);
            if (entry.Level >= LogLevel.Error && !AllowsFaults)
                fault ??= entry;
        };
    }

    public World World { get; }

    public List<LogEntry> Logs { get; } = [];

    /// <summary>For the few tests that are about faults.</summary>
    public bool AllowsFaults { get; set; }

    public SteppedClock Clock => (SteppedClock)World.Ports.Clock;

    /// <summary>How long a frame takes on a machine that cannot keep the rate; null on one that can.</summary>
    public Func<float>? FrameSeconds { get; set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            StepFrame();
            if (fault is { } entry)
                throw new InvalidOperationException(entry.Message, entry.Exception);
        }
    }

    public void Run(float seconds)
    {
        for (var end = World.Time.UnscaledNow + seconds - FrameClock.Tolerance; World.Time.UnscaledNow < end;)
            Step();
    }

    /// <summary>Steps until the condition holds, and fails when that takes more than the given game time.</summary>
    public void RunUntil(Func<bool> condition, float seconds = 30, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        World.MakeCurrent();
        for (var end = World.Time.UnscaledNow + seconds; !condition(); Step())
        {
            if (World.Time.UnscaledNow > end)
                throw new TimeoutException($"After {seconds} s of game time, still not: {what}");
        }
    }

    /// <summary>Queues events and steps until the world has taken them all.</summary>
    public void Send(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var input in events)
            World.Input.Enqueue(input);
        while (!World.Input.IsDrained)
            Step();
    }

    public void Click(Vector2 point, PointerButton button = PointerButton.Left) => Send(InputEvent.PointerDown(point, button), InputEvent.PointerUp(point, button));

    /// <summary>Clicks where a node is on the screen, whatever lies there.</summary>
    public void Click(Node node, PointerButton button = PointerButton.Left) => Click(node.ScreenPosition, button);

    /// <summary>Waits until a click would reach the node, and clicks it.</summary>
    public void Tap(Node node)
    {
        RunUntil(() => CanReach(node), what: $"\"{node.Path}\" can be clicked");
        Click(node);
    }

    /// <summary>Waits until a click would reach a control whose node has this name, and clicks it.</summary>
    public void Tap(string name)
    {
        RunUntil(() => Reachable(name) is not null, what: $"a control \"{name}\" can be clicked");
        Click(Reachable(name)!);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Send(InputEvent.PointerDown(from));
        for (var i = 1; i <= DragSteps; i++)
            Send(InputEvent.PointerMove(Vector2.Lerp(from, to, (float)i / DragSteps)));
        Send(InputEvent.PointerUp(to));
    }

    public void Press(Key key) => Send(InputEvent.KeyDown(key), InputEvent.KeyUp(key));

    public void Type(string text) => Send(InputEvent.Typed(text));

    /// <summary>Whether a label that is active in the tree holds this text.</summary>
    public bool Shows(string text) => World.FindAll<Label>().Exists(label => label.Text.Contains(text));

    /// <summary>Whether the node stands still on the screen with nothing in front of it, and input is free.</summary>
    public bool CanReach(Node node) =>
        !Input.IsBlocked && Rect.Around(Vector2.Zero, Screen.Size).Contains(node.ScreenPosition)
        && Input.HitTest(node.ScreenPosition)?.IsWithin(node) == true && !IsMoving(node);

    public virtual void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    protected virtual void StepFrame() => StepWorld();

    /// <summary>One frame of the world, as long as <see cref="FrameSeconds"/> says.</summary>
    protected void StepWorld() => World.Step(FrameSeconds?.Invoke() ?? 1f / World.Time.TargetFrameRate);

    /// <summary>The node or one of its parents slides, grows or fades, and will come to rest.</summary>
    public bool IsMoving(Node? node) => node is not null && (World.Tweens.AnyEnding(node) || IsMoving(node.Parent));

    private Control? Reachable(string name) => World.FindAll<Control>().Find(control => control.Node.Name == name && control.Interactable && CanReach(control));
}

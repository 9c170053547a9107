using System.Collections.Concurrent;

namespace Ostrevel.Desktop.Tests;

/// <summary>
/// The frame loop's machine on a clock of its own: what happens comes at the moments that a test sets, and rests and
/// sleeps pass at once. An answer from outside comes on another thread, as a real one does, and ends a rest only
/// through the world's device.
/// </summary>
internal sealed class ScriptedFrames : IFrameHost
{
    private const double NanosecondsPerSecond = 1e9;

    /// <summary>Long enough for another thread to finish an exchange, on a busy machine.</summary>
    private static readonly TimeSpan OutsidePatience = TimeSpan.FromSeconds(2);

    private readonly ConcurrentQueue<Happening> happenings = new();
    private readonly SemaphoreSlim woken = new(0);
    private readonly PriorityQueue<(Action Act, bool IsOutside), ulong> script = new();

    public ScriptedFrames() => Device = new WakingDevice(this);

    /// <summary>For the world's ports: its wake ends a rest.</summary>
    public IDevice Device { get; }

    public World? World { get; set; }

    /// <summary>The moment of each step of the loop, in seconds.</summary>
    public List<double> Steps { get; } = [];

    /// <summary>The frame that each drawing showed.</summary>
    public List<int> Drawn { get; } = [];

    public double Seconds => Now / NanosecondsPerSecond;

    /// <summary>Looks at the world after each frame that the loop ran, before it waits.</summary>
    public Action? AfterEachStep { get; set; }

    public ulong Now { get; private set; }

    public bool IsMinimised => false;

    public void At(double seconds, Happening happening) => script.Enqueue((() => happenings.Enqueue(happening), false), Nanoseconds(seconds));

    /// <summary>Runs work at a moment that ends on another thread, whose end wakes the world.</summary>
    public void OutsideAt(double seconds, Action act) => script.Enqueue((act, true), Nanoseconds(seconds));

    public bool Take(bool waits, out Happening happening) => happenings.TryDequeue(out happening);

    public void Rest(ulong nanoseconds)
    {
        Steps.Add(Seconds);
        AfterEachStep?.Invoke();
        var until = nanoseconds == ulong.MaxValue ? ulong.MaxValue : Now + nanoseconds;
        if (RunUntil(until, endsAtHappening: true))
            return;
        if (until == ulong.MaxValue)
            throw new InvalidOperationException("The loop rests for ever, with nothing left to wake it.");
        Now = until;
    }

    public void Sleep(ulong nanoseconds)
    {
        Steps.Add(Seconds);
        AfterEachStep?.Invoke();
        Now += nanoseconds;
        RunUntil(Now, endsAtHappening: false);
    }

    public bool IsStale => false;

    public void Draw(Parts<Rect>? area) => Drawn.Add(World!.Time.Frame);

    public void SetPaused(bool paused) { }

    private static ulong Nanoseconds(double seconds) => (ulong)(seconds * NanosecondsPerSecond);

    /// <summary>Runs what the script has due by then; true when something happened meanwhile.</summary>
    private bool RunUntil(ulong until, bool endsAtHappening)
    {
        while (!(endsAtHappening && !happenings.IsEmpty) && script.TryPeek(out var next, out var at) && at <= until)
        {
            script.Dequeue();
            Now = Math.Max(Now, at);
            next.Act();
            if (next.IsOutside)
                woken.Wait(OutsidePatience);
        }

        return !happenings.IsEmpty;
    }

    private sealed class WakingDevice(ScriptedFrames frames) : IDevice
    {
        public SystemLanguage Language => SystemLanguage.English;

        public string Model => "Scripted";

        public string OperatingSystem => "None";

        public bool IsNetworkReachable => true;

        public string Clipboard { get; set; } = "";

        public void OpenUrl(Uri address) { }

        public void Wake()
        {
            frames.happenings.Enqueue(new Happening(HappeningKind.Other));
            frames.woken.Release();
        }
    }
}

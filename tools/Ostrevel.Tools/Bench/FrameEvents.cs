using System.Collections.Concurrent;
using System.Globalization;
using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Ostrevel.Tools;

/// <summary>
/// Hears the runtime's collections, and its compilations on the drawing thread, so that a frame over a bound can be
/// told with what ran in it: its step, the comparison with the frame on the screen and its drawing, each collection's
/// generation, reason and pause, and the methods compiled. The runtime hands its events over a little later on a
/// thread of its own, so they are matched to frames by their time once the run is over.
/// </summary>
public sealed class FrameEvents : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords Collections = (EventKeywords)0x1;
    private const EventKeywords Compilations = (EventKeywords)0x10;
    private const int HandOverMilliseconds = 1500;
    private const int NamesShown = 6;

    private readonly ConcurrentQueue<Heard> heard = new();
    private readonly List<Frame> slow = [];
    private readonly double boundMilliseconds;
    private int drawingThread;
    private DateTime? suspendedAt;
    private string? collecting;

    public FrameEvents(double boundMilliseconds)
    {
        this.boundMilliseconds = boundMilliseconds;
        drawingThread = ThreadId();
    }

    /// <summary>Notes a frame, which is kept only if it took longer than the bound. The thread that notes it is the one whose compilations count.</summary>
    public void Add(in Frame frame)
    {
        drawingThread = ThreadId();
        if (frame.Milliseconds > boundMilliseconds)
            slow.Add(frame);
    }

    /// <summary>Each slow frame, with the collections and compilations that fell in it, once the runtime has handed them over.</summary>
    public IEnumerable<string> Report()
    {
        Thread.Sleep(HandOverMilliseconds);
        var events = heard.ToArray();
        foreach (var frame in slow)
        {
            var within = events.Where(one => one.At >= frame.Start && one.At <= frame.End).ToList();
            var collections = within.Where(one => one.Kind == Heard.Collection).Select(one => one.What);
            var compiled = within.Where(one => one.Kind == Heard.Compilation).Select(one => one.What).ToList();
            yield return string.Create(CultureInfo.InvariantCulture, $"{frame.Milliseconds,7:0.0} ms: step {frame.Step:0.0}, comparison {frame.Comparison:0.0}, drawing {frame.Drawing:0.0}, {frame.Bytes / 1024} KB")
                + $"; collections [{string.Join(", ", collections)}]; {compiled.Count} methods compiled"
                + (compiled.Count > 0 ? $": {string.Join(", ", compiled.Take(NamesShown))}{(compiled.Count > NamesShown ? ", ..." : "")}" : "");
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(source, EventLevel.Verbose, Collections | Compilations);
    }

    protected override void OnEventWritten(EventWrittenEventArgs data)
    {
        switch (data.EventName)
        {
            case "GCSuspendEEBegin_V1":
                suspendedAt = data.TimeStamp;
                break;
            case "GCStart_V2":
                collecting = $"generation {data.Payload![1]}, {Reason(Convert.ToInt32(data.Payload[2], CultureInfo.InvariantCulture))}";
                break;
            case "GCRestartEEEnd_V1" when suspendedAt is { } since:
                heard.Enqueue(new(Heard.Collection, data.TimeStamp, string.Create(CultureInfo.InvariantCulture, $"{collecting ?? "a suspension"}, {(data.TimeStamp - since).TotalMilliseconds:0.0} ms paused")));
                (suspendedAt, collecting) = (null, null);
                break;
            case "MethodJittingStarted_V1" when (int)data.OSThreadId == drawingThread:
                heard.Enqueue(new(Heard.Compilation, data.TimeStamp, $"{data.Payload![4]}.{data.Payload[5]}"));
                break;
        }
    }

    /// <summary>The runtime's reasons for a collection, as its events number them.</summary>
    private static string Reason(int code) => code switch
    {
        0 => "small objects allocated",
        1 => "asked for",
        2 => "memory low",
        4 => "large objects allocated",
        5 or 6 => "out of room",
        7 => "asked for, not forced",
        _ => $"reason {code}",
    };

    private static int ThreadId() => OperatingSystem.IsLinux() ? GetThreadId() : Environment.CurrentManagedThreadId;

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int GetThreadId();

    /// <summary>A frame's times, in milliseconds, and what it allocated on the drawing thread.</summary>
    public readonly record struct Frame(DateTime Start, DateTime End, double Step, double Comparison, double Drawing, long Bytes)
    {
        public double Milliseconds => Step + Comparison + Drawing;
    }

    private sealed record Heard(string Kind, DateTime At, string What)
    {
        public const string Collection = "collection";
        public const string Compilation = "compilation";
    }
}

namespace Ostrevel.Engine;

/// <summary>Everything a world knows of the machine. The defaults are those of a run with no window and no sound.</summary>
public sealed record Ports
{
    public ContentLibrary Content { get; init; } = ContentLibrary.Shipped;

    public IRenderer Renderer { get; init; } = new NullRenderer();

    public IAudio Audio { get; init; } = new NullAudio();

    public TimeProvider Clock { get; init; } = new SteppedClock();

    public ISettingsStore Store { get; init; } = new MemoryStore();

    /// <summary>The player's data folder.</summary>
    public IFileStore Files { get; init; } = new MemoryFiles();

    /// <summary>Absent when there is no network at all: every request then fails.</summary>
    public HttpClient? Http { get; init; }

    public IDevice Device { get; init; } = new HeadlessDevice();

    /// <summary>Deployment settings by name: hosts, tokens and keys.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    /// <summary>
    /// Work that the first frame does not need, begun once that frame is drawn, so that the machine's cores are the
    /// first frame's until then. Whatever asks for such work before it is done must wait for it.
    /// </summary>
    public Action? AfterFirstFrame { get; init; }

    /// <summary>The keys of the texts that tell the player, once the game is up, what the machine could not give it.</summary>
    public IReadOnlyList<string> StartWarnings { get; init; } = [];
}

using Ostrevel.Game.Editor;

namespace Ostrevel.Monkey;

/// <summary>A player's computer: the save, the calendar and the server, which outlast each launch of the application.</summary>
public sealed class Machine : IDisposable
{
    private readonly Ports ports;
    private readonly Random random;
    private double earlierSeconds;
    private Launch? running;

    /// <param name="disk">The store and the files of a real data folder, in place of ones in memory.</param>
    public Machine(int seed, IReadOnlyDictionary<string, string>? settings = null, (ISettingsStore Store, IFileStore Files)? disk = null)
    {
        random = new Random(seed);
        ports = new Ports { Clock = Clock, Device = Device, Settings = settings ?? new Dictionary<string, string>() };
        if (disk is var (store, files))
            ports = ports with { Store = store, Files = files };
        Network = new FlakyNetwork(new BuiltInServer(new GameServer(new ServerOptions { Clock = Clock, Settings = ports.Settings })), random);
        ports = ports with { Http = new HttpClient(Network) { Timeout = Timeout.InfiniteTimeSpan } };
    }

    public SteppedClock Clock { get; } = new();

    /// <summary>The settings store, which every launch of the application reads and writes.</summary>
    public ISettingsStore Store => ports.Store;

    public HeadlessDevice Device { get; } = new();

    public FlakyNetwork Network { get; }

    public bool RunsEditor { get; init; }

    public Launch App => running ?? throw new InvalidOperationException("The application has not been started.");

    public int Launches { get; private set; }

    /// <summary>Game time, over all launches.</summary>
    public double Seconds => earlierSeconds + (running?.World.Time.UnscaledNow ?? 0);

    /// <summary>Starts the application and loads its save. One that still runs ends between two frames, with no chance to tidy up.</summary>
    public void Start()
    {
        earlierSeconds = Seconds;
        running?.Dispose();
        running = new Launch(ports, Network, random.Next());
        Launches++;
        if (RunsEditor)
            SceneMapTool.Open();
        else
            Boot.Game();
        running.Step();
    }

    public void Dispose()
    {
        running?.Dispose();
        ports.Http?.Dispose();
    }
}

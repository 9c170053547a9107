namespace Ostrevel.Tests;

/// <summary>One device's store, files and clock, on which the game can be started again and again.</summary>
public sealed class Installation : IDisposable
{
    private static readonly TimeSpan GiveUpAfter = TimeSpan.FromMinutes(1);

    private readonly GameServer server;
    private WorldDriver? running;

    public Installation() => Ports = new Ports { Store = Store, Device = Device, Settings = Settings }.WithBuiltInServer(out server);

    public MemoryStore Store { get; } = new();

    public HeadlessDevice Device { get; } = new();

    public Dictionary<string, string> Settings { get; } = [];

    public Ports Ports { get; set; }

    public GameServer Server => server;

    public WorldDriver Game => running!;

    public SteppedClock Clock => (SteppedClock)Ports.Clock;

    /// <summary>Ends the run before, and loads the save and the tables in a new one.</summary>
    public PlayerDataManager Start()
    {
        running?.Dispose();
        running = new WorldDriver(Ports);
        var player = PlayerDataManager.Instance;
        running.Step();
        return player;
    }

    public void UseServerAt(string address, TimeSpan? patience = null)
    {
        Settings[SettingNames.Server] = address;
        Ports = Ports with { Http = new HttpClient { Timeout = patience ?? GiveUpAfter } };
    }

    /// <summary>Steps until the condition holds. Game time is no limit here, since a real socket takes real time.</summary>
    public void Await(Func<bool> condition)
    {
        using var giveUp = new CancellationTokenSource(GiveUpAfter);
        for (; !condition(); Game.Step())
        {
            giveUp.Token.ThrowIfCancellationRequested();
            Thread.Yield();
        }
    }

    public void CheckData()
    {
        GameDataLoadManager.IsDone = false;
        GameDataLoadManager.Instance.StartLoadData();
        Await(() => GameDataLoadManager.IsDone);
    }

    /// <summary>Sends a command of the game or of the editor, and waits for its outcome.</summary>
    public T? Ask<T>(string path, ReqPacketBase request, bool asEditor = false) where T : ResPacketBase
    {
        var answers = new List<T?>();
        NetworkManager.Instance.PushWebCommand(asEditor ? WebCommand<T>.MakeFormForMapTool(path, request, answers.Add) : WebCommand<T>.MakeForm(path, request, answers.Add));
        Await(() => answers.Count > 0);
        return answers[0];
    }

    public void Dispose()
    {
        running?.Dispose();
        server.Dispose();
    }
}

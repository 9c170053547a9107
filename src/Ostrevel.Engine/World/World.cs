namespace Ostrevel.Engine;

/// <summary>One run of the game: its objects, time, chance, ports and class-wide state. Each thread has a current one.</summary>
public sealed partial class World : IDisposable
{
    [ThreadStatic]
    private static World? current;

    private static int slotCount;

    /// <summary>Makes a world, which becomes this thread's current one.</summary>
    public World(Ports? ports = null, int seed = 0)
    {
        current = this;
        Ports = ports ?? new Ports();
        RulesRandom = new Rng(seed);
        DecorRandom = new Rng(~seed);
        Input = new InputQueue(this);
        Sound = new SoundPlayer(this);
        Painter = new Painter(this);
    }

    public event Action<LogEntry>? Logged;

    public static World Current => current ?? NoWorld();

    public Ports Ports { get; }

    public FrameClock Time { get; } = new();

    public InputQueue Input { get; }

    /// <summary>The nodes without a parent: the loaded scenes and the managers.</summary>
    public IReadOnlyList<Node> Roots => RootList;

    public bool HasQuit { get; private set; }

    /// <summary>Asked by <see cref="RequestQuit"/>; true keeps the program open for now.</summary>
    public Func<bool>? QuitHold { get; set; }

    /// <summary>
    /// Asked after each step of a routine that stops at a yield; when it answers true, the step throws an
    /// <see cref="InjectedFault"/> there, for trying what an exception leaves behind.
    /// </summary>
    public Func<bool>? FaultAfterRoutineStep { get; set; }

    internal static World? CurrentOrNull => current;

    internal object?[] Slots { get; private set; } = [];

    internal List<Node> RootList { get; } = [];

    internal Rng RulesRandom { get; }

    internal Rng DecorRandom { get; }

    internal Hooks Hooks { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal Reaper Reaper { get; } = new();

    internal SoundPlayer Sound { get; }

    internal Painter Painter { get; }

    public void MakeCurrent() => current = this;

    /// <summary>The first active component of a type in any scene. It walks the whole tree, so keep the result.</summary>
    public T? Find<T>()
        where T : class => RootList.Select(root => root.GetInChildren<T>()).FirstOrDefault(found => found is not null);

    public List<T> FindAll<T>()
        where T : class => [.. RootList.SelectMany(root => root.GetAllInChildren<T>())];

    /// <summary>
    /// Makes ahead the handles of so many delayed calls and launched routines, hosts for as many components' routines,
    /// and the room to run them all, so that a burst of them, as a cascade's first crushes start, makes nothing. What
    /// ended routines left counts toward them.
    /// </summary>
    public void ReserveRoutines(int count) => Routines.Reserve(count, this);

    /// <summary>Has the renderer start decoding the pictures that the visuals under <paramref name="root"/> show, before their first frame.</summary>
    public void PrepareTextures(Node root)
    {
        foreach (var visual in root.GetAllInChildren<Visual>())
            visual.Prepare(Ports.Renderer);
    }

    /// <summary>
    /// Lets the renderer free the pixels that nothing in the tree, active or not, draws from, such as those of a
    /// scene that has gone, nor the objects on the shelf of a pool whose spares keep no pictures.
    /// </summary>
    public void ReleaseUnusedTextures()
    {
        var used = new HashSet<Texture>();
        foreach (var root in RootList)
        {
            foreach (var visual in root.GetAllInChildren<Visual>(includeInactive: true))
            {
                if (visual.ShownTexture is { } texture && visual.Node.PoolItem is not { IsSpawned: false, Pool.SparesKeepPictures: false })
                    used.Add(texture);
            }
        }

        Ports.Renderer.KeepOnly(used);
    }

    public void Dispose()
    {
        if (current == this)
            current = null;
    }

    internal static int NewSlot() => Interlocked.Increment(ref slotCount);

    internal void SetSlot(int slot, object box)
    {
        var slots = Slots;
        if (slot >= slots.Length)
            Array.Resize(ref slots, slot * 2);
        slots[slot] = box;
        Slots = slots;
    }

    internal void Report(LogEntry entry) => Logged?.Invoke(entry);

    private static World NoWorld() => throw new InvalidOperationException("This thread has no current world.");
}

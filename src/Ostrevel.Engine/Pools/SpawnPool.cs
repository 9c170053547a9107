namespace Ostrevel.Engine;

/// <summary>A named stock of reusable objects, built on demand from its <see cref="Templates"/>.</summary>
public sealed class SpawnPool(string name) : Component, ITellsDue
{
    private static readonly WorldLocal<Dictionary<string, SpawnPool>> ByName = new(() => []);

    private readonly Dictionary<string, Stack<PoolItem>> shelves = [];

    /// <summary>The kin of each template that has one: the name of the shelf that it shares.</summary>
    private readonly Dictionary<string, string> kinOf = [];

    /// <summary>For each template of a kin that has been built ahead, an object of it that is never handed out, whose look the others take.</summary>
    private readonly Dictionary<string, Node> twins = [];

    private readonly List<PoolItem> spawned = [];
    private double nextReturn = double.PositiveInfinity;

    public string Name { get; } = name;

    public Templates Templates { get; } = new();

    /// <summary>
    /// Whether the objects on its shelf keep their pictures decoded through a change of scene. A pool of large
    /// pictures that are seldom shown lets go of them, and they are decoded again when an object is next taken.
    /// </summary>
    public bool SparesKeepPictures { get; init; } = true;

    public IEnumerable<Node> Spawned => spawned.Select(item => item.Root).Where(root => !root.IsDestroyed);

    public static SpawnPool? Find(string name) => ByName.Value.GetValueOrDefault(name);

    /// <summary>
    /// Registers a template, and where given its kin: templates that build alike but for their colours and pictures,
    /// and share one shelf. An object of one is dyed into another as it is taken, from an object of that other built
    /// ahead with the kin's stock, so that one stock serves whichever of them a moment needs.
    /// </summary>
    public void Register(string template, Func<Node> build, string? kin = null)
    {
        Templates.Register(template, build);
        if (kin is not null)
            kinOf.Add(template, kin);
    }

    /// <summary>Builds objects ahead of their use; no spawn or return hook runs. A kin's shelf is filled to the count, in any of its templates.</summary>
    public void Prewarm(string template, int count)
    {
        if (kinOf.ContainsKey(template) && !twins.ContainsKey(template))
            twins.Add(template, Templates.Build(template).Hidden().Under(Node));
        for (var shelf = ShelfOf(template); shelf.Count < count;)
        {
            var item = Build(template, shelf);
            item.Root.SetActive(false);
            shelf.Push(item);
        }
    }

    /// <summary>An active object under the pool, its root placed, scaled and ordered as its template built it.</summary>
    public Node Spawn(string template) => Take(template, null);

    public Node Spawn(string template, Vector2 position) => Take(template, position);

    /// <summary>
    /// Takes an object back, now or after a delay; one that is not out is ignored. Its routines and tweens end,
    /// but a routine that is running goes on to its next wait.
    /// </summary>
    public void Despawn(Node? root, float delay = 0)
    {
        if (root is not { IsDestroyed: false, PoolItem: { IsSpawned: true } item })
            return;
        if (item.Pool != this)
        {
            item.Pool.Despawn(root, delay);
        }
        else if (delay > 0)
        {
            item.ReturnTime = Math.Min(item.ReturnTime, World.Time.Now + delay - FrameClock.Tolerance);
            nextReturn = Math.Min(nextReturn, item.ReturnTime);
        }
        else
        {
            Return(item);
        }
    }

    public void DespawnAll()
    {
        foreach (var item in spawned.ToArray())
            Despawn(item.Root);
        spawned.RemoveAll(item => item.Root.IsDestroyed);
    }

    public bool IsSpawned(Node? root) => root is { IsDestroyed: false, PoolItem: { IsSpawned: true } item } && item.Pool == this;

    /// <summary>Until the first delayed return.</summary>
    double ITellsDue.SecondsUntilDue(FrameClock time) => time.RealSecondsUntil(nextReturn, isUnscaled: false);

    protected internal override void OnCreate() => ByName.Value[Name] = this;

    protected internal override void OnDestroy()
    {
        if (Find(Name) == this)
            ByName.Value.Remove(Name);
        foreach (var item in spawned.ToArray())
            item.Root.DestroyNow();
    }

    protected internal override void OnUpdate()
    {
        var now = World.Time.Now;
        if (now < nextReturn)
            return;

        nextReturn = double.PositiveInfinity;
        for (var i = spawned.Count - 1; i >= 0; i = Math.Min(i, spawned.Count) - 1)
        {
            var item = spawned[i];
            if (item.Root.IsDestroyed)
                spawned.RemoveAt(i);
            else if (item.ReturnTime <= now)
                Return(item);
            else
                nextReturn = Math.Min(nextReturn, item.ReturnTime);
        }
    }

    private Node Take(string template, Vector2? position)
    {
        var shelf = ShelfOf(template);
        PoolItem? item;
        while (shelf.TryPop(out item) && item.Root.IsDestroyed)
        {
        }

        if (item is not null && item.Template != template)
        {
            if (twins.TryGetValue(template, out var twin))
            {
                Dye(item.Root, twin);
                item.Template = template;
            }
            else
            {
                shelf.Push(item);
                item = null;
            }
        }

        if (item is null)
            item = Build(template, shelf);
        else
            item.Rejoin();
        item.IsSpawned = true;
        spawned.Add(item);
        item.Root.SetParent(Node, keepWorld: false);
        item.ResetRoot();
        if (position is { } place)
            item.Root.Position = place;
        item.Root.SetActive(true);
        item.Announce(Hook.Spawn);
        return item.Root;
    }

    private void Return(PoolItem item)
    {
        item.IsSpawned = false;
        item.ReturnTime = double.PositiveInfinity;
        spawned.Remove(item);
        item.Announce(Hook.Despawn);
        World.Tweens.KillWithin(item);
        item.Root.SetActive(false);
        item.Root.SetParent(Node);
        item.Shelf.Push(item);
    }

    private PoolItem Build(string template, Stack<PoolItem> shelf) => new(this, template, Templates.Build(template).Under(Node), shelf);

    private Stack<PoolItem> ShelfOf(string template)
    {
        var name = kinOf.GetValueOrDefault(template, template);
        return shelves.TryGetValue(name, out var shelf) ? shelf : shelves[name] = new Stack<PoolItem>();
    }

    /// <summary>Gives an object the names and the looks of its twin's nodes, which its kin builds in the same shape.</summary>
    private static void Dye(Node item, Node twin)
    {
        item.Name = twin.Name;
        var looks = item.Components;
        var twinLooks = twin.Components;
        for (var i = 0; i < looks.Length; i++)
        {
            if (looks[i] is Visual look)
                look.TakeLookOf((Visual)twinLooks[i]);
        }

        for (var i = 0; i < item.Children.Count; i++)
            Dye(item.Children[i], twin.Children[i]);
    }
}

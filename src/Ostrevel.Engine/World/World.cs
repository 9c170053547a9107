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
    }

    public event Action<LogEntry>? Logged;

    public static World Current => current ?? NoWorld();

    public Ports Ports { get; }

    internal static World? CurrentOrNull => current;

    internal object?[] Slots { get; private set; } = [];

    public void MakeCurrent() => current = this;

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

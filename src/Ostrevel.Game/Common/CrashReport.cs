namespace Ostrevel.Game;

/// <summary>What the game was doing lately, kept so that the report of a crash can tell it.</summary>
public sealed class CrashReport
{
    private const int MaxLines = 64;

    private static readonly WorldLocal<CrashReport> OfWorld = new(() => new CrashReport());

    private readonly Queue<string> lines = [];

    public static CrashReport Current => OfWorld.Value;

    public Dictionary<string, string> Keys { get; } = [];

    /// <summary>The latest lines, oldest first.</summary>
    public IReadOnlyCollection<string> Lines => lines;

    public void Add(string line)
    {
        lines.Enqueue(line);
        if (lines.Count > MaxLines)
            lines.Dequeue();
    }

    public override string ToString() => string.Join('\n', Keys.Select(key => $"{key.Key}: {key.Value}").Concat(lines));
}

using System.Collections.Concurrent;

namespace Ostrevel.Tools;

/// <summary>Reads a process's output on a thread of its own, so that its lines can be awaited with a timeout.</summary>
public sealed class LineReader : IDisposable
{
    private readonly BlockingCollection<string> lines = [];
    private readonly Thread reader;

    public LineReader(TextReader output)
    {
        reader = new Thread(() =>
        {
            while (output.ReadLine() is { } line)
                lines.Add(line);
            lines.CompleteAdding();
        })
        { IsBackground = true };
        reader.Start();
    }

    /// <summary>The next line, or null when none came in time or the output has ended.</summary>
    public string? Next(TimeSpan timeout) => timeout > TimeSpan.Zero && lines.TryTake(out var line, timeout) ? line : null;

    /// <summary>All lines still to come, once the output has ended.</summary>
    public List<string> Rest()
    {
        reader.Join();
        return [.. lines.GetConsumingEnumerable()];
    }

    public void Dispose() => lines.Dispose();
}

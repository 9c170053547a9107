namespace Ostrevel.Tests;

/// <summary>A fresh world and a journal for each test.</summary>
public abstract class EngineTest : IDisposable
{
    protected WorldDriver Game { get; } = new();

    protected List<string> Journal { get; } = [];

    public void Dispose() => Game.Dispose();

    protected static Component NewHost() => new Node().Add(new Probe([]));

    /// <summary>Checks what was noted since the last check.</summary>
    protected void AssertNoted(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Journal));
        Journal.Clear();
    }
}

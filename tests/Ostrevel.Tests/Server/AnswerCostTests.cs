namespace Ostrevel.Tests;

/// <summary>What the busiest requests cost the server beyond the web server's own work.</summary>
public sealed class AnswerCostTests
{
    /// <summary>
    /// An answer that the server holds made, or a path that leads nowhere, builds nothing for the request: neither a
    /// form that it did not post nor a search of the routes. (The tables' versions are left out, as every few
    /// milliseconds one of them asks the database whether another process has written.)
    /// </summary>
    [Theory]
    [InlineData("/index.php", 200)]
    [InlineData("/ostre-vel/no/such/command", 404)]
    [InlineData("/no/such/path", 404)]
    public void An_answer_from_memory_allocates_nothing(string path, int status)
    {
        using var server = new GameServer(new ServerOptions());
        var request = new Request(new Uri("http://localhost" + path), "");
        Assert.Equal(status, (int)server.Answer(request).Status);

        var before = GC.GetAllocatedBytesForCurrentThread();
        server.Answer(request);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

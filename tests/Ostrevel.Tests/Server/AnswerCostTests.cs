using System.Text.Json;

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

        Assert.Equal(0, ThreadAllocation.During(() => server.Answer(request)));
    }

    /// <summary>
    /// The tables' answer is made again for each new set among saves, megabytes of it: its making allocates the
    /// answer alone, neither a buffer that it is written in and copied out of nor one grown again and again as the
    /// tables are written, and the answer is whole.
    /// </summary>
    [Fact]
    public void The_tables_answer_allocates_little_more_than_its_length()
    {
        using var server = new GameServer(new ServerOptions());
        // Each table asked for alone first, so that the set is made and the code that reads each is ready.
        foreach (var table in LocalDataManager.FileNameByTable.Keys)
            server.Answer(TablesRequest(table));

        Response answer = null!;
        var allocated = ThreadAllocation.During(() => answer = server.Answer(TablesRequest(string.Join(',', LocalDataManager.FileNameByTable.Keys))));
        Assert.True(allocated < answer.Body.Length + (64 * 1024), $"{allocated} bytes allocated for an answer of {answer.Body.Length}.");
        var tables = JsonDocument.Parse(answer.Body).RootElement.GetProperty("data").EnumerateObject().Select(table => table.Name);
        Assert.Equal(LocalDataManager.FileNameByTable.Keys, tables);
    }

    /// <summary>
    /// A client that asks for the same tables in orders of its own, or some of them twice, asks the one question: were
    /// each order an answer of its own, every such request would make megabytes again and put out of memory the answers
    /// that the games ask for.
    /// </summary>
    [Fact]
    public void The_same_tables_asked_in_another_order_are_answered_from_the_one_answer_made()
    {
        using var server = new GameServer(new ServerOptions());
        var tables = LocalDataManager.FileNameByTable.Keys.ToList();
        var first = server.Answer(TablesRequest(string.Join(',', tables)));

        foreach (var asked in new[] { tables.AsEnumerable().Reverse(), [.. tables[1..], tables[0]], [tables[2], .. tables, tables[2]] })
        {
            Response again = null!;
            var allocated = ThreadAllocation.During(() => again = server.Answer(TablesRequest(string.Join(',', asked))));
            Assert.Same(first.Body, again.Body);
            Assert.True(allocated < 4096, $"{allocated} bytes allocated for an answer already made.");
        }
    }

    private static Request TablesRequest(string tables) => new(new Uri(ServerAddress.BuiltIn + "spec/get_spec_data"), "data=" + tables) { IsInProcess = true };
}

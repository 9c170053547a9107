using System.Net;

namespace Ostrevel.Tests;

public sealed class ServerOpeningTests
{
    private const string Versions = ServerAddress.BuiltIn + "spec/get_spec_data_version";

    [Fact]
    public async Task An_ask_before_the_opening_has_begun_opens_the_server_on_its_own_thread()
    {
        var openedOn = -1;
        var opening = new ServerOpening(() =>
        {
            openedOn = Environment.CurrentManagedThreadId;
            return new GameServer(new ServerOptions());
        });
        using var client = new HttpClient(new BuiltInServer(opening));

        var asking = client.GetAsync(Versions, TestContext.Current.CancellationToken);

        Assert.True(asking.IsCompleted, "The send returned before it had its answer.");
        Assert.Equal((HttpStatusCode.OK, Environment.CurrentManagedThreadId), ((await asking).StatusCode, openedOn));
        opening.Begin();
        Assert.Equal(HttpStatusCode.OK, (await client.GetAsync(Versions, TestContext.Current.CancellationToken)).StatusCode);
    }

    /// <summary>The worker that opens the server has no one to tell of a failure: every ask hears of it, as the first would have if it had opened the server itself.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Each_ask_hears_of_a_failure_to_open_the_server(bool isBegunOnAWorker)
    {
        var openings = 0;
        var opening = new ServerOpening(() =>
        {
            Interlocked.Increment(ref openings);
            throw new IOException("The disk is full.");
        });
        using var client = new HttpClient(new BuiltInServer(opening));
        if (isBegunOnAWorker)
            opening.Begin();

        foreach (var _ in Enumerable.Range(0, 2))
            Assert.Equal("The disk is full.", (await Assert.ThrowsAsync<IOException>(() => client.GetAsync(Versions, TestContext.Current.CancellationToken))).Message);
        Assert.Equal(1, openings);
    }

    /// <summary>The game may close while an ask that came before the first frame is still opening the server on its own thread.</summary>
    [Fact]
    public async Task A_server_that_an_ask_opens_while_it_closes_is_closed_and_no_later_ask_opens_another()
    {
        using var asked = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var folder = Directory.CreateTempSubdirectory();
        var database = Path.Combine(folder.FullName, "server.db");
        var opening = new ServerOpening(() =>
        {
            asked.Set();
            release.Wait(TestContext.Current.CancellationToken);
            return new GameServer(new ServerOptions { DatabaseFile = database });
        });
        using var client = new HttpClient(new BuiltInServer(opening));

        var asking = Task.Run(() => client.GetAsync(Versions, TestContext.Current.CancellationToken), TestContext.Current.CancellationToken);
        asked.Wait(TestContext.Current.CancellationToken);
        var closing = Task.Run(opening.Dispose, TestContext.Current.CancellationToken);
        await Task.Delay(50, TestContext.Current.CancellationToken);
        release.Set();
        await closing;
        await Task.WhenAny(asking);

        // The database keeps its write-ahead log only while a connection to it is open.
        Assert.False(File.Exists(database + "-wal"), "The server that the ask opened was left open.");
        await Assert.ThrowsAnyAsync<ObjectDisposedException>(() => client.GetAsync(Versions, TestContext.Current.CancellationToken));
        folder.Delete(recursive: true);
    }

    /// <summary>Once begun, the opening is the worker's, however late the pool starts it: an ask that comes first waits for it, and does not open the server on its own thread.</summary>
    [Fact]
    public void An_ask_right_after_the_opening_has_begun_waits_for_the_worker()
    {
        using var made = new GameServer(new ServerOptions());
        var openedOnAsker = 0;
        for (var i = 0; i < 20; i++)
        {
            var asker = Environment.CurrentManagedThreadId;
            var opening = new ServerOpening(() =>
            {
                if (Environment.CurrentManagedThreadId == asker)
                    openedOnAsker++;
                return made;
            });
            opening.Begin();
            Assert.Same(made, opening.Server);
        }

        Assert.Equal(0, openedOnAsker);
    }
}

using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ostrevel.Tests;

/// <summary>A client that floods the server with requests or bodies takes its share of the places, and leaves the rest to others.</summary>
public sealed class SharedPlacesTests
{
    private const string Write = "POST /write HTTP/1.1\r\nHost: x\r\nContent-Length: 0\r\n\r\n";

    private static readonly IPAddress Another = IPAddress.Parse("127.0.0.2");

    /// <param name="bodyBytes">The body that each request carries, if any.</param>
    /// <param name="refused">How many of the flooding client's requests find its share taken.</param>
    [Theory]
    [InlineData(0, 7, 64 << 20, 8, 6)]
    [InlineData(300_000, 100, 4 << 20, 6, 3)]
    public async Task A_flooding_client_is_refused_past_its_share_and_another_is_answered(int bodyBytes, int waiting, int bodyMemory, int flood, int refused)
    {
        var cancel = TestContext.Current.CancellationToken;
        using var server = new GameServer(new ServerOptions());
        using var route = new HeldRoute(server, "/held", isShared: true);
        using var host = Sockets.Host(server, new HttpHostOptions { AnsweringAtOnce = 1, MostWaiting = waiting, MostBodyBytes = bodyMemory });
        var address = new Uri(host.Address);
        var request = $"POST /held HTTP/1.1\r\nHost: x\r\nContent-Length: {bodyBytes}\r\n\r\n{new string('a', bodyBytes)}";

        var connections = new List<TcpClient>();
        try
        {
            connections.Add(await Sockets.Send(address, request));
            await route.Answering();
            for (var index = 1; index < flood; index++)
                connections.Add(await Sockets.Send(address, request));
            var floodAnswers = connections.Select(connection => StatusOf(connection, cancel)).ToList();
            var refusals = await Task.WhenAll(await FirstAnswers(floodAnswers, refused, cancel));

            connections.Add(await Sockets.Send(address, request, from: Another));
            var other = StatusOf(connections[^1], cancel);
            route.LetGo();

            Assert.Equal(Enumerable.Repeat(503, refused), refusals);
            Assert.Equal(200, await other.WaitAsync(TimeSpan.FromSeconds(20), cancel));
            Assert.Equal(flood - refused, (await Task.WhenAll(floodAnswers)).Count(status => status == 200));
        }
        finally
        {
            route.LetGo();
            connections.ForEach(connection => connection.Dispose());
        }
    }

    /// <summary>A request that hangs up while it waits for a place takes no more of its client's share, nor a turn.</summary>
    [Fact]
    public async Task A_request_that_hangs_up_while_it_waits_gives_its_share_back()
    {
        var cancel = TestContext.Current.CancellationToken;
        using var server = new GameServer(new ServerOptions());
        using var route = new HeldRoute(server, "/held", isShared: true);

        // The client's share is two places: one answered, one waiting.
        using var host = Sockets.Host(server, new HttpHostOptions { AnsweringAtOnce = 1, MostWaiting = 7 });
        var address = new Uri(host.Address);
        const string request = "POST /held HTTP/1.1\r\nHost: x\r\nContent-Length: 0\r\n\r\n";
        using var answering = await Sockets.Send(address, request);
        await route.Answering();
        using (await Sockets.Send(address, request))
        {
        }

        // Until the server hears of the hang-up, the share is full; then the next request waits in its place.
        var patience = Stopwatch.StartNew();
        var next = await Sockets.Send(address, request);
        try
        {
            var status = StatusOf(next, cancel);
            while (await Task.WhenAny(status, Task.Delay(TimeSpan.FromMilliseconds(300), cancel)) == status && patience.Elapsed < TimeSpan.FromSeconds(10))
            {
                next.Dispose();
                await Task.Delay(TimeSpan.FromMilliseconds(50), cancel);
                next = await Sockets.Send(address, request);
                status = StatusOf(next, cancel);
            }
            route.LetGo();

            Assert.Equal(200, await StatusOf(answering, cancel).WaitAsync(TimeSpan.FromSeconds(20), cancel));
            Assert.Equal(200, await status.WaitAsync(TimeSpan.FromSeconds(20), cancel));
        }
        finally
        {
            route.LetGo();
            next.Dispose();
        }
    }

    /// <summary>A write waits for the writes before it and for the tables that it changes, and takes no read's place meanwhile.</summary>
    [Fact]
    public async Task A_read_is_answered_over_HTTP_while_writes_wait_their_turn()
    {
        var cancel = TestContext.Current.CancellationToken;
        using var server = new GameServer(new ServerOptions());
        using var route = new HeldRoute(server, "/held", isShared: false);
        using var host = Sockets.Host(server, new HttpHostOptions { AnsweringAtOnce = 1 });
        var address = new Uri(host.Address);
        using var writing = await Sockets.Send(address, "POST /held HTTP/1.1\r\nHost: x\r\nContent-Length: 0\r\n\r\n");
        await route.Answering();
        using var waiting = await Sockets.Send(address, "POST /held HTTP/1.1\r\nHost: x\r\nContent-Length: 0\r\n\r\n");

        using var reading = await Sockets.Send(address, $"POST {ServerAddress.BasePath}spec/get_spec_data_version HTTP/1.1\r\nHost: x\r\nContent-Length: 0\r\n\r\n");
        Assert.Equal(200, await StatusOf(reading, cancel).WaitAsync(TimeSpan.FromSeconds(10), cancel));
        route.LetGo();
        var written = await Task.WhenAll(StatusOf(writing, cancel), StatusOf(waiting, cancel));
        Assert.Equal([200, 200], written);
    }

    /// <summary>A write that waits for its group holds no place, so the next does its work ahead meanwhile.</summary>
    [Fact]
    public async Task A_write_does_its_work_ahead_over_HTTP_while_the_one_before_waits_for_its_group()
    {
        var cancel = TestContext.Current.CancellationToken;
        using var server = new GameServer(new ServerOptions());
        using var route = new HeldRoute(server, "/held", isShared: false);
        using var ahead = new SemaphoreSlim(0);
        server.Routes.Map("/next", _ => Response.Done, ahead: _ => ahead.Release());
        using var host = Sockets.Host(server, new HttpHostOptions { AnsweringAtOnce = 1 });
        var address = new Uri(host.Address);
        using var writing = await Sockets.Send(address, "POST /held HTTP/1.1\r\nHost: x\r\nContent-Length: 0\r\n\r\n");
        await route.Answering();

        using var next = await Sockets.Send(address, "POST /next HTTP/1.1\r\nHost: x\r\nContent-Length: 0\r\n\r\n");
        var isReadied = await ahead.WaitAsync(TimeSpan.FromSeconds(10), cancel);
        route.LetGo();
        var written = await Task.WhenAll(StatusOf(writing, cancel), StatusOf(next, cancel));
        Assert.True(isReadied);
        Assert.Equal([200, 200], written);
    }

    /// <summary>
    /// A write's place, given up as it waits for its group and again as it is answered, is given back once: after a
    /// few writes, one place still lets one write do its work ahead at a time.
    /// </summary>
    [Fact]
    public async Task A_write_place_given_up_early_is_given_back_once()
    {
        var cancel = TestContext.Current.CancellationToken;
        using var server = new GameServer(new ServerOptions());
        using var entered = new SemaphoreSlim(0);
        using var gate = new ManualResetEventSlim(true);
        MapHeldAhead(server, entered, gate);
        using var host = Sockets.Host(server, new HttpHostOptions { AnsweringAtOnce = 1 });
        var address = new Uri(host.Address);
        for (var write = 0; write < 3; write++)
        {
            using var connection = await Sockets.Send(address, Write);
            Assert.Equal(200, await StatusOf(connection, cancel));
        }

        gate.Reset();
        while (entered.CurrentCount > 0)
            await entered.WaitAsync(cancel);
        using var first = await Sockets.Send(address, Write);
        Assert.True(await entered.WaitAsync(TimeSpan.FromSeconds(10), cancel));
        using var second = await Sockets.Send(address, Write);
        var isSecondAhead = await entered.WaitAsync(TimeSpan.FromMilliseconds(500), cancel);
        gate.Set();
        var written = await Task.WhenAll(StatusOf(first, cancel), StatusOf(second, cancel));
        Assert.False(isSecondAhead);
        Assert.Equal([200, 200], written);
    }

    /// <summary>
    /// Writes do their work ahead in a quarter of the places that reads have, so that saves that keep coming leave the
    /// readers most of the cores: a second write waits while one is in hand, and a read is answered meanwhile.
    /// </summary>
    [Fact]
    public async Task Writes_do_their_work_ahead_in_a_quarter_of_the_places_of_the_reads()
    {
        var cancel = TestContext.Current.CancellationToken;
        using var server = new GameServer(new ServerOptions());
        using var entered = new SemaphoreSlim(0);
        using var gate = new ManualResetEventSlim();
        MapHeldAhead(server, entered, gate);
        using var host = Sockets.Host(server, new HttpHostOptions { AnsweringAtOnce = 4 });
        var address = new Uri(host.Address);
        using var first = await Sockets.Send(address, Write);
        Assert.True(await entered.WaitAsync(TimeSpan.FromSeconds(10), cancel));
        using var second = await Sockets.Send(address, Write);

        using var reading = await Sockets.Send(address, $"POST {ServerAddress.BasePath}spec/get_spec_data_version HTTP/1.1\r\nHost: x\r\nContent-Length: 0\r\n\r\n");
        Assert.Equal(200, await StatusOf(reading, cancel).WaitAsync(TimeSpan.FromSeconds(10), cancel));
        var isSecondAhead = await entered.WaitAsync(TimeSpan.FromMilliseconds(500), cancel);
        gate.Set();
        var written = await Task.WhenAll(StatusOf(first, cancel), StatusOf(second, cancel));
        Assert.False(isSecondAhead);
        Assert.Equal([200, 200], written);
    }

    /// <summary>A write at <see cref="Write"/> whose work ahead tells that it has begun, and goes on once the gate is open.</summary>
    private static void MapHeldAhead(GameServer server, SemaphoreSlim entered, ManualResetEventSlim gate) =>
        server.Routes.Map("/write", _ => Response.Done, ahead: _ =>
        {
            entered.Release();
            gate.Wait(TimeSpan.FromSeconds(20));
        });

    /// <summary>The answers that come first, as many as asked, or those that came within a while.</summary>
    private static async Task<List<Task<int>>> FirstAnswers(List<Task<int>> answers, int count, CancellationToken cancel)
    {
        var patience = Task.Delay(TimeSpan.FromSeconds(10), cancel);
        while (answers.Count(answer => answer.IsCompleted) < count && !patience.IsCompleted)
            await Task.WhenAny([patience, .. answers.Where(answer => !answer.IsCompleted)]);
        return [.. answers.Where(answer => answer.IsCompleted)];
    }

    private static async Task<int> StatusOf(TcpClient connection, CancellationToken cancel)
    {
        var line = await new StreamReader(connection.GetStream(), Encoding.ASCII).ReadLineAsync(cancel);
        return line is { Length: >= 12 } ? int.Parse(line.AsSpan(9, 3)) : 0;
    }
}

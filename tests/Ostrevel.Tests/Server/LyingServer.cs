using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ostrevel.Tests;

/// <summary>How a <see cref="LyingServer"/> answers at an address that it lies about.</summary>
public enum Lie
{
    /// <summary>A byte now and then, for ever: never long enough silent to count as stalled.</summary>
    Trickle,

    /// <summary>Says that 300 MB follow, and sends them for as long as the client takes them.</summary>
    Huge,

    /// <summary>The same, without saying how long it is.</summary>
    HugeUntold,
}

/// <summary>Gives a server's true answers over HTTP on this machine, except at the addresses that end in a name it lies about.</summary>
public sealed class LyingServer : IDisposable
{
    private const long HugeLength = 300L << 20;
    private static readonly TimeSpan TrickleGap = TimeSpan.FromMilliseconds(50);

    private readonly HttpListener listener = new();
    private readonly GameServer server;
    private readonly CancellationTokenSource closing = new();
    private long bytesLied;
    private int lyingNow;
    private int mostAtOnce;

    public LyingServer(GameServer server)
    {
        this.server = server;
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        Address = $"http://{HttpHost.Loopback}:{((IPEndPoint)probe.LocalEndpoint).Port}/";
        probe.Stop();
        listener.Prefixes.Add(Address);
        listener.Start();
        Task.Run(Listen);
    }

    public string Address { get; }

    public Dictionary<string, Lie> Lies { get; } = [];

    /// <summary>All that the lies have sent so far, which bounds what a client can have kept of them.</summary>
    public long BytesLied => Interlocked.Read(ref bytesLied);

    /// <summary>The most lies that were being told at the same time.</summary>
    public int MostAtOnce => Volatile.Read(ref mostAtOnce);

    public void Dispose()
    {
        closing.Cancel();
        listener.Close();
    }

    private async Task Listen()
    {
        while (listener.IsListening)
        {
            try
            {
                _ = Serve(await listener.GetContextAsync());
            }
            catch (Exception failure) when (failure is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
        }
    }

    private async Task Serve(HttpListenerContext context)
    {
        var reply = context.Response;
        try
        {
            if (Lies.TryGetValue(context.Request.Url!.Segments[^1], out var lie))
                await Tell(lie, reply);
            else
                await TellTruth(context.Request, reply);
            reply.Close();
        }
        catch (Exception failure) when (failure is HttpListenerException or IOException or ObjectDisposedException or OperationCanceledException)
        {
            // The client hung up, as it should on a lie.
            reply.Abort();
        }
    }

    private async Task TellTruth(HttpListenerRequest request, HttpListenerResponse reply)
    {
        var body = await new StreamReader(request.InputStream, Encoding.UTF8).ReadToEndAsync();
        var response = server.Answer(new Request(request.Url!, body));
        await using var answer = response.OpenBody();
        (reply.StatusCode, reply.ContentType, reply.ContentLength64) = ((int)response.Status, response.ContentType, answer.Length);
        await answer.CopyToAsync(reply.OutputStream);
    }

    private async Task Tell(Lie lie, HttpListenerResponse reply)
    {
        var now = Interlocked.Increment(ref lyingNow);
        InterlockedMax(ref mostAtOnce, now);
        try
        {
            if (lie == Lie.Huge)
                reply.ContentLength64 = HugeLength;
            else
                reply.SendChunked = true;

            var chunk = new byte[lie == Lie.Trickle ? 1 : 64 << 10];
            for (long sent = 0; sent < HugeLength; sent += chunk.Length)
            {
                await reply.OutputStream.WriteAsync(chunk, closing.Token);
                await reply.OutputStream.FlushAsync(closing.Token);
                Interlocked.Add(ref bytesLied, chunk.Length);
                if (lie == Lie.Trickle)
                    await Task.Delay(TrickleGap, closing.Token);
            }
        }
        finally
        {
            Interlocked.Decrement(ref lyingNow);
        }
    }

    private static void InterlockedMax(ref int most, int value)
    {
        for (var seen = Volatile.Read(ref most); value > seen; seen = Volatile.Read(ref most))
            Interlocked.CompareExchange(ref most, value, seen);
    }
}

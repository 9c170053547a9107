using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ostrevel.Tools;

/// <summary>What a load brought: how many answers came, how long each took, and how many went wrong.</summary>
public sealed record LoadResult(int Answers, int Failures, double Seconds, double[] SortedMilliseconds)
{
    public double AnswersPerSecond => Answers / Seconds;

    public double Percentile(double share) => SortedMilliseconds.Length == 0 ? double.NaN : SortedMilliseconds[(int)Math.Min(SortedMilliseconds.Length - 1, share * SortedMilliseconds.Length)];

    public int SlowerThan(double milliseconds) => SortedMilliseconds.Count(wait => wait > milliseconds);
}

/// <summary>One request of a load, the result that it counts toward, the status that it should get and who hears that it did.</summary>
public sealed record Ask(byte[] Request, int Kind = 0, int Expected = 200, Action? Answered = null);

/// <summary>
/// Connections that load a server together: each sends <paramref name="Next"/>'s request for its own number and the
/// number of the request, and counts its answer toward that request's kind.
/// </summary>
public sealed record Clients(int Connections, Func<int, long, Ask> Next, int Kinds = 1)
{
    /// <summary>Connections that all send the same request.</summary>
    public static Clients Sending(byte[] request, int connections, int expected = 200)
    {
        var ask = new Ask(request, Expected: expected);
        return new(connections, (_, _) => ask);
    }
}

/// <summary>
/// Keeps a number of connections to one loopback address busy for a while, each sending the next request as soon as
/// the last is answered. It speaks just enough HTTP/1.1 for that, so that the client costs little beside the server
/// that it loads.
/// </summary>
public static class HttpLoad
{
    private const int OpeningAtOnce = 200;

    public static LoadResult Run(Uri address, byte[] request, int connections, TimeSpan length) =>
        Run(address, length, Clients.Sending(request, connections))[0][0];

    /// <summary>Loads with all the kinds of clients at once, and gives each its results, one for each kind of request.</summary>
    public static LoadResult[][] Run(Uri address, TimeSpan length, params Clients[] clients)
    {
        var sockets = clients.Select(kind => Open(address, kind.Connections)).ToArray();
        try
        {
            var clock = Stopwatch.StartNew();
            var end = Stopwatch.GetTimestamp() + (long)(length.TotalSeconds * Stopwatch.Frequency);
            var loads = clients.Select((kind, index) => sockets[index].Select((socket, number) => Task.Run(() => Keep(socket, kind, number, end))).ToArray()).ToArray();
            Task.WaitAll(loads.SelectMany(kind => kind));
            var seconds = clock.Elapsed.TotalSeconds;
            return [.. clients.Select((kind, index) => Enumerable.Range(0, kind.Kinds).Select(asked => ResultOf(loads[index].Select(load => load.Result[asked]), seconds)).ToArray())];
        }
        finally
        {
            foreach (var socket in sockets.SelectMany(kind => kind))
                socket.Dispose();
        }
    }

    /// <summary>A request as raw bytes, to a path and with a form body if it is a POST.</summary>
    public static byte[] Request(Uri address, string? form) => Encoding.ASCII.GetBytes(form is null
        ? $"GET {address.PathAndQuery} HTTP/1.1\r\nHost: {address.Authority}\r\n\r\n"
        : $"POST {address.PathAndQuery} HTTP/1.1\r\nHost: {address.Authority}\r\nContent-Type: application/x-www-form-urlencoded\r\nContent-Length: {Encoding.ASCII.GetByteCount(form)}\r\n\r\n{form}");

    private static LoadResult ResultOf(IEnumerable<(List<double> Waits, int Failures)> connections, double seconds)
    {
        var all = connections.ToList();
        var waits = all.SelectMany(connection => connection.Waits).Order().ToArray();
        return new LoadResult(waits.Length, all.Sum(connection => connection.Failures), seconds, waits);
    }

    /// <summary>Opens the connections before the clock starts, a few at a time, so that none waits in the listen queue.</summary>
    internal static List<Socket> Open(Uri address, int count)
    {
        var target = new IPEndPoint(IPAddress.Parse(address.Host), address.Port);
        var sockets = new List<Socket>();
        while (sockets.Count < count)
        {
            var batch = Enumerable.Range(0, Math.Min(OpeningAtOnce, count - sockets.Count)).Select(_ => new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true }).ToArray();
            Task.WaitAll(batch.Select(socket => socket.ConnectAsync(target)));
            sockets.AddRange(batch);
        }
        return sockets;
    }

    private static async Task<(List<double> Waits, int Failures)[]> Keep(Socket socket, Clients clients, int connection, long end)
    {
        var results = Enumerable.Range(0, clients.Kinds).Select(_ => (Waits: new List<double>(), Failures: 0)).ToArray();
        var buffer = new byte[64 * 1024];
        for (var serial = 0L; Stopwatch.GetTimestamp() < end; serial++)
        {
            var ask = clients.Next(connection, serial);
            var sent = Stopwatch.GetTimestamp();
            try
            {
                await socket.SendAsync(ask.Request);
                if (await ReadAnswer(socket, buffer) == ask.Expected)
                    ask.Answered?.Invoke();
                else
                    results[ask.Kind].Failures++;
                results[ask.Kind].Waits.Add(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
            }
            catch (SocketException)
            {
                results[ask.Kind].Failures++;
                break;
            }
        }
        return results;
    }

    /// <summary>Reads one answer, which gives its length, and returns its status.</summary>
    private static async Task<int> ReadAnswer(Socket socket, byte[] buffer)
    {
        var filled = 0;
        int headEnd;
        while ((headEnd = buffer.AsSpan(0, filled).IndexOf("\r\n\r\n"u8)) < 0)
            filled += await Receive(socket, buffer.AsMemory(filled));

        var (status, length) = HeadOf(buffer.AsSpan(0, headEnd));
        var remaining = length - (filled - headEnd - 4);
        while (remaining > 0)
            remaining -= await Receive(socket, buffer.AsMemory(0, (int)Math.Min(buffer.Length, remaining)));
        return status;
    }

    /// <summary>
    /// An answer's status and its body's length, read from the bytes of its head: the texts that were made of each head
    /// were as much garbage as the server made for the answer, and every collection of it paused both.
    /// </summary>
    private static (int Status, long Length) HeadOf(ReadOnlySpan<byte> head)
    {
        var status = int.Parse(head.Slice(9, 3), CultureInfo.InvariantCulture);
        foreach (var range in head.Split("\r\n"u8))
        {
            var line = head[range];
            if (line.Length > ContentLength.Length && Ascii.EqualsIgnoreCase(line[..ContentLength.Length], ContentLength))
                return (status, long.Parse(line[ContentLength.Length..], NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture));
        }
        throw new InvalidDataException($"An answer with status {status} gave no length.");
    }

    private static ReadOnlySpan<byte> ContentLength => "Content-Length:"u8;

    private static async Task<int> Receive(Socket socket, Memory<byte> into)
    {
        var count = await socket.ReceiveAsync(into);
        return count > 0 ? count : throw new SocketException((int)SocketError.ConnectionReset);
    }
}

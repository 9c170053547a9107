using System.Diagnostics;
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

/// <summary>
/// Keeps a number of connections to one loopback address busy with the same request for a while, each sending the
/// next as soon as the last is answered. It speaks just enough HTTP/1.1 for that, so that the client costs little
/// beside the server that it loads.
/// </summary>
public static class HttpLoad
{
    private const int OpeningAtOnce = 200;

    public static LoadResult Run(Uri address, byte[] request, int connections, TimeSpan length)
    {
        var sockets = Open(address, connections);
        try
        {
            var clock = Stopwatch.StartNew();
            var end = Stopwatch.GetTimestamp() + (long)(length.TotalSeconds * Stopwatch.Frequency);
            var loads = sockets.Select(socket => Task.Run(() => Keep(socket, request, end))).ToArray();
            Task.WaitAll(loads);
            var waits = loads.SelectMany(load => load.Result.Waits).Order().ToArray();
            return new LoadResult(waits.Length, loads.Sum(load => load.Result.Failures), clock.Elapsed.TotalSeconds, waits);
        }
        finally
        {
            foreach (var socket in sockets)
                socket.Dispose();
        }
    }

    /// <summary>A request as raw bytes, to a path and with a form body if it is a POST.</summary>
    public static byte[] Request(Uri address, string? form) => Encoding.ASCII.GetBytes(form is null
        ? $"GET {address.PathAndQuery} HTTP/1.1\r\nHost: {address.Authority}\r\n\r\n"
        : $"POST {address.PathAndQuery} HTTP/1.1\r\nHost: {address.Authority}\r\nContent-Type: application/x-www-form-urlencoded\r\nContent-Length: {Encoding.ASCII.GetByteCount(form)}\r\n\r\n{form}");

    /// <summary>Opens the connections before the clock starts, a few at a time, so that none waits in the listen queue.</summary>
    private static List<Socket> Open(Uri address, int count)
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

    private static async Task<(List<double> Waits, int Failures)> Keep(Socket socket, byte[] request, long end)
    {
        var waits = new List<double>();
        var buffer = new byte[64 * 1024];
        var failures = 0;
        while (Stopwatch.GetTimestamp() < end)
        {
            var sent = Stopwatch.GetTimestamp();
            try
            {
                await socket.SendAsync(request);
                if (await ReadAnswer(socket, buffer) != 200)
                    failures++;
                waits.Add(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
            }
            catch (SocketException)
            {
                failures++;
                break;
            }
        }
        return (waits, failures);
    }

    /// <summary>Reads one answer, which gives its length, and returns its status.</summary>
    private static async Task<int> ReadAnswer(Socket socket, byte[] buffer)
    {
        var filled = 0;
        int headEnd;
        while ((headEnd = buffer.AsSpan(0, filled).IndexOf("\r\n\r\n"u8)) < 0)
            filled += await Receive(socket, buffer.AsMemory(filled));

        var head = Encoding.ASCII.GetString(buffer, 0, headEnd);
        var status = int.Parse(head.AsSpan(9, 3));
        var lengthLine = head.Split("\r\n").First(line => line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
        var remaining = int.Parse(lengthLine.AsSpan("Content-Length:".Length)) - (filled - headEnd - 4);
        while (remaining > 0)
            remaining -= await Receive(socket, buffer.AsMemory(0, Math.Min(buffer.Length, remaining)));
        return status;
    }

    private static async Task<int> Receive(Socket socket, Memory<byte> into)
    {
        var count = await socket.ReceiveAsync(into);
        return count > 0 ? count : throw new SocketException((int)SocketError.ConnectionReset);
    }
}

using System.IO.Compression;
using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Ostrevel.Tests;

/// <summary>What the server over HTTP holds for clients that take their answers slowly, and when it gives up on them.</summary>
public sealed class SlowReaderTests : IDisposable
{
    /// <summary>Every table, the largest answer that the server makes in memory.</summary>
    private static readonly string TablesForm = "data=" + string.Join(',', LocalDataManager.FileNameByTable.Keys);

    private static readonly string TablesRequest =
        $"POST {ServerAddress.BasePath}spec/get_spec_data HTTP/1.1\r\nHost: x\r\nContent-Type: application/x-www-form-urlencoded\r\nContent-Length: {TablesForm.Length}\r\n\r\n{TablesForm}";

    /// <summary>As a line to a slow client takes little of an answer at a time.</summary>
    private const int SendBuffer = 8 * 1024;

    /// <summary>What the web server keeps unsent for a connection before the writer waits.</summary>
    private const int WebServerUnsent = 64 * 1024;

    /// <summary>Far less than the tables, so that a copy of them is told from a piece.</summary>
    private const int Piece = 16 * 1024;

    private readonly GameServer server = new(new ServerOptions());

    public void Dispose() => server.Dispose();

    /// <summary>
    /// An answer handed to the web server whole was copied into every connection's own buffers before any of it was
    /// sent, so that each client that read nothing held all of its answer but what the socket took.
    /// </summary>
    [Fact]
    public async Task A_client_that_reads_nothing_holds_no_copy_of_its_answer()
    {
        const int clients = 16;
        // Beside the piece and what waits unsent, a few blocks of the request's own.
        const int mostHeldByEach = Piece + WebServerUnsent + 8 * 1024;
        using var host = Sockets.Host(server, new HttpHostOptions { SendBuffer = SendBuffer, AnswerPiece = Piece });
        Assert.True(TablesLength(host) > 2 * (Piece + WebServerUnsent), "The answer is long enough to tell a copy of it from the web server's buffers.");

        // What the web server's pool has lent out: what it made, less what it has in hand and what it gave back.
        using var lent = new HostMeters(host, "Microsoft.AspNetCore.MemoryPool", (name, bytes, _) => name switch
        {
            "aspnetcore.memory_pool.allocated" => bytes,
            "aspnetcore.memory_pool.pooled" or "aspnetcore.memory_pool.evicted" => -bytes,
            _ => 0,
        });

        var connections = await Task.WhenAll(Enumerable.Range(0, clients).Select(_ => Asking(host)));
        try
        {
            var held = await lent.Settled(TestContext.Current.CancellationToken);
            Assert.InRange(held / clients, 0, mostHeldByEach);
        }
        finally
        {
            foreach (var connection in connections)
                connection.Dispose();
        }
    }

    /// <summary>
    /// A client that stops reading is dropped as one that stops sending is, after the grace; one on a phone's slow line
    /// gets every byte at the same setting.
    /// </summary>
    [Fact]
    public async Task A_client_that_stops_reading_is_dropped_and_one_on_a_slow_line_gets_all()
    {
        using var host = Sockets.Host(server, new HttpHostOptions { SendBuffer = SendBuffer, AnswerPiece = Piece, SlowestReading = new MinDataRate(bytesPerSecond: 16 * 1024, gracePeriod: TimeSpan.FromSeconds(2)) });
        using var tooSlow = new HostMeters(host, "Microsoft.AspNetCore.Server.Kestrel", (name, _, tags) =>
            name == "kestrel.connection.duration" && TagOf(tags, "error.type") is "min_response_data_rate" ? 1 : 0);
        var whole = TablesLength(host);

        using var stopped = await Asking(host);
        using var phone = await Asking(host);
        var atPhonePace = ReadAtPace(phone, bytesPerSecond: 64 * 1024);

        Assert.Equal(1, await tooSlow.Reached(1, TestContext.Current.CancellationToken));
        Assert.Equal(whole, await atPhonePace);
    }

    /// <summary>An answer sent in pieces comes whole, and as it came before, compressed as the client asks or not.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("gzip")]
    [InlineData("br")]
    public async Task An_answer_sent_in_pieces_comes_whole(string? encoding)
    {
        using var host = Sockets.Host(server);
        using var client = new HttpClient();
        using var asked = new HttpRequestMessage(HttpMethod.Post, new Uri(new Uri(host.Address), ServerAddress.BasePath + "spec/get_spec_data"))
        {
            Content = new StringContent(TablesForm, null, "application/x-www-form-urlencoded"),
        };
        if (encoding is not null)
            asked.Headers.AcceptEncoding.ParseAdd(encoding);
        using var answer = await client.SendAsync(asked, TestContext.Current.CancellationToken);

        Assert.Equal(encoding, answer.Content.Headers.ContentEncoding.SingleOrDefault());
        var sent = await answer.Content.ReadAsStreamAsync(TestContext.Current.CancellationToken);
        using var decoded = encoding switch
        {
            "gzip" => new GZipStream(sent, CompressionMode.Decompress),
            "br" => new BrotliStream(sent, CompressionMode.Decompress),
            _ => sent,
        };
        var body = new MemoryStream();
        await decoded.CopyToAsync(body, TestContext.Current.CancellationToken);
        var expected = server.Answer(new Request(new Uri(ServerAddress.BuiltIn + "spec/get_spec_data"), TablesForm) { IsInProcess = true }).Body;
        Assert.Equal(expected, body.ToArray());
    }

    /// <summary>The length of the tables' answer, read whole at once.</summary>
    private static int TablesLength(HttpHost host)
    {
        using var client = new HttpClient();
        using var answer = client.PostAsync(new Uri(new Uri(host.Address), ServerAddress.BasePath + "spec/get_spec_data"), new StringContent(TablesForm, null, "application/x-www-form-urlencoded")).Result;
        return answer.Content.ReadAsByteArrayAsync().Result.Length;
    }

    /// <summary>A connection that has asked for the tables, with a small window, so that the socket takes little of the answer.</summary>
    private static async Task<Socket> Asking(HttpHost host)
    {
        var address = new Uri(host.Address);
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 4096 };
        await socket.ConnectAsync(address.Host, address.Port);
        await socket.SendAsync(Encoding.ASCII.GetBytes(TablesRequest));
        return socket;
    }

    /// <summary>How much of the answer's body came before the server stopped sending, read a piece at a time at the pace given.</summary>
    private static async Task<long> ReadAtPace(Socket socket, int bytesPerSecond)
    {
        var (buffer, received) = (new byte[bytesPerSecond / 8], new MemoryStream());
        var (headLength, bodyLength) = (-1, long.MaxValue);
        try
        {
            int count;
            while (received.Length - headLength < bodyLength && (count = await socket.ReceiveAsync(buffer)) > 0)
            {
                received.Write(buffer, 0, count);
                if (headLength < 0 && Encoding.ASCII.GetString(received.GetBuffer(), 0, (int)received.Length) is var text && text.IndexOf("\r\n\r\n", StringComparison.Ordinal) is >= 0 and var headEnd)
                {
                    headLength = headEnd + 4;
                    bodyLength = long.Parse(text[..headEnd].Split("\r\n").First(line => line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))["Content-Length:".Length..]);
                }
                await Task.Delay(TimeSpan.FromSeconds(0.125));
            }
        }
        catch (SocketException)
        {
            // The server hung up.
        }
        return received.Length - headLength;
    }

    private static object? TagOf(ReadOnlySpan<KeyValuePair<string, object?>> tags, string name)
    {
        foreach (var tag in tags)
        {
            if (tag.Key == name)
                return tag.Value;
        }
        return null;
    }
}

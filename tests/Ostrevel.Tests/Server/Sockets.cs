using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using System.Text;

namespace Ostrevel.Tests;

/// <summary>Servers on real ports of this machine.</summary>
public static class Sockets
{
    /// <summary>Tests start many hosts, and the lines of each one's start and stop would only hide what they print.</summary>
    private static readonly Dictionary<string, string?> QuietStart = new() { ["Logging:LogLevel:Microsoft.Hosting.Lifetime"] = "Warning" };

    public static HttpHost Host(GameServer server, HttpHostOptions? options = null) => new(server, (options ?? new HttpHostOptions()) with { WebSettings = QuietStart });

    /// <summary>Opens a connection, from another address of the loopback if one is given, and sends the text, and leaves the connection as it is.</summary>
    public static async Task<TcpClient> Send(Uri address, string request, IPAddress? from = null)
    {
        var connection = from is null ? new TcpClient() : new TcpClient(new IPEndPoint(from, 0));
        await connection.ConnectAsync(address.Host, address.Port);
        await connection.GetStream().WriteAsync(Encoding.ASCII.GetBytes(request));
        return connection;
    }

    /// <summary>A port that was free a moment ago.</summary>
    public static int FreePort()
    {
        using var probe = Listen();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>A client that counts the connections that it opens.</summary>
    public static HttpClient CountingConnections(out StrongBox<int> connections)
    {
        var count = connections = new StrongBox<int>();
        return new HttpClient(new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancel) =>
            {
                Interlocked.Increment(ref count.Value);
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            },
        });
    }

    /// <summary>Gives every request the same raw reply, and then hangs up or, with <paramref name="stall"/>, falls silent.</summary>
    public static TcpListener Misbehaving(string reply, bool stall)
    {
        var listener = Listen();
        Task.Run(async () =>
        {
            while (true)
                _ = Reply(await listener.AcceptSocketAsync());
        });
        return listener;

        async Task Reply(Socket socket)
        {
            using var stream = new NetworkStream(socket, ownsSocket: true);
            await stream.ReadExactlyAsync(new byte[1]);
            await stream.WriteAsync(Encoding.ASCII.GetBytes(reply));
            if (!stall)
                socket.Shutdown(SocketShutdown.Send);
            await stream.CopyToAsync(Stream.Null);
        }
    }

    private static TcpListener Listen()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return listener;
    }
}

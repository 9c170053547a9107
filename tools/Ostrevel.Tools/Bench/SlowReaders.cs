using System.Net.Sockets;

namespace Ostrevel.Tools;

/// <summary>
/// Connections that each ask once for an answer and then take it at a kilobyte a second, as over a line that barely
/// moves, or take none of it, until disposed. A server that holds every such answer whole for its connection runs out
/// of memory with some thousands of them.
/// </summary>
internal sealed class SlowReaders : IDisposable
{
    private const int Trickle = 1024;

    private static readonly TimeSpan Pause = TimeSpan.FromSeconds(1);

    private readonly List<Socket> sockets;
    private readonly CancellationTokenSource stop = new();
    private readonly Task[] readers;

    /// <summary>Half of the connections read at a trickle and the other half not at all.</summary>
    public SlowReaders(Uri address, byte[] request, int connections)
    {
        sockets = HttpLoad.Open(address, connections);
        foreach (var socket in sockets)
            socket.Send(request);
        readers = [.. sockets.Where((_, number) => number % 2 == 0).Select(socket => Task.Run(() => Trickling(socket)))];
    }

    public void Dispose()
    {
        stop.Cancel();
        foreach (var socket in sockets)
            socket.Dispose();
        Task.WaitAll(readers);
        stop.Dispose();
    }

    private async Task Trickling(Socket socket)
    {
        var buffer = new byte[Trickle];
        try
        {
            while (await socket.ReceiveAsync(buffer, stop.Token) > 0)
                await Task.Delay(Pause, stop.Token);
        }
        catch (Exception ended) when (ended is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // The bench is over, or the server hung up.
        }
    }
}

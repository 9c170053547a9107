namespace Ostrevel.Server;

/// <summary>
/// A server that is opened once: on a worker once it is told to begin, or else on the thread of the first caller
/// that needs it. A caller that comes while the worker opens it waits for that opening, so that it is still answered
/// on its own thread, and each caller hears of a failure to open it, as the worker has no one to tell.
/// </summary>
public sealed class ServerOpening : IDisposable
{
    private readonly Lazy<GameServer> server;
    private readonly Lock beginning = new();
    private Task? worker;

    public ServerOpening(Func<GameServer> open) => server = new(open, LazyThreadSafetyMode.ExecutionAndPublication);

    public ServerOpening(GameServer opened) => server = new(opened);

    /// <summary>The open server: opened here if no one has begun to, or once the worker that has is done.</summary>
    public GameServer Server => server.Value;

    /// <summary>Begins to open the server on a worker, unless that has begun already.</summary>
    public void Begin()
    {
        lock (beginning)
            worker ??= Task.Run(OpenQuietly);
    }

    /// <summary>Closes the server if it was opened, once a worker that opens it is done; none begins after.</summary>
    public void Dispose()
    {
        lock (beginning)
        {
            ((IAsyncResult?)worker)?.AsyncWaitHandle.WaitOne();
            worker = Task.CompletedTask;
        }
        if (server.IsValueCreated)
            server.Value.Dispose();
    }

    private void OpenQuietly()
    {
        try
        {
            _ = server.Value;
        }
        catch (Exception)
        {
            // The opening keeps what it threw, and throws it again to each caller that needs the server.
        }
    }
}

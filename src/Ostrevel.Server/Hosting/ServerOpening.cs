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
    private bool isBegun;
    private bool isClosed;

    public ServerOpening(Func<GameServer> open) => server = new(() => Open(open), LazyThreadSafetyMode.ExecutionAndPublication);

    public ServerOpening(GameServer opened) => (server, isBegun) = (new(opened), true);

    /// <summary>
    /// The open server: opened here if no one has begun to, or once the one who has is done. Once the worker is told
    /// to begin, the opening is its own, however late the pool starts it: a caller waits for it, where it would
    /// otherwise open the server on its own thread, as the game's first frames would.
    /// </summary>
    public GameServer Server
    {
        get
        {
            // Its handle, as a wait on the task itself may run the task on the waiting thread.
            if (Volatile.Read(ref worker) is { IsCompleted: false } opening)
                ((IAsyncResult)opening).AsyncWaitHandle.WaitOne();
            return server.Value;
        }
    }

    /// <summary>Begins to open the server on a worker, unless that has begun already.</summary>
    public void Begin()
    {
        lock (beginning)
        {
            if (isBegun || isClosed || worker is not null)
                return;
            Volatile.Write(ref worker, Task.Run(OpenQuietly));
        }
    }

    /// <summary>
    /// Closes the server once whoever opens it is done, be it the worker or a caller on its own thread; none opens it
    /// after, and a caller that comes later hears that it is closed.
    /// </summary>
    public void Dispose()
    {
        bool wasBegun;
        lock (beginning)
        {
            if (isClosed)
                return;
            (isClosed, wasBegun) = (true, isBegun);
        }
        if (!wasBegun)
            return;
        try
        {
            server.Value.Dispose();
        }
        catch (Exception) when (!server.IsValueCreated)
        {
            // It failed to open, and so has nothing to close.
        }
    }

    private GameServer Open(Func<GameServer> open)
    {
        lock (beginning)
        {
            ObjectDisposedException.ThrowIf(isClosed, this);
            isBegun = true;
        }
        return open();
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

using System.Net;
using Microsoft.Data.Sqlite;

namespace Ostrevel.Server;

/// <summary>
/// The stand-in for the backend, whichever way the request came. A request that may change something is answered
/// apart from those that read, together with the others that waited for its turn; those that only read are answered
/// side by side, and a path that leads nowhere waits for nothing.
/// </summary>
public sealed class GameServer : IDisposable
{
    private readonly ReaderWriterLockSlim turn = new();

    /// <summary>Those who hear of answers hear of one at a time.</summary>
    private readonly Lock hearing = new();
    private readonly ServerOptions options;
    private readonly Database database;
    private readonly TableRoutes tables;
    private readonly CoalescedWork remaking;
    private readonly WriteGroups writing;

    public GameServer(ServerOptions options)
    {
        this.options = options;
        database = new Database(options.DatabaseFile, options.Warn, options.WriteFaults);
        var shipped = new ShippedTables(options);
        var levels = new LevelStore(database, shipped);

        tables = new TableRoutes(shipped, levels, new TableVersions(database, options.Clock, options.Warn), database);
        IRoutes[] subjects =
        [
            tables,
            new PlayRoutes(),
            new NoticeRoutes(database, options),
            new EditorRoutes(levels, options),
            new EpisodeRoutes(options.Content, options.Clock),
            new ServiceRoutes(options),
        ];
        foreach (var subject in subjects)
            subject.AddTo(Routes);
        remaking = new(Remake);
        writing = new(Together);
        Task.Run(ReadAhead);
    }

    private static Response Failed => Response.Text("The server failed.", HttpStatusCode.InternalServerError);

    public event Action<Request, Response>? Answered;

    public RouteTable Routes { get; } = new();

    /// <summary>Answers on the caller's thread, which waits for a write's group.</summary>
    public Response Answer(Request request)
    {
        var answer = AnswerAsync(request);
        return answer.IsCompletedSuccessfully ? answer.Result : answer.AsTask().GetAwaiter().GetResult();
    }

    /// <summary>Answers a read at once, and a write once its group has reached the disk, with no thread waiting for it.</summary>
    /// <param name="waitsIdle">
    /// Told when the request needs no more work until it is answered: a write, once it has done its work ahead and
    /// waits for its group, which may be long and holds no thread.
    /// </param>
    public ValueTask<Response> AnswerAsync(Request request, Action? waitsIdle = null)
    {
        // Nothing is there to wait for, and a flood of such requests must not make the others wait.
        if (Routes.Route(request.Path) is not { } route)
            return new(Heard(request, Response.NotFound));
        if (!route.IsShared)
            return Written(request, route, waitsIdle);
        return new(Packed(request, Heard(request, route.WaitsForWrites ? Shared(request, route) : Dispatch(request, route))));
    }

    public void Dispose()
    {
        turn.EnterWriteLock();
        try
        {
            database.Dispose();
        }
        finally
        {
            turn.ExitWriteLock();
        }
    }

    /// <summary>
    /// Makes the tables on a worker while the game starts, so that its first requests for them find them made and
    /// their code ready; requests that need no table are answered meanwhile. A failure here is the first request's to report.
    /// </summary>
    private void ReadAhead()
    {
        try
        {
            tables.Remake(written: 0);
        }
        catch (Exception failure) when (failure is SqliteException or IOException or InvalidDataException or ObjectDisposedException)
        {
        }
    }

    private Response Shared(Request request, Route route)
    {
        turn.EnterReadLock();
        try
        {
            return Dispatch(request, route);
        }
        finally
        {
            turn.ExitReadLock();
        }
    }

    /// <summary>
    /// A write is answered once it is in the database, and the tables are made again from it after, once for all the
    /// writes that end meanwhile; the readers get the tables from before it until then. Work that a write may do
    /// ahead, such as playing a level, is done before its turn, so that no other write waits for it.
    /// </summary>
    private async ValueTask<Response> Written(Request request, Route route, Action? waitsIdle)
    {
        Ahead(request, route);
        waitsIdle?.Invoke();
        return Packed(request, Heard(request, await writing.Join(request, route)));
    }

    /// <summary>
    /// Does writes that waited for their turn together, in one transaction whose commit reaches the disk once for all:
    /// each is undone alone when it is refused or fails, and a failed commit fails them all, as none of them is kept.
    /// </summary>
    private Response[] Together(IReadOnlyList<(Request Request, Route Route)> writes)
    {
        turn.EnterWriteLock();
        try
        {
            return database.InOneCommit(() => writes.Select(write => database.Apart(() => Dispatch(write.Request, write.Route), IsDone)).ToArray());
        }
        catch (Exception failure) when (failure is SqliteException or IOException)
        {
            options.Warn?.Invoke($"The server failed to keep {writes.Count} writes: {failure.Message}");
            return [.. writes.Select(_ => Failed)];
        }
        finally
        {
            foreach (var _ in writes)
                tables.Written();
            turn.ExitWriteLock();
            remaking.Ask();
        }
    }

    private static bool IsDone(Response response) => (int)response.Status is >= 200 and < 300;

    /// <summary>What a route does ahead only readies its answer, which finds and reports any fault again in its turn.</summary>
    private void Ahead(Request request, Route route)
    {
        try
        {
            route.Ahead?.Invoke(request);
        }
        catch (Exception failure) when (failure is RefusedException or SqliteException or IOException or InvalidDataException)
        {
        }
    }

    private void Remake()
    {
        try
        {
            tables.Remake(tables.Writes);
        }
        catch (Exception failure) when (failure is SqliteException or IOException or InvalidDataException)
        {
            options.Warn?.Invoke($"The server failed to make the tables after a save: {failure.Message}");
        }
        catch (ObjectDisposedException)
        {
            // The server stopped after the save was kept; the next start makes the tables from it.
        }
    }

    private Response Heard(Request request, Response response)
    {
        if (Answered is { } hear)
        {
            lock (hearing)
                hear(request, response);
        }
        return response;
    }

    /// <summary>A client that asks for it gets its answer compressed.</summary>
    private static Response Packed(Request request, Response response) =>
        request.Field("zip") == "1" && response is { Status: HttpStatusCode.OK, FileOnDisk: null } ? response.Compressed() : response;

    private Response Dispatch(Request request, Route route)
    {
        try
        {
            return route.Answer(request);
        }
        catch (RefusedException refusal)
        {
            return Response.Text(refusal.Message, refusal.Status);
        }
        catch (Exception failure) when (failure is SqliteException or IOException or InvalidDataException)
        {
            options.Warn?.Invoke($"The server failed on {request.Path}: {failure.Message}");
            return Failed;
        }
    }
}

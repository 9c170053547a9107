using System.Net;
using Microsoft.Data.Sqlite;

namespace Ostrevel.Server;

/// <summary>
/// The stand-in for the backend, whichever way the request came. A request that may change something is answered
/// alone; those that only read are answered side by side, and a path that leads nowhere waits for nothing.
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

    public GameServer(ServerOptions options)
    {
        this.options = options;
        database = new Database(options.DatabaseFile, options.Warn);
        var shipped = new ShippedTables(options);
        var levels = new LevelStore(database, shipped);

        tables = new TableRoutes(shipped, levels, new TableVersions(database, options.Clock), database);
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
        Task.Run(ReadAhead);
    }

    public event Action<Request, Response>? Answered;

    public RouteTable Routes { get; } = new();

    public Response Answer(Request request)
    {
        // Nothing is there to wait for, and a flood of such requests must not make the others wait.
        if (Routes.Route(request.Path) is not { } route)
            return Heard(request, Response.NotFound);

        var response = Heard(request, route switch
        {
            { IsShared: false } => Alone(request, route),
            { WaitsForWrites: true } => Shared(request, route),
            _ => Dispatch(request, route),
        });
        return request.Field("zip") == "1" && response is { Status: HttpStatusCode.OK, FileOnDisk: null } ? response.Compressed() : response;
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
    private Response Alone(Request request, Route route)
    {
        Ahead(request, route);
        turn.EnterWriteLock();
        try
        {
            return Dispatch(request, route);
        }
        finally
        {
            tables.Written();
            turn.ExitWriteLock();
            remaking.Ask();
        }
    }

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
            return Response.Text("The server failed.", HttpStatusCode.InternalServerError);
        }
    }
}

using System.Net;
using Microsoft.Data.Sqlite;

namespace Ostrevel.Server;

/// <summary>
/// The stand-in for the backend, whichever way the request came. A request that may change something is answered
/// alone; those that only read are answered side by side.
/// </summary>
public sealed class GameServer : IDisposable
{
    private readonly ReaderWriterLockSlim turn = new();

    /// <summary>Those who hear of answers hear of one at a time.</summary>
    private readonly Lock hearing = new();
    private readonly ServerOptions options;
    private readonly Database database;

    public GameServer(ServerOptions options)
    {
        this.options = options;
        database = new Database(options.DatabaseFile, options.Warn);
        var shipped = new ShippedTables(options);
        var levels = new LevelStore(database, shipped);

        var tables = new TableRoutes(shipped, levels, new TableVersions(database, options.Clock), database);
        IRoutes[] subjects =
        [
            tables,
            new PlayRoutes(),
            new NoticeRoutes(database, options),
            new EditorRoutes(levels, options),
            new EpisodeRoutes(options.Content),
            new ServiceRoutes(options),
        ];
        foreach (var subject in subjects)
            subject.AddTo(Routes);
        Task.Run(() => ReadAhead(tables));
    }

    public event Action<Request, Response>? Answered;

    public RouteTable Routes { get; } = new();

    public Response Answer(Request request)
    {
        var route = Routes.Route(request.Path);
        var isShared = route?.IsShared == true;
        if (isShared)
            turn.EnterReadLock();
        else
            turn.EnterWriteLock();
        try
        {
            var response = Dispatch(request, route);
            if (Answered is { } hear)
            {
                lock (hearing)
                    hear(request, response);
            }

            return request.Field("zip") == "1" && response.Status == HttpStatusCode.OK ? response.Compressed() : response;
        }
        finally
        {
            if (isShared)
                turn.ExitReadLock();
            else
                turn.ExitWriteLock();
        }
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
    private static void ReadAhead(TableRoutes tables)
    {
        try
        {
            tables.MakeAll();
        }
        catch (Exception failure) when (failure is SqliteException or IOException or InvalidDataException or ObjectDisposedException)
        {
        }
    }

    private Response Dispatch(Request request, Route? route)
    {
        try
        {
            return route?.Answer(request) ?? Response.NotFound;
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

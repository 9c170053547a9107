namespace Ostrevel.Server;

/// <summary>Which function answers which path, and whether it may answer beside others.</summary>
public sealed class RouteTable
{
    private readonly Dictionary<string, Route> routes = [];

    /// <summary>
    /// Answers a path from the host's root. One that ends in "/" also gets everything below it. A shared function
    /// changes nothing, or guards itself what it changes, and answers beside other shared ones; the rest answer alone.
    /// A shared function that <paramref name="waitsForWrites"/> not reads nothing that a write changes while it is
    /// answered, as one that answers from what was made whole before, and answers beside the writes too. A function
    /// that answers alone may do <paramref name="ahead"/> before its turn what changes nothing and takes long, so that
    /// its turn finds it done.
    /// </summary>
    public void Map(string path, Func<Request, Response> handler, bool isShared = false, bool waitsForWrites = true, Action<Request>? ahead = null) =>
        routes[path] = new(handler, isShared, isShared && waitsForWrites, ahead);

    /// <summary>Answers a path under the game's base address.</summary>
    public void Command(string path, Func<Request, Response> handler, bool isShared = false, bool waitsForWrites = true, Action<Request>? ahead = null) =>
        Map(ServerAddress.BasePath + path, handler, isShared, waitsForWrites, ahead);

    public Func<Request, Response>? Find(string path) => Route(path)?.Answer;

    public Route? Route(string path) =>
        routes.GetValueOrDefault(path)
        ?? routes.FirstOrDefault(route => route.Key.EndsWith('/') && path.StartsWith(route.Key, StringComparison.Ordinal)).Value;
}

public sealed record Route(Func<Request, Response> Answer, bool IsShared, bool WaitsForWrites = true, Action<Request>? Ahead = null);

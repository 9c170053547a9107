namespace Ostrevel.Server;

/// <summary>Which function answers which path, and whether it may answer beside others.</summary>
public sealed class RouteTable
{
    private readonly Dictionary<string, Route> routes = [];

    /// <summary>The paths that end in "/", in the order that they were mapped, each also in the routes.</summary>
    private readonly List<string> prefixes = [];

    /// <summary>
    /// Answers a path from the host's root. One that ends in "/" also gets everything below it. A shared function
    /// changes nothing, or guards itself what it changes, and answers beside other shared ones; the rest answer alone.
    /// A shared function that <paramref name="waitsForWrites"/> not reads nothing that a write changes while it is
    /// answered, as one that answers from what was made whole before, and answers beside the writes too. A function
    /// that answers alone may do <paramref name="ahead"/> before its turn what changes nothing and takes long, so that
    /// its turn finds it done.
    /// </summary>
    public void Map(string path, Func<Request, Response> handler, bool isShared = false, bool waitsForWrites = true, Action<Request>? ahead = null)
    {
        if (path.EndsWith('/') && !routes.ContainsKey(path))
            prefixes.Add(path);
        routes[path] = new(handler, isShared, isShared && waitsForWrites, ahead);
    }

    /// <summary>Answers a path under the game's base address.</summary>
    public void Command(string path, Func<Request, Response> handler, bool isShared = false, bool waitsForWrites = true, Action<Request>? ahead = null) =>
        Map(ServerAddress.BasePath + path, handler, isShared, waitsForWrites, ahead);

    public Func<Request, Response>? Find(string path) => Route(path)?.Answer;

    /// <summary>Looked up for every request, so it builds nothing.</summary>
    public Route? Route(string path)
    {
        if (routes.TryGetValue(path, out var route))
            return route;
        foreach (var prefix in prefixes)
        {
            if (path.StartsWith(prefix, StringComparison.Ordinal))
                return routes[prefix];
        }
        return null;
    }
}

public sealed record Route(Func<Request, Response> Answer, bool IsShared, bool WaitsForWrites = true, Action<Request>? Ahead = null);

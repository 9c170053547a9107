namespace Ostrevel.Server;

/// <summary>Which function answers which path.</summary>
public sealed class RouteTable
{
    private readonly Dictionary<string, Func<Request, Response>> handlers = [];

    /// <summary>Answers a path from the host's root. One that ends in "/" also gets everything below it.</summary>
    public void Map(string path, Func<Request, Response> handler) => handlers[path] = handler;

    /// <summary>Answers a path under the game's base address.</summary>
    public void Command(string path, Func<Request, Response> handler) => Map(ServerAddress.BasePath + path, handler);

    public Func<Request, Response>? Find(string path) =>
        handlers.GetValueOrDefault(path)
        ?? handlers.FirstOrDefault(route => route.Key.EndsWith('/') && path.StartsWith(route.Key, StringComparison.Ordinal)).Value;
}

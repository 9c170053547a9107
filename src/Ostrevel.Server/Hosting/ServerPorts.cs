namespace Ostrevel.Server;

/// <summary>Connects a world's ports to a server.</summary>
public static class ServerPorts
{
    /// <summary>
    /// For tests and tools: the same ports, with a server of their own that keeps everything in memory. It opens after
    /// the world's first frame, as the game's does.
    /// </summary>
    public static Ports WithBuiltInServer(this Ports ports)
    {
        var opening = new ServerOpening(() => new GameServer(Options(ports)));
        return ports with { Http = new HttpClient(new BuiltInServer(opening)), AfterFirstFrame = ports.AfterFirstFrame + opening.Begin };
    }

    public static Ports WithBuiltInServer(this Ports ports, out GameServer server)
    {
        server = new GameServer(Options(ports));
        return ports with { Http = new HttpClient(new BuiltInServer(server)) };
    }

    private static ServerOptions Options(Ports ports) => new() { Content = ports.Content, Settings = ports.Settings, Clock = ports.Clock };
}

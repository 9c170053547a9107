namespace Ostrevel.Server;

/// <summary>Connects a world's ports to a server.</summary>
public static class ServerPorts
{
    /// <summary>For tests and tools: the same ports, with a server of their own that keeps everything in memory.</summary>
    public static Ports WithBuiltInServer(this Ports ports) => ports.WithBuiltInServer(out _);

    public static Ports WithBuiltInServer(this Ports ports, out GameServer server)
    {
        server = new GameServer(new ServerOptions { Content = ports.Content, Settings = ports.Settings, Clock = ports.Clock });
        return ports with { Http = new HttpClient(new BuiltInServer(server)) };
    }
}

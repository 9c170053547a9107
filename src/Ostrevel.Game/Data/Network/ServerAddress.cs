namespace Ostrevel.Game;

/// <summary>Which addresses the game talks to: https anywhere, http on this machine only.</summary>
public static class ServerAddress
{
    public const string BasePath = "/ostre-vel/";

    /// <summary>Stands for the built-in server. Requests to it never reach a socket.</summary>
    public const string BuiltIn = "http://localhost" + BasePath;

    public static bool IsSafe(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback);

    /// <summary>The base address for a configured server, which may be given by its host alone.</summary>
    public static string BaseOf(string server)
    {
        if (server == "")
            return BuiltIn;
        var isHostOnly = Uri.TryCreate(server, UriKind.Absolute, out var uri) && uri.AbsolutePath == "/";
        return server.TrimEnd('/') + (isHostOnly ? BasePath : "/");
    }

    /// <summary>An address from a table, which may be relative to the game server's; null when it is not safe.</summary>
    public static string? Resolve(string address)
    {
        if (Uri.TryCreate(GameConfigValue.GameServerURL, UriKind.Absolute, out var server)
            && Uri.TryCreate(server, address, out var resolved)
            && IsSafe(resolved.AbsoluteUri))
            return resolved.AbsoluteUri;

        Log.Warning($"\"{address}\" is neither an https address nor one on this machine; it is not used.");
        return null;
    }
}

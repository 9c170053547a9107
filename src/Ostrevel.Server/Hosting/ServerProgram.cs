/*
 * Runs the server as a console process. Main turns the command line into a host, a port and a
 * database path, and Serve builds the GameServer from them and the environment, puts an HttpHost
 * in front of it and blocks until serving ends. What Serve returns becomes the exit code: 0 after
 * serving ends, 1 when the listener fails.
 */
using System.CommandLine;
using System.Net;

namespace Ostrevel.Server;

/// <summary>The server as a program of its own. Its settings come from the environment.</summary>
internal static class ServerProgram
{
    private const int DefaultPort = 5080;

    private static readonly string[] Settings = [SettingNames.EditorToken, SettingNames.Notices, SettingNames.CipherKey];

    private static int Main(string[] args)
    {
        // As a ushort, the port is held to 0 to 65535 by the parser, and a value such as 70000
        // ends in a parse error before Serve runs.
        var port = new Option<ushort>("--port") { DefaultValueFactory = _ => DefaultPort };
        var host = new Option<string>("--host") { Description = "The address to listen on; * for all.", DefaultValueFactory = _ => HttpHost.Loopback };
        var database = new Option<string>("--database") { Description = "Where saved levels are kept.", DefaultValueFactory = _ => "ostrevel-server.db" };
        var command = new RootCommand($"Serves Ostrevel's backend over HTTP. It reads {string.Join(", ", Settings.Select(VariableOf))}.") { port, host, database };
        command.SetAction(given => Serve(given.GetRequiredValue(host), given.GetValue(port), given.GetRequiredValue(database)));
        return command.Parse(args).Invoke();
    }

    private static int Serve(string host, int port, string database)
    {
        // An empty variable counts as unset and gets no key, so lookups elsewhere fall back to
        // their defaults, such as "[]" for the notices.
        var settings = Settings
            .Where(name => Environment.GetEnvironmentVariable(VariableOf(name)) is not (null or ""))
            .ToDictionary(name => name, name => Environment.GetEnvironmentVariable(VariableOf(name))!);
        // Declared before the HTTP host, so it is disposed after it.
        using var server = new GameServer(new ServerOptions { Settings = settings, DatabaseFile = database, Warn = Console.Error.WriteLine });
        server.Answered += (request, response) => Console.WriteLine($"{(int)response.Status} {request.Path}");
        try
        {
            using var http = new HttpHost(server, port, host);
            Console.WriteLine($"Serving at {http.Address}");
            if (!settings.ContainsKey(SettingNames.EditorToken))
                Console.WriteLine($"{VariableOf(SettingNames.EditorToken)} is not set, so the editor cannot save.");
            http.Serving.Wait();
            return 0;
        }
        catch (HttpListenerException failure)
        {
            Console.Error.WriteLine($"Cannot listen on {host}:{port}: {failure.Message}");
            return 1;
        }
    }

    /// <summary>
    /// A setting named "abc" is read from OSTREVEL_ABC, whatever the machine's culture.
    /// </summary>
    private static string VariableOf(string setting) => "OSTREVEL_" + setting.ToUpperInvariant();
}

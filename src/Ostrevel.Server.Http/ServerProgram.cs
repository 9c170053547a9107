/*
 * Turns the command line and environment into a running HTTP server and an exit code. Main
 * declares the options and hands their parsed values to Serve, whose result becomes the exit code
 * of the process. Serve gathers the variables that are set, creates the game server, puts the HTTP
 * host in front of it and blocks until serving ends. Expected failures to start the host are
 * reported on standard error with exit code 1.
 */
using System.CommandLine;
using System.Security.Cryptography;

namespace Ostrevel.Server;

/// <summary>The server as a program of its own. Its settings come from the environment.</summary>
internal static class ServerProgram
{
    private const int DefaultPort = 5080;

    /// <summary>
    /// Both the lookup in Serve and the list in the help text are built from these, so a name added
    /// here reaches both.
    /// </summary>
    private static readonly string[] Settings = [SettingNames.EditorToken, SettingNames.Notices, SettingNames.CipherKey];

    /// <summary>The settings that name the certificate for https addresses, and where the web server reads each.</summary>
    private static readonly Dictionary<string, string> CertificateSettings = new()
    {
        ["OSTREVEL_CERTIFICATE"] = "Kestrel:Certificates:Default:Path",
        ["OSTREVEL_CERTIFICATE_KEY"] = "Kestrel:Certificates:Default:KeyPath",
        ["OSTREVEL_CERTIFICATE_PASSWORD"] = "Kestrel:Certificates:Default:Password",
    };

    private static int Main(string[] args)
    {
        var port = new Option<ushort>("--port") { DefaultValueFactory = _ => DefaultPort };
        var host = new Option<string>("--host") { Description = "The address to listen on; * for all.", DefaultValueFactory = _ => HttpHost.Loopback };
        var urls = new Option<string>("--urls") { Description = "The addresses to listen on, split by ';', such as http://*:5080;https://*:5443. It stands in for --port and --host." };
        var database = new Option<string>("--database") { Description = "Where saved levels are kept.", DefaultValueFactory = _ => "ostrevel-server.db" };
        var described = string.Join(", ", [.. Settings.Select(VariableOf), .. CertificateSettings.Keys]);
        var command = new RootCommand($"Serves Ostrevel's backend over HTTP. It reads {described}.") { port, host, urls, database };
        command.SetAction(given =>
            Serve(given.GetValue(urls)?.Split(';', StringSplitOptions.RemoveEmptyEntries) ?? [$"http://{given.GetRequiredValue(host)}:{given.GetValue(port)}"], given.GetRequiredValue(database)));
        return command.Parse(args).Invoke();
    }

    private static int Serve(string[] urls, string database)
    {
        // An empty variable counts as unset and gets no entry, which the ContainsKey check below
        // relies on.
        var settings = Settings
            .Where(name => Environment.GetEnvironmentVariable(VariableOf(name)) is not (null or ""))
            .ToDictionary(name => name, name => Environment.GetEnvironmentVariable(VariableOf(name))!);
        // Keyed by the web server's name, not the variable's. Unset ones are left out, as an entry
        // here would override the configuration files.
        var webSettings = CertificateSettings
            .Where(setting => Environment.GetEnvironmentVariable(setting.Key) is not (null or ""))
            .ToDictionary(setting => setting.Value, setting => Environment.GetEnvironmentVariable(setting.Key));
        using var server = new GameServer(new ServerOptions { Settings = settings, DatabaseFile = database, Warn = Console.Error.WriteLine });
        try
        {
            // Declared after the server, so it is disposed first, while the server behind it is
            // still open.
            using var http = new HttpHost(server, new HttpHostOptions { Urls = urls, WebSettings = webSettings });
            // Asks the host rather than repeating urls, as port 0 stands for whichever port was
            // free.
            Console.WriteLine($"Serving at {string.Join(' ', http.Addresses)}");
            if (!settings.ContainsKey(SettingNames.EditorToken))
                Console.WriteLine($"{VariableOf(SettingNames.EditorToken)} is not set, so the editor cannot save.");
            // Returning from here would dispose both the host and the server.
            http.Serving.Wait();
            return 0;
        }
        catch (Exception failure) when (failure is IOException or InvalidOperationException or FormatException or CryptographicException)
        {
            Console.Error.WriteLine($"Cannot listen on {string.Join(' ', urls)}: {failure.Message}");
            return 1;
        }
    }

    /// <summary>
    /// Upper-cased without regard to the machine's culture, so that a variable has the same name
    /// everywhere: "token" would give OSTREVEL_TOKEN.
    /// </summary>
    private static string VariableOf(string setting) => "OSTREVEL_" + setting.ToUpperInvariant();
}

using System.CommandLine;
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Ostrevel.Tools;

/// <summary>
/// Loads the standalone server's busiest routes on loopback, alone and among saves, downloads and requests for paths
/// that lead nowhere, and beside each the bare web server answering the same bytes, in the same run; the load of the
/// machine is printed with the figures.
/// </summary>
public sealed class ServerBenchVerb : IVerb
{
    private const double LongestWait = 2000;
    private const double LongestTypicalWait = 200;
    private const int MostConnections = 2000;

    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);

    private static readonly int[] ConnectionCounts = [1, 50, MostConnections];

    /// <summary>The log of the start and stop would only come between the figures.</summary>
    private static readonly Dictionary<string, string?> QuietStart = new() { ["Logging:LogLevel:Microsoft.Hosting.Lifetime"] = "Warning" };

    private static readonly int[] SavingConnectionCounts = [200, ServerCrowds.MostSaving];

    /// <summary>The routes that every start of every game asks for, with the form that it sends, if it posts one.</summary>
    private static readonly (string Name, string Path, string? Form)[] Routes =
    [
        ("table versions", "spec/get_spec_data_version", ""),
        ("tables", "spec/get_spec_data", "data=" + string.Join(',', LocalDataManager.FileNameByTable.Keys)),
        ("manifest", "packages/Linux/Linux", null),
    ];

    private readonly Option<double> seconds = new("--seconds") { Description = "How long each load lasts.", DefaultValueFactory = _ => 3 };

    public Command Create()
    {
        var command = new Command("server-bench", "Measure the server over HTTP with 1, 50 and 2000 connections, among saves, downloads and unknown paths, beside a bare web server.") { seconds };
        command.SetAction(line => Run(TimeSpan.FromSeconds(Math.Max(0.5, line.GetValue(seconds)))));
        return command;
    }

    private static int Run(TimeSpan length)
    {
        if (!GameBuild.IsRelease())
            return 2;
        if (!CollectsAsTheServer)
            return UnderServerCollector();

        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var database = Path.Combine(folder.FullName, "server.db");
            Console.WriteLine($"Load before: {GameBuild.Load()} on {Environment.ProcessorCount} cores. Each load lasts {length.TotalSeconds:0.#} s, after a warm-up of {WarmUp.TotalSeconds:0.#} s for each route at each count of connections, and the busiest routes and the reads beside floods are measured in {Waits.Rounds} rounds, each server first in every other; the request log is off, and the collector is the server's, as the standalone server's is.");
            var token = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
            var settings = new Dictionary<string, string> { [SettingNames.EditorToken] = token };
            var (figures, crowds) = Measure(new ServerOptions { DatabaseFile = database, Settings = settings }, length, token);
            figures.Add(crowds.SavesKept(database));
            Console.WriteLine(Figure.Header);
            foreach (var figure in figures)
                Console.WriteLine(figure);
            Console.WriteLine($"The database after the load: {IntegrityOf(database)}. Load after: {GameBuild.Load()}.");
            return 0;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Runs the bench again in a process of its own with the collector that the standalone server is built with: the
    /// tools' own, made for the game's frames, pauses every thread for each of its many small collections, which under
    /// thousands of connections is not the server that ships.
    /// </summary>
    private static int UnderServerCollector()
    {
        var (arguments, self) = (Environment.GetCommandLineArgs(), Environment.ProcessPath!);
        var start = new ProcessStartInfo(self) { UseShellExecute = false };
        foreach (var (name, value) in ServerCollector)
            start.Environment[name] = value;
        // Run as the host's argument, the assembly comes first; run as its own program, it is the program.
        foreach (var argument in Path.GetFileNameWithoutExtension(self) == "dotnet" ? arguments : arguments[1..])
            start.ArgumentList.Add(argument);
        using var bench = Process.Start(start)!;
        bench.WaitForExit();
        return bench.ExitCode;
    }

    /// <summary>Whether this process collects as the standalone server does.</summary>
    private static bool CollectsAsTheServer => ServerCollector.All(setting => Environment.GetEnvironmentVariable(setting.Key) == setting.Value);

    /// <summary>
    /// The collector's settings that the standalone server is built with, read from its runtime's configuration beside
    /// the tools, as the environment gives them to a process.
    /// </summary>
    private static Dictionary<string, string> ServerCollector
    {
        get
        {
            var built = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Ostrevel.Server.Http.runtimeconfig.json")))!["runtimeOptions"]!["configProperties"]!;
            return new()
            {
                ["DOTNET_gcServer"] = built["System.GC.Server"]?.GetValue<bool>() == true ? "1" : "0",
                ["DOTNET_GCDynamicAdaptationMode"] = $"{built["System.GC.DynamicAdaptationMode"]?.GetValue<int>() ?? 1}",
            };
        }
    }

    private static (List<Figure> Figures, ServerCrowds Crowds) Measure(ServerOptions options, TimeSpan length, string token)
    {
        using var server = new GameServer(options);
        using var host = new HttpHost(server, new HttpHostOptions { WebSettings = QuietStart });
        var served = new Uri(new Uri(host.Address), ServerAddress.BasePath);
        using var client = new HttpClient();
        var answers = Routes.ToDictionary(route => new Uri(served, route.Path).AbsolutePath, route => FirstAnswer(client, new Uri(served, route.Path), route.Form));
        foreach (var (path, answer) in ServerCrowds.AnswersBeside(client, served))
            answers[path] = answer;
        using var bare = new BareEndpoint(answers);
        var crowds = new ServerCrowds(served, bare.Address, length, token);

        // First, while the process holds only what a server that has just started holds.
        var figures = crowds.DownloadMemory().ToList();
        foreach (var (name, path, form) in Routes)
        {
            Console.WriteLine($"{name}: {answers[new Uri(served, path).AbsolutePath].Body.Length} bytes an answer.");
            var (ours, theirs) = (HttpLoad.Request(new Uri(served, path), form), HttpLoad.Request(new Uri(bare.Address, new Uri(served, path).AbsolutePath), form));

            foreach (var connections in ConnectionCounts)
            {
                var label = $"{name}, {connections}";
                var (game, plain) = InTurns(label, (served, ours), (bare.Address, theirs), connections, length);
                figures.Add(new($"{label}, answers a second", game.Rate, plain.Rate, "", Bound.FractionOfBare, 2));
                figures.Add(new($"{label}, 99th percentile", game.Slowest, plain.Slowest, "ms", Bound.TimesBare, 2));
                if (connections != MostConnections)
                    continue;

                // With the most connections the wait must also stay short for a client, however the bare server fares.
                figures.Add(new($"{label}, 99th percentile", game.Slowest, plain.Slowest, "ms", Bound.Below, LongestTypicalWait));
                figures.Add(new($"{label}, waits past 2 s or failed", game.Stalled, plain.Stalled, "", Bound.AtMost, 0));
            }
        }

        figures.AddRange(crowds.Floods(Routes[0].Path));
        crowds.SaveFirst();

        // The saved levels are in the game's tables now: the bare server answers them too, so that both send as much.
        foreach (var (name, path, form) in Routes.Where(route => route.Form is not null))
        {
            answers[new Uri(served, path).AbsolutePath] = FirstAnswer(client, new Uri(served, path), form);
            Console.WriteLine($"{name}, with the saved levels: {answers[new Uri(served, path).AbsolutePath].Body.Length} bytes an answer.");
        }
        figures.AddRange(crowds.SlowReaders(Routes[1].Name, Routes[1].Path, Routes[1].Form!));
        figures.AddRange(crowds.TablesInOrders(Routes[0].Path, Routes[1].Path));
        foreach (var (name, path, form) in Routes.Where(route => route.Form is not null))
        {
            foreach (var connections in SavingConnectionCounts)
                figures.AddRange(crowds.Saves(name, path, form, connections));
        }
        return (figures, crowds);
    }

    /// <summary>
    /// Loads the game's server and the bare one with the same request in turns, after a warm-up of each at that load:
    /// the first load of a size in the process pays for what it grows, such as the pool's threads, the collector's
    /// heaps and the web server's buffers, and fell on the game's server, which came first.
    /// </summary>
    private static (Waits Game, Waits Bare) InTurns(string label, (Uri Address, byte[] Request) game, (Uri Address, byte[] Request) bare, int connections, TimeSpan length)
    {
        HttpLoad.Run(game.Address, game.Request, connections, WarmUp);
        HttpLoad.Run(bare.Address, bare.Request, connections, WarmUp);
        return Waits.InTurns(isGame =>
        {
            var (address, request) = isGame ? game : bare;
            var collections = new Collections();
            var result = HttpLoad.Run(address, request, connections, length);
            Console.WriteLine($"{label}, {(isGame ? "game" : "bare")}: {result.AnswersPerSecond:0} a second, 99th percentile {result.Percentile(0.99):0.#} ms; {collections}.");
            return result;
        }, LongestWait);
    }

    /// <summary>Asks once, which also makes the tables and compiles the code before the clock runs.</summary>
    internal static (byte[] Body, string ContentType) FirstAnswer(HttpClient client, Uri address, string? form)
    {
        using var answer = form is null ? client.GetAsync(address).Result : client.PostAsync(address, new StringContent(form, null, "application/x-www-form-urlencoded")).Result;
        answer.EnsureSuccessStatusCode();
        return (answer.Content.ReadAsByteArrayAsync().Result, answer.Content.Headers.ContentType!.ToString());
    }

    private static string IntegrityOf(string database)
    {
        using var connection = new SqliteConnection($"Data Source={database}");
        connection.Open();
        using var check = new SqliteCommand("PRAGMA integrity_check", connection);
        return $"integrity {check.ExecuteScalar()}";
    }
}

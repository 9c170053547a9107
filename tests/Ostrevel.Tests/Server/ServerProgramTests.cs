/*
 * Runs the standalone server as a child process and checks what shows only from outside it:
 * requests over a real socket, exit codes, printed lines, the runtime configuration and the
 * certificate it presents. Launch starts the process on a database in the test's own temporary
 * folder. Start builds on it, collecting output and polling through Status until the first good
 * answer, and it must finish before a test uses the address. The test of failing starts calls
 * Launch alone, since no answer would ever come. Dispose ends the process before it deletes the
 * folder that holds the database.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json.Nodes;

namespace Ostrevel.Tests;

/// <summary>The standalone server as it is run: its own process, with the thread pool that it starts with.</summary>
public sealed partial class ServerProgramTests : IDisposable
{
    private const string Token = "open sesame";
    private const string Program = "Ostrevel.Server.Http.dll";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so these initializers give every
    /// case its own folder, output queue and port.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    private readonly ConcurrentQueue<string> printed = [];
    private readonly int port = Sockets.FreePort();
    /// <summary>
    /// Not readonly, because the HTTPS test puts in a client with its own certificate check before
    /// it calls Start.
    /// </summary>
    private HttpClient client = new() { Timeout = Patience };
    private Process? process;
    private Uri address = null!;

    public void Dispose()
    {
        // The pattern is false both for null, when a test launched nothing, and for a process that
        // has already ended.
        if (process is { HasExited: false })
            process.Kill();
        process?.Dispose();
        client.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task Sixty_clients_that_each_hold_half_a_body_do_not_delay_another()
    {
        await Start("--port", $"{port}");
        var holders = new List<TcpClient>();
        try
        {
            // Each holder promises 2000 bytes and sends 1000, so the server has to go on waiting
            // for the rest while the connection stays open.
            for (var index = 0; index < 60; index++)
                holders.Add(await Sockets.Send(address, $"POST {address.AbsolutePath}save_game HTTP/1.1\r\nHost: {address.Authority}\r\nContent-Length: 2000\r\n\r\n" + new string('a', 1000)));

            // Timed only now: Start has already had an answer and all 60 holders have sent, so the
            // second allowed covers nothing but this request.
            var clock = Stopwatch.StartNew();
            Assert.Equal(HttpStatusCode.OK, await Status("spec/get_spec_data_version"));
            Assert.InRange(clock.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(1));
        }
        finally
        {
            holders.ForEach(holder => holder.Dispose());
        }
    }

    [Fact]
    public async Task A_write_needs_the_token_and_a_stop_signal_ends_the_server_cleanly()
    {
        await Start("--port", $"{port}");
        var save = EditorForms.Level(1, moves: 77);
        // The same save is sent with no token, with a wrong one and with the right one, so only
        // the token can account for the change from 403 to 200.
        Assert.Equal(HttpStatusCode.Forbidden, await Status("save_game", save));
        Assert.Equal(HttpStatusCode.Forbidden, await Status("save_game", save.With("access_token", "open barley")));
        Assert.Equal(HttpStatusCode.OK, await Status("save_game", save.With("access_token", Token)));

        // Runs the system's kill command, so the test needs a Unix-like platform. This WaitForExit
        // waits for that command, not for the server, which the next line waits for.
        Process.Start("kill", ["-TERM", $"{process!.Id}"]).WaitForExit();
        await process.WaitForExitAsync(TestContext.Current.CancellationToken).WaitAsync(Patience, TestContext.Current.CancellationToken);
        Assert.Equal(0, process.ExitCode);
    }

    /// <summary>The log keeps what an operator reads, and its levels are set as any web program's are.</summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("Information", true)]
    public async Task The_log_tells_of_the_start_and_the_stop_and_of_each_request_only_when_told(string requestLog, bool logsRequests)
    {
        // A double underscore in an environment variable's name stands for the colon between
        // configuration sections. The empty case sets nothing, so the server runs with its own
        // default levels.
        var settings = requestLog == "" ? [] : new Dictionary<string, string> { ["Logging__LogLevel__Microsoft.AspNetCore.HttpLogging.HttpLoggingMiddleware"] = requestLog };
        await Start(settings, "--port", $"{port}");
        Assert.Equal(HttpStatusCode.OK, await Status("game/resume"));
        Process.Start("kill", ["-TERM", $"{process!.Id}"]).WaitForExit();
        // With redirected output being read by events, WaitForExitAsync also waits for the end of
        // the streams, so the queue holds the last lines before the asserts look at it.
        await process.WaitForExitAsync(TestContext.Current.CancellationToken).WaitAsync(Patience, TestContext.Current.CancellationToken);

        Assert.Contains(printed, line => line.Contains("Application started", StringComparison.Ordinal));
        Assert.Contains(printed, line => line.Contains("Application is shutting down", StringComparison.Ordinal));
        Assert.Equal(logsRequests, printed.Any(line => line.Contains("game/resume", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The server's collector, with the budgets of all its heaps: left to adapt them to the load, it collects several
    /// times a second among saves, and every reader waits out each collection.
    /// </summary>
    [Fact]
    public void It_runs_on_the_server_collector_with_heaps_that_do_not_adapt_to_the_load()
    {
        var runtime = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, Path.ChangeExtension(Program, ".runtimeconfig.json"))))!;
        var collector = runtime["runtimeOptions"]!["configProperties"]!;
        Assert.True(collector["System.GC.Server"]!.GetValue<bool>());
        // A missing key gives null, which does not equal 0, so the setting has to be written out
        // and not left to the runtime's default.
        Assert.Equal(0, collector["System.GC.DynamicAdaptationMode"]?.GetValue<int>());
    }

    [Fact]
    public async Task It_serves_https_from_the_certificate_that_its_setting_names()
    {
        using var key = ECDsa.Create();
        var names = new SubjectAlternativeNameBuilder();
        // The server is reached by its IP address, so the certificate names the address as a
        // subject alternative name.
        names.AddIpAddress(IPAddress.Loopback);
        var request = new CertificateRequest("CN=ostrevel-test", key, HashAlgorithmName.SHA256) { CertificateExtensions = { names.Build() } };
        // Valid from a day ago until a day ahead, so a small difference between clocks does not
        // matter.
        using var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        File.WriteAllText(Path.Combine(folder.FullName, "server.pem"), certificate.ExportCertificatePem());
        File.WriteAllText(Path.Combine(folder.FullName, "server.key"), key.ExportPkcs8PrivateKeyPem());

        var shown = "";
        client.Dispose();
        // Replaced before Start, whose polling goes through this field. The callback accepts the
        // self-signed certificate and notes its thumbprint; the comparison at the end of the test
        // is what proves that it is the one from the file.
        client = new HttpClient(new HttpClientHandler
        {
            ServerCertificateCustomValidationCallback = (_, presented, _, _) =>
            {
                shown = presented!.Thumbprint;
                return true;
            },
        })
        { Timeout = Patience };
        await Start(
            new Dictionary<string, string> { ["OSTREVEL_CERTIFICATE"] = Path.Combine(folder.FullName, "server.pem"), ["OSTREVEL_CERTIFICATE_KEY"] = Path.Combine(folder.FullName, "server.key") },
            "--urls", $"https://{HttpHost.Loopback}:{port}");
        Assert.Equal(certificate.Thumbprint, shown);
    }

    [Theory]
    [InlineData("a port in use", "")]
    [InlineData("a damaged certificate", "not a certificate")]
    public async Task A_server_that_cannot_listen_says_why_in_one_line(string fault, string certificate)
    {
        // The constructor only prepares the listener, and the port is taken at Start. In the
        // certificate case it stays free, so that the certificate is the only thing wrong.
        using var taken = new TcpListener(IPAddress.Loopback, port);
        var pem = Path.Combine(folder.FullName, "server.pem");
        File.WriteAllText(pem, certificate);
        if (certificate == "")
            taken.Start();
        var (scheme, settings) = certificate == "" ? ("http", new Dictionary<string, string>()) : ("https", new() { ["OSTREVEL_CERTIFICATE"] = pem });

        // Launch and not Start: Start would poll for an answer, and its event-based reading of
        // standard error cannot be mixed with ReadToEndAsync.
        process = Launch(settings, "--urls", $"{scheme}://{HttpHost.Loopback}:{port}");
        // Returns when the server closes its error stream, which a server that did start would not
        // do, so Patience bounds the wait.
        var told = await process.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken).WaitAsync(Patience, TestContext.Current.CancellationToken);
        await process.WaitForExitAsync(TestContext.Current.CancellationToken);
        Assert.True(process.ExitCode == 1, fault);
        Assert.StartsWith("Cannot listen on ", told);
        Assert.Single(told.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    private Task Start(params string[] arguments) => Start(new Dictionary<string, string>(), arguments);

    /// <summary>Starts the program and waits for its first answer, which also makes the tables and compiles the code: that is no client's delay.</summary>
    private async Task Start(Dictionary<string, string> settings, params string[] arguments)
    {
        // Kept in the field before anything can fail, so that Dispose can kill the server even
        // when the start goes wrong.
        process = Launch(settings, arguments);

        // The log is read as it comes, so that a full pipe never holds the server up.
        process.OutputDataReceived += (_, line) => printed.Enqueue(line.Data ?? "");
        process.ErrorDataReceived += (_, line) => printed.Enqueue(line.Data ?? "");
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var scheme = arguments.Any(argument => argument.StartsWith("https:", StringComparison.Ordinal)) ? "https" : "http";
        address = new Uri($"{scheme}://{HttpHost.Loopback}:{port}{ServerAddress.BasePath}");

        var clock = Stopwatch.StartNew();
        while (true)
        {
            // A refused connection means that the server is not listening yet, so it is tried
            // again after 50 milliseconds. Once the process has exited or Patience has run out,
            // the filter is false and the exception fails the test. An answer other than OK fails
            // at once, as the assertion's exception is not caught.
            try
            {
                Assert.Equal(HttpStatusCode.OK, await Status("spec/get_spec_data_version"));
                return;
            }
            catch (HttpRequestException) when (clock.Elapsed < Patience && !process.HasExited)
            {
                await Task.Delay(50, TestContext.Current.CancellationToken);
            }
        }
    }

    private Process Launch(Dictionary<string, string> settings, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, Program), "--database", Path.Combine(folder.FullName, "server.db"), .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["OSTREVEL_EDITOR_TOKEN"] = Token },
        };
        // Applied after the token, so a test's own setting would win over it.
        foreach (var (name, value) in settings)
            start.Environment[name] = value;
        return Process.Start(start)!;
    }

    private async Task<HttpStatusCode> Status(string command, Dictionary<string, string>? form = null)
    {
        // The command is resolved against the address, which replaces whatever follows the last
        // slash of the path. Without a form, an empty body is posted.
        using var answer = await client.PostAsync(new Uri(address, command), new FormUrlEncodedContent(form ?? []), TestContext.Current.CancellationToken);
        return answer.StatusCode;
    }
}

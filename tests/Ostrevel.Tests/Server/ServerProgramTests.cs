using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Ostrevel.Tests;

/// <summary>The standalone server as it is run: its own process, with the thread pool that it starts with.</summary>
public sealed class ServerProgramTests : IDisposable
{
    private const string Token = "open sesame";
    private const string Program = "Ostrevel.Server.Http.dll";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    private readonly HttpClient client = new() { Timeout = Patience };
    private readonly Process process;
    private readonly Uri address;

    public ServerProgramTests()
    {
        var port = Sockets.FreePort();
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, Program), "--port", $"{port}", "--database", Path.Combine(folder.FullName, "server.db")])
        {
            RedirectStandardOutput = true,
            Environment = { ["OSTREVEL_EDITOR_TOKEN"] = Token },
        };
        process = Process.Start(start)!;

        // The request log is read and dropped, so that a full pipe never holds the server up.
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        address = new Uri($"http://{HttpHost.Loopback}:{port}{ServerAddress.BasePath}");
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.Dispose();
        client.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task Sixty_clients_that_each_hold_half_a_body_do_not_delay_another()
    {
        await Ready();
        var holders = new List<TcpClient>();
        try
        {
            for (var index = 0; index < 60; index++)
                holders.Add(await Sockets.Send(address, $"POST {address.AbsolutePath}save_game HTTP/1.1\r\nHost: {address.Authority}\r\nContent-Length: 2000\r\n\r\n" + new string('a', 1000)));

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
        await Ready();
        var save = EditorForms.Level(1, moves: 77);
        Assert.Equal(HttpStatusCode.Forbidden, await Status("save_game", save));
        Assert.Equal(HttpStatusCode.Forbidden, await Status("save_game", save.With("access_token", "open barley")));
        Assert.Equal(HttpStatusCode.OK, await Status("save_game", save.With("access_token", Token)));

        Process.Start("kill", ["-TERM", $"{process.Id}"]).WaitForExit();
        await process.WaitForExitAsync(TestContext.Current.CancellationToken).WaitAsync(Patience, TestContext.Current.CancellationToken);
        Assert.Equal(0, process.ExitCode);
    }

    /// <summary>Waits for the first answer, which also makes the tables and compiles the code: that is no client's delay.</summary>
    private async Task Ready()
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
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

    private async Task<HttpStatusCode> Status(string command, Dictionary<string, string>? form = null)
    {
        using var answer = await client.PostAsync(new Uri(address, command), new FormUrlEncodedContent(form ?? []), TestContext.Current.CancellationToken);
        return answer.StatusCode;
    }
}

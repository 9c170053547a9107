/*
 * Runs a real nginx process between an HTTP client and a hosted game server, and follows one
 * picture through the cache from its first fetch to its replacement. The test writes the picture
 * to a temporary content folder and hosts the server, and StartProxy then configures nginx,
 * launches it and waits until it listens. Each download gives three values compared together: the
 * cache status from nginx's header, the body, and the count of picture requests that reached the
 * server. The steps depend on their order, as that count is never reset.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Text;

namespace Ostrevel.Tests;

/// <summary>
/// A caching reverse proxy in front of the server, as one is run to serve many players: it answers repeated downloads
/// itself, asks the server only whether they have changed, and hands on a changed file.
/// </summary>
public sealed class CacheInFrontTests : IDisposable
{
    private const string Picture = "images/shown.png";
    private const string CacheStatus = "X-Cache-Status";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    private readonly HttpClient client = new();
    private Process? proxy;

    public void Dispose()
    {
        // The field is still null when the test was skipped or stopped before nginx was launched.
        // The process goes first because its cache and logs lie in the folder deleted last.
        if (proxy is { HasExited: false })
            proxy.Kill();
        proxy?.Dispose();
        client.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task The_proxy_answers_repeated_downloads_and_a_changed_file_is_answered_anew()
    {
        var program = new[] { "/usr/sbin/nginx", "/usr/bin/nginx" }.FirstOrDefault(File.Exists);
        if (program is null)
        {
            // CI installs it, so there its absence is a failure and not a reason to skip.
            Assert.False(Environment.GetEnvironmentVariable("CI") == "true", "nginx is not installed.");
            // Skipping throws, so below this block the program is known to be found.
            Assert.Skip("nginx is not installed (Debian's package nginx); the test of a cache in front of the server needs it.");
        }

        var file = Path.Combine(folder.FullName, "content", Picture);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "the first picture");
        using var server = new GameServer(new ServerOptions { Content = new ContentLibrary(Path.Combine(folder.FullName, "content")) });
        var asked = 0;
        // Counts the picture's requests that get through to the server; a download that nginx
        // answers from its cache leaves the number as it was.
        server.Answered += (request, _) => asked += request.Path.EndsWith(Picture, StringComparison.Ordinal) ? 1 : 0;
        using var host = Sockets.Host(server, new HttpHostOptions { DownloadsFresh = TimeSpan.FromSeconds(1) });
        var address = new Uri(await StartProxy(program, new Uri(host.Address)), ServerAddress.BasePath + Picture);

        Assert.Equal(("MISS", "the first picture", 1), await Download());
        Assert.Equal(("HIT", "the first picture", 1), await Download());
        Assert.Equal(("HIT", "the first picture", 1), await Download());

        // Once the picture is no longer fresh, the proxy asks the server whether it has changed, and keeps it when not.
        Assert.Equal(("REVALIDATED", "the first picture", 2), await DownloadOnceStale());

        File.WriteAllText(file, "the second picture");
        // HTTP dates carry whole seconds, so a rewrite within the same second could look unchanged
        // to a conditional request; a time one minute ahead makes the new picture plainly newer.
        File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddMinutes(1));
        Assert.Equal(("EXPIRED", "the second picture", 3), await DownloadOnceStale());
        Assert.Equal(("HIT", "the second picture", 3), await Download());

        async Task<(string Status, string Body, int Asked)> Download()
        {
            using var answer = await client.GetAsync(address, TestContext.Current.CancellationToken);
            answer.EnsureSuccessStatusCode();
            var body = await answer.Content.ReadAsStringAsync(TestContext.Current.CancellationToken);
            return (string.Join(',', answer.Headers.GetValues(CacheStatus)), body, asked);
        }

        async Task<(string Status, string Body, int Asked)> DownloadOnceStale()
        {
            // Hits leave the count alone, so polling until the first other status adds just one
            // request: from 1 to 2 for REVALIDATED, from 2 to 3 for EXPIRED. Forty tries, 250 ms
            // apart, wait about ten seconds before giving up.
            for (var tries = 0; tries < 40; tries++)
            {
                if (await Download() is { Status: not "HIT" } stale)
                    return stale;
                await Task.Delay(250, TestContext.Current.CancellationToken);
            }
            throw new TimeoutException("The proxy never found the picture stale.");
        }
    }

    /// <summary>Starts the proxy in the foreground with a configuration and files of its own, and gives its address once it listens.</summary>
    private async Task<Uri> StartProxy(string program, Uri server)
    {
        var port = Sockets.FreePort();
        var prefix = folder.FullName;
        // Doubled braces insert values here, and single ones are nginx's own blocks. With no
        // daemon or master process, the process started is the one that serves, so killing it in
        // Dispose leaves no worker behind. The REVALIDATED status depends on
        // proxy_cache_revalidate, which makes nginx renew a stale copy with a conditional request.
        File.WriteAllText(Path.Combine(prefix, "nginx.conf"), $$"""
            daemon off;
            master_process off;
            pid {{prefix}}/nginx.pid;
            error_log {{prefix}}/error.log warn;
            events { worker_connections 64; }
            http {
                access_log off;
                client_body_temp_path {{prefix}}/body;
                proxy_temp_path {{prefix}}/proxy;
                fastcgi_temp_path {{prefix}}/fastcgi;
                uwsgi_temp_path {{prefix}}/uwsgi;
                scgi_temp_path {{prefix}}/scgi;
                proxy_cache_path {{prefix}}/cache keys_zone=downloads:1m;
                server {
                    listen {{HttpHost.Loopback}}:{{port}};
                    location / {
                        proxy_pass http://{{server.Authority}};
                        proxy_http_version 1.1;
                        proxy_cache downloads;
                        proxy_cache_revalidate on;
                        add_header {{CacheStatus}} $upstream_cache_status always;
                    }
                }
            }
            """);
        proxy = Process.Start(new ProcessStartInfo(program, ["-p", prefix, "-c", Path.Combine(prefix, "nginx.conf"), "-e", Path.Combine(prefix, "error.log")])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Redirected output must be read, or nginx could block on a full pipe; the text is
        // dropped, as errors are taken from the log file.
        proxy.OutputDataReceived += (_, _) => { };
        proxy.ErrorDataReceived += (_, _) => { };
        proxy.BeginOutputReadLine();
        proxy.BeginErrorReadLine();

        var clock = Stopwatch.StartNew();
        while (true)
        {
            // A refused connection is retried every 50 ms while nginx lives and 20 seconds have
            // not passed; after that the second catch reports what its log says.
            try
            {
                using var probe = new TcpClient();
                await probe.ConnectAsync(HttpHost.Loopback, port, TestContext.Current.CancellationToken);
                return new Uri($"http://{HttpHost.Loopback}:{port}");
            }
            catch (SocketException) when (clock.Elapsed < TimeSpan.FromSeconds(20) && !proxy.HasExited)
            {
                await Task.Delay(50, TestContext.Current.CancellationToken);
            }
            catch (SocketException)
            {
                var log = Path.Combine(prefix, "error.log");
                throw new InvalidOperationException("The proxy did not start: " + (File.Exists(log) ? File.ReadAllText(log, Encoding.UTF8) : "it wrote no log."));
            }
        }
    }
}

using System.Globalization;

namespace Ostrevel.Tests;

public sealed class TitleTests
{
    private const string SessionStart = "PLAYER_SESSION_START_M";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_title_does_not_wait_for_a_server_that_refuses_or_is_out_of_reach(bool isReachable)
    {
        using var app = new TestApp(new Ports { Device = new HeadlessDevice { IsNetworkReachable = isReachable } });

        app.BootToTitle();

        Assert.InRange(Time.Now, 0, 0.5);
        Assert.NotNull(BuildUpManager.cachedAssetbundle);
    }

    /// <summary>The wait is the player's: frames that come slowly, each counted as a shorter one, do not draw it out.</summary>
    [Theory]
    [InlineData(1f / 60)]
    [InlineData(0.5f)]
    public void The_title_gives_up_on_a_server_that_never_answers(float frameSeconds)
    {
        using var http = new HttpClient(new SilentServer());
        using var app = new TestApp(new Ports { Http = http }) { FrameSeconds = () => frameSeconds };
        var start = app.Clock.Now;

        app.BootToTitle();

        Assert.InRange((app.Clock.Now - start).TotalSeconds, 15, AndAFewFrames(15, frameSeconds));
    }

    [Fact]
    public void An_episode_that_is_not_shipped_is_downloaded_at_the_title()
    {
        const int EventEpisode = BuildUpManager.EVENT_EPISODE_STARTING_NO + 1;
        using var app = new TestApp();
        Boot.Game();
        app.Step();
        app.Player.PlayingEpisodeNo = EventEpisode;

        app.RunUntil(() => app.Scenes.CurrentScene is SceneTitle { IsReady: true });
        app.Tap("TITLE_START");
        app.AwaitScene(SceneType.Lobby);

        Assert.Equal(EventEpisode, BuildUpManager.EpisodeNo);
    }

    [Fact]
    public void The_title_falls_back_from_an_event_episode_whose_package_the_manifest_says_needs_itself()
    {
        using var app = new TestApp(new Ports().WithBuiltInServer(out var server));
        var truth = server.Routes.Find(ServerAddress.BasePath + "packages/")!;
        server.Routes.Command("packages/", request => request.Address.Segments[^1] == Utility.GetPlatformName() ? SelfNeedingManifest(truth(request)) : truth(request));
        Boot.Game();
        app.Step();
        app.Player.PlayingEpisodeNo = BuildUpManager.EVENT_EPISODE_STARTING_NO + 1;

        app.RunUntil(() => app.Popups.CurrentPopupType == PopupType.PopupConnectionLost);

        static Response SelfNeedingManifest(Response shipped)
        {
            using var body = new MemoryStream();
            shipped.OpenBody().CopyTo(body);
            var manifest = AssetBundle.Open("manifest", body.ToArray())!.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName)!;
            var entries = manifest.packages.Select(entry => entry.name == "ep-10001" ? entry with { dependencies = [.. entry.dependencies, entry.name] } : entry);
            return Response.File(AssetBundle.Pack([(AssetBundleManifest.AssetName, System.Text.Encoding.UTF8.GetBytes(Json.Write(new AssetBundleManifest([.. entries]))))]), shipped.ContentType);
        }
    }

    /// <summary>
    /// Each try waits as long as the data check may: the first ends in the connection-lost popup, the second in the
    /// episode that the player has reached, and the title starts itself well within a minute of the start.
    /// </summary>
    [Theory]
    [InlineData(1f / 60)]
    [InlineData(0.5f)]
    public void A_package_that_drips_holds_the_title_no_longer_than_the_data_check_may(float frameSeconds)
    {
        const int EventEpisode = BuildUpManager.EVENT_EPISODE_STARTING_NO + 1;
        var ports = new Ports().WithBuiltInServer(out var server);
        using var app = new TestApp(ports with { Http = new HttpClient(new Dripping(new BuiltInServer(server), name => name == $"ep-{EventEpisode}")) }) { FrameSeconds = () => frameSeconds };
        var start = app.Clock.Now;
        Boot.Game();
        app.Step();
        app.Player.PlayingEpisodeNo = EventEpisode;

        app.RunUntil(() => app.Popups.CurrentPopupType == PopupType.PopupConnectionLost);
        Assert.InRange((app.Clock.Now - start).TotalSeconds, 15, AndAFewFrames(15, frameSeconds));
        app.Tap("BUTTON_OK");
        app.RunUntil(() => app.Scenes.IsLoadingScene);

        Assert.InRange((app.Clock.Now - start).TotalSeconds, 30, AndAFewFrames(35, frameSeconds));
        Assert.Equal(app.Player.CurrentEpisodeNo, app.Player.PlayingEpisodeNo);
    }

    /// <summary>
    /// A player beyond the shipped episodes, on a server that drips every answer: the data check, two tries of the
    /// package and one of the episode before would each wait their whole bound, but together they wait no longer than
    /// the title may wait for the server.
    /// </summary>
    [Fact]
    public void A_server_that_drips_everything_lets_a_player_beyond_the_shipped_episodes_into_the_lobby_within_a_minute()
    {
        var ports = new Ports().WithBuiltInServer(out var server);
        using var app = new TestApp(ports with { Http = new HttpClient(new Dripping(new BuiltInServer(server), _ => true)) });
        SaveKeys.CurrentEpisode.Set(ServerDataTable.MAX_LOCAL_EPISODE + 3);
        var start = app.Clock.Now;
        Boot.Game();

        app.RunUntil(() => app.Popups.CurrentPopupType == PopupType.PopupConnectionLost, 60);
        app.Tap("BUTTON_OK");
        app.RunUntil(() => app.Scenes.IsLoadingScene, 60);

        Assert.InRange((app.Clock.Now - start).TotalSeconds, 45, AndAFewFrames(45, 1f / 60));
        Assert.Equal(ServerDataTable.MAX_LOCAL_EPISODE, app.Player.PlayingEpisodeNo);
    }

    [Theory]
    [InlineData(4, 0, 3)]
    [InlineData(9, 0, 3)]
    [InlineData(1, 10001, 1)]
    [InlineData(9, 10001, 3)]
    public void A_download_that_keeps_failing_ends_in_an_episode_that_the_player_has_reached(int current, int eventEpisode, int shown)
    {
        using var app = new TestApp(new Ports());
        SaveKeys.CurrentEpisode.Set(current);
        Boot.Game();
        app.Step();
        if (eventEpisode != 0)
            app.Player.PlayingEpisodeNo = eventEpisode;

        // A package that no manifest lists cannot be had from anywhere.
        ServerDataTable.Instance.m_dicTableEpisode.GetValueOrDefault(app.Player.PlayingEpisodeNo)?.episode_bundle_id = 999;
        app.RunUntil(() => app.Popups.CurrentPopupType == PopupType.PopupConnectionLost);
        app.Run(1);
        app.Tap("BUTTON_OK");
        app.RunUntil(() => app.Scenes.IsLoadingScene);

        Assert.Equal(shown, app.Player.PlayingEpisodeNo);
    }

    /// <summary>Minutes since the last session's end and start, and the hours that are reported.</summary>
    [Theory]
    [InlineData(5, 300, null)]
    [InlineData(150, 300, "2")]
    [InlineData(-30, 300, "-101")]
    [InlineData(null, 300, "5")]
    [InlineData(null, 5, null)]
    [InlineData(null, null, "-100")]
    public void A_session_starts_only_after_a_long_enough_break(int? sinceEnd, int? sinceStart, string? hours)
    {
        using var app = new TestApp();
        SaveKeys.LastLogin.Set(Ago(600));
        SaveKeys.SessionEnd.Set(Ago(sinceEnd));
        SaveKeys.SessionStart.Set(Ago(sinceStart));

        app.Tap(app.BootToTitle().GameStartButton);

        Assert.Equal(hours, EventLog.Read().SingleOrDefault(logged => logged.Name == SessionStart)?["PLAYER_HOURS_SINCE_LAST_SESSION_END"]);
        Assert.Single(EventLog.Read(), logged => logged.Name == "SEGMENT_UA_SOURCE_M");

        static string Ago(int? minutes) => minutes is { } span ? Clock.Now.AddMinutes(-span).ToString(CultureInfo.CurrentCulture) : "not a time";
    }

    [Theory]
    [InlineData(5, 0)]
    [InlineData(90, 1)]
    public void Coming_back_is_always_reported_and_begins_a_session_after_a_long_pause(int minutes, int sessions)
    {
        using var app = new TestApp(new Ports().WithBuiltInServer(out var server));
        var paths = new List<string>();
        server.Answered += (request, _) => paths.Add(request.Path);
        app.BootToTitle();

        app.World.SetPaused(true);
        Assert.Equal(3, LocalNotifications.Current.Pending.Count);
        app.Clock.Advance(TimeSpan.FromMinutes(minutes));
        app.World.SetPaused(false);
        app.Run(1);

        Assert.Empty(LocalNotifications.Current.Pending);
        Assert.Single(paths, path => path.EndsWith("game/resume", StringComparison.Ordinal));
        Assert.Equal(sessions, EventLog.Read().Count(logged => logged.Name == SessionStart));
    }

    /// <summary>The boot and the title take a few frames around each wait, however long those frames are.</summary>
    private static double AndAFewFrames(double seconds, float frameSeconds) => seconds + 0.5 + 8 * frameSeconds;

    /// <summary>Sends the first byte of each answer whose last segment it drips, and then nothing more.</summary>
    private sealed class Dripping(HttpMessageHandler server, Func<string, bool> drips) : DelegatingHandler(server)
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var answer = await base.SendAsync(request, cancellationToken);
            if (!drips(request.RequestUri!.Segments[^1]))
                return answer;

            // The writer never completes, so the reader waits for more until it gives up.
            var pipe = new System.IO.Pipelines.Pipe();
            await pipe.Writer.WriteAsync(new byte[1], cancellationToken);
            answer.Content = new StreamContent(pipe.Reader.AsStream());
            return answer;
        }
    }

    private sealed class SilentServer : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            new TaskCompletionSource<HttpResponseMessage>().Task;
    }
}

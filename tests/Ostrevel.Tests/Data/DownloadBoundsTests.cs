using Microsoft.Extensions.Time.Testing;

namespace Ostrevel.Tests;

/// <summary>Downloads from a server on this machine that lies about some of them.</summary>
public sealed class DownloadBoundsTests : IDisposable
{
    private const string EventPackage = "ep-10001";

    private readonly Installation device = new();
    private readonly FakeTimeProvider clock = new();
    private readonly LyingServer server;

    public DownloadBoundsTests()
    {
        server = new LyingServer(device.Server);
        device.UseServerAt(server.Address);
        device.Ports = device.Ports with { Clock = clock };
    }

    public void Dispose()
    {
        server.Dispose();
        device.Dispose();
    }

    /// <summary>
    /// A byte now and then is no download: it ends once a stretch of the client's patience has brought too little, or
    /// at the deadline, whichever comes first.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(20, 10)]
    public void A_package_that_trickles_in_fails_when_the_client_runs_out_of_patience_or_at_the_deadline(int patienceMinutes, int endsAtMinutes)
    {
        device.UseServerAt(server.Address, TimeSpan.FromMinutes(patienceMinutes));
        server.Lies[EventPackage] = Lie.Trickle;
        var request = StartManager().GetBundleAsync(EventPackage);
        device.Await(() => server.BytesLied > 1);

        clock.Advance(TimeSpan.FromMinutes(endsAtMinutes) - TimeSpan.FromSeconds(1));
        device.Await(() => server.BytesLied > 2);
        Assert.False(request.IsDone);

        clock.Advance(TimeSpan.FromSeconds(1));
        device.Await(() => request.IsDone);
        Assert.True(request.Failed);
    }

    /// <summary>What the server sent bounds what the game can have held; the lie itself is 300 MB.</summary>
    [Theory]
    [InlineData(Lie.Huge, 1)]
    [InlineData(Lie.HugeUntold, 2)]
    public void A_package_longer_than_any_could_be_is_refused_before_it_is_all_kept(Lie lie, int largestPackages)
    {
        server.Lies[EventPackage] = lie;
        var request = StartManager().GetBundleAsync(EventPackage);
        device.Await(() => request.IsDone);

        // A length that is told is refused with the headers, which may be before the server has sent any of the body.
        Assert.True(request.Failed);
        Assert.NotEqual(0, server.MostAtOnce);
        Assert.InRange(server.BytesLied, 0, (long)largestPackages * AnswerKinds.Package.Largest);
    }

    [Fact]
    public void Few_downloads_run_at_once_and_commands_do_not_wait_for_them()
    {
        device.Start();
        device.CheckData();
        var names = Enumerable.Range(1, 6).Select(number => $"lie-{number}.png").ToList();
        names.ForEach(name => server.Lies[name] = Lie.Trickle);

        var pictures = names.Select(name => WebRequest.Get($"{ServerDataTable.Instance.EpisodeImageFilePath}/{name}", AnswerKinds.Picture)).ToList();
        device.Await(() => server.MostAtOnce == 4);
        Assert.NotNull(device.Ask<ResPacketBase>("game/resume", new ReqPacketBase()));
        Assert.Equal(4, server.MostAtOnce);

        clock.Advance(WebRequest.Deadline);
        device.Await(() => pictures.TrueForAll(picture => picture.IsDone));
        Assert.All(pictures, picture => Assert.NotNull(picture.NetworkError));
    }

    [Theory]
    [InlineData(-1000, true)]
    [InlineData(0, false)]
    public void A_compressed_answer_is_refused_when_it_would_unpack_past_what_its_kind_may_be(int beyondLimit, bool arrives)
    {
        var packet = $"{{{new string(' ', AnswerKinds.Plain.Largest + beyondLimit)}}}";
        device.Server.Routes.Command("user/get_user_notice", _ => new Response(System.Text.Encoding.UTF8.GetBytes(packet), "application/json"));
        device.Start();

        Assert.Equal(arrives, device.Ask<ResPacketUserCSReward>("user/get_user_notice", new ReqPacketBase { zip = 1 }) is not null);
    }

    private AssetBundleManager StartManager()
    {
        device.Start();
        device.CheckData();
        var manager = new AssetBundleManager().SetBaseUri(ServerDataTable.Instance.EpisodeBundleFilePath);
        manager.Initialize();
        device.Await(() => !manager.IsInitializing);
        Assert.Equal(PrimaryManifestType.Remote, manager.PrimaryManifest);
        return manager;
    }
}

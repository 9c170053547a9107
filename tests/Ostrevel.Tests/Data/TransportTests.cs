/*
 * Sends packets from a started Installation to its built-in server and checks what arrives, which
 * callbacks run and how the network status moves. The server answers within the request call,
 * while callbacks wait until the game runs; several tests change something in between. The handler
 * added in the constructor fills heard, which the tests read as the list of what reached the
 * server.
 */
namespace Ostrevel.Tests;

public sealed class TransportTests : IDisposable
{
    private readonly Installation device = new();
    private readonly List<Request> heard = [];

    /// <summary>
    /// Added before a start, so requests made by the start itself would be counted too;
    /// heard.Single() below relies on there being none.
    /// </summary>
    public TransportTests() => device.Server.Answered += (request, _) => heard.Add(request);

    public void Dispose() => device.Dispose();

    [Fact]
    public void A_packet_travels_as_form_fields_with_the_common_ones_first()
    {
        device.Start();
        NetRequestLevelClearRateLog.RequestLevelClear(12, 7);

        Assert.Equal("/ostre-vel/game/game_end", heard.Single().Path);
        Assert.Equal(
            $"platform=android&device_id={PlayerDataManager.GetDeviceID()}&user_version=100000&access_token=&zip=0&gid=12&episode=1&event_episode=1&used_move=7",
            heard.Single().Body);
    }

    [Fact]
    public void A_command_sent_offline_takes_the_pending_ones_with_it()
    {
        device.Start();
        var callbacks = 0;
        NetRequestUserCSReward.Request(_ => callbacks++);

        device.Device.IsNetworkReachable = false;
        NetRequestUserCSReward.Request(_ => callbacks++);
        device.Game.Run(1);

        // The first request reached the server, hence the 1, but its callback was still waiting
        // when the second was made offline, and it was dropped with it.
        Assert.Equal((0, 1), (callbacks, heard.Count));
    }

    [Fact]
    public void The_callback_of_a_destroyed_object_is_not_called()
    {
        device.Start();
        var (gone, kept) = (new Node("Gone").Add(new Listener()), new Node("Kept").Add(new Listener()));
        NetRequestUserCSReward.Request(gone.Hear);
        NetRequestUserCSReward.Request(kept.Hear);

        // Both answers are waiting at this point. The kept listener shows that the other's removal
        // does not hold up the queue.
        gone.Node.DestroyNow();
        device.Game.Run(1);

        Assert.Equal((false, true), (gone.HasHeard, kept.HasHeard));
    }

    [Fact]
    public void Nothing_is_sent_in_the_clear_to_another_machine()
    {
        device.Settings[SettingNames.Server] = "http://game.example.com";
        device.Start();

        // The token is a marker: the packet is refused with null, and the log must not repeat its
        // contents.
        Assert.Null(device.Ask<ResPacketBase>("game/resume", new ReqPacketBase { access_token = "secret" }));
        Assert.Equal(NetStatus.PendingVerification, IRVManager.Instance.CurrentNetStatus);
        Assert.DoesNotContain(device.Game.Logs, entry => entry.Message.Contains("secret"));
    }

    [Fact]
    public void Reachability_follows_the_route_and_the_answers()
    {
        device.Start();
        var changes = new List<NetStatus>();
        IRVManager.Instance.internetReachabilityVerifier.StatusChanged += changes.Add;

        foreach (var hasRoute in new[] { true, false, true })
        {
            device.Device.IsNetworkReachable = hasRoute;
            NetRequestResume.Request();
            device.Game.Run(0.2f);
        }

        // Remove takes out the first match alone, so a second pending status would make the
        // comparison fail.
        changes.Remove(NetStatus.PendingVerification);
        Assert.Equal([NetStatus.NetVerified, NetStatus.Offline, NetStatus.NetVerified], changes);
    }

    private sealed class Listener : Component
    {
        public bool HasHeard { get; private set; }

        public void Hear(ResPacketUserCSReward? response) => HasHeard = true;
    }
}

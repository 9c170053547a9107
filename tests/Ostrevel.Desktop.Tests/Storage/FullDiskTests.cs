/*
 * Makes writes to the data folder fail, as on a full disk, and checks what is left on it.
 * WriteFaults is shared by the store and the files of one play, so a failure can hit either of
 * them. Play runs a few frames of the game, gives the room back and lets the store try again; the
 * save is then reopened without faults. The other tests use FolderFiles directly, for the
 * leftovers of failed writes and for the reserve.
 */
using Microsoft.Extensions.Time.Testing;
using Ostrevel.Game;
using Ostrevel.Game.AssetBundles;

namespace Ostrevel.Desktop.Tests;

public sealed class FullDiskTests : IDisposable
{
    private const int Fortune = 1000;
    private const int Spent = 7;
    private const int Sweets = 570;

    private readonly TemporaryFolder folder = new();
    private readonly FakeTimeProvider clock = new();

    private string Data => folder["data"];

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each write of a short play fails in turn, alone or with all after it until the room comes back: the player's
    /// progress is kept whole in the end, and no failed write leaves a file behind.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Any_write_of_a_play_may_fail_and_nothing_is_lost_once_the_room_is_back(bool lasting)
    {
        // Fails the first write, then the second, and so on, each time in a new folder. Once the
        // number is past the last write of a play nothing fails, and that round, checked like the
        // others, ends the loop.
        for (var failing = 1; ; failing++)
        {
            Directory.CreateDirectory(Data);
            var faults = new WriteFaults(failing, lasting);
            var files = new FolderFiles(Data);
            using (var store = new SqliteStore(Path.Combine(Data, "game.db"), _ => { }, clock, () => files.Drop(DataFolderCaches.Holds), faults))
                Play(new Ports { Store = store, Files = new FaultyFiles(files, faults) }, faults);

            // A second store reads what is really on the disk: 1000 - 7 = 993 coins and 570
            // sweets.
            using (var saved = new SqliteStore(Path.Combine(Data, "game.db"), _ => { }, clock))
                Assert.Equal([$"{Fortune - Spent}", $"{Sweets}"], [saved.Get("CCC"), saved.Get("SOFT_CCC")]);
            Assert.Empty(Directory.GetFiles(Data, "*.tmp", SearchOption.AllDirectories));
            Directory.Delete(Data, recursive: true);
            if (!faults.HasFailed)
                break;
        }
    }

    [Fact]
    public void A_write_that_fails_leaves_no_file_behind_and_caches_are_dropped_with_what_such_writes_left()
    {
        // No process has that id; the running one may be writing beside the game, as the editor does.
        const int Ended = int.MaxValue - 1;
        var running = $"picture.png.{Environment.ProcessId}.tmp";
        var files = new FolderFiles(Data);
        files.Write("packages/ep-001/1", [1, 2]);
        files.Write("images/ep_10001_title.png", [3]);
        files.Write("game.db", [4]);
        File.WriteAllBytes(Path.Combine(Data, $"picture.png.{Ended}.tmp"), [5]);
        File.WriteAllBytes(Path.Combine(Data, running), [7]);
        // A folder with the name of the file makes the write fail at its end, when the file should
        // take its place.
        Directory.CreateDirectory(Path.Combine(Data, "table", "Option.txt"));

        Assert.Throws<IOException>(() => files.Write("table/Option.txt", [6]));
        Assert.Empty(Directory.GetFiles(Path.Combine(Data, "table")));

        Assert.Equal(4, files.Drop(DataFolderCaches.Holds));
        Assert.Equal(["game.db", running], Directory.GetFiles(Data, "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(Data, file)).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Files_leave_the_reserve_free_for_the_save()
    {
        Directory.CreateDirectory(Data);
        const long Terabyte = 1L << 40;
        // The reserve is a terabyte above the free room, so even one byte is refused, also if
        // other programs free some space meanwhile.
        var files = new FolderFiles(Data) { Reserve = DiskFull.RoomIn(Data) + Terabyte };

        var refusal = Assert.Throws<IOException>(() => files.Append("events.jsonl", [1]));

        // The refusal must be recognised as a full disk, like one from the system.
        Assert.True(DiskFull.Means(refusal));
        Assert.False(files.Exists("events.jsonl"));
    }

    private void Play(Ports ports, WriteFaults faults)
    {
        // The player, the bundle cache and the social network are reached without the world being
        // passed, so it must be made first.
        using var world = new World(ports);
        var player = PlayerDataManager.Instance.Load();
        player.SetCoin(Fortune);
        world.Step();
        AssetBundleCache.Store("ep-001", AssetBundleCache.KeyOfVersion(1), new byte[4096]);
        new LocalSocialNetwork().LogAppEvent("LEVEL_CLEARED", null, null);
        player.DecreaseCoin(Spent);
        player.SetSoftCoin(Sweets);
        world.Step();

        // The order matters: the room comes back, the clock passes the store's delay, and only
        // then can the next step save what failed.
        faults.RoomIsBack();
        clock.Advance(SqliteStore.RetryDelay);
        world.Step();
    }
}

/*
 * Checks how AssetBundleManager downloads, verifies, caches, shares and unloads packages. The
 * built-in server answers from served, where ServeManifest also puts the manifest under the
 * platform's name; mishaps holds answers that go out first for "room", and fetched logs the names
 * asked for. A test arranges served, calls StartManager for a new run on the same store and files,
 * and then uses Get to request a package and step the game until it is done. The hashes in the
 * manifest come from the served bytes, so a changed package needs a new manifest.
 */
using System.Net;
using System.Text;

namespace Ostrevel.Tests;

public sealed class PackageTests : IDisposable
{
    /// <summary>
    /// Outlives the runs that StartManager begins, which is how a cache filled in one run is there
    /// in the next.
    /// </summary>
    private readonly Installation device = new();
    private readonly Dictionary<string, byte[]> served = [];
    private readonly Queue<Response> mishaps = [];
    private readonly List<string> fetched = [];

    /// <summary>The server has a "room" that depends on "tiles".</summary>
    public PackageTests()
    {
        (served["room"], served["tiles"]) = (Package("room", "{}"), Package("tiles", "{}"));
        ServeManifest(new("room", $"{Hash128.Of(served["room"])}", ["tiles"]), new("tiles", $"{Hash128.Of(served["tiles"])}", []));
        // The handler looks at served when a request comes, so a test can change or clear it after
        // this.
        device.Server.Routes.Command("packages/", request =>
        {
            fetched.Add(request.Address.Segments[^1]);
            // A mishap is used up by one request for "room"; other names never take one.
            return fetched[^1] == "room" && mishaps.TryDequeue(out var mishap) ? mishap : Response.File(served.GetValueOrDefault(fetched[^1]), "application/zip");
        });
    }

    public void Dispose() => device.Dispose();

    [Fact]
    public void Requests_share_one_download_and_the_last_user_unloads_it_with_its_dependencies()
    {
        var manager = StartManager();
        var first = manager.GetBundleAsync("room");
        var room = Get(manager, "ROOM")!;
        var tiles = Get(manager, "tiles")!;
        Assert.Same(room, first.AssetBundle);
        // The dependency is fetched first, and three requests in differing case cause one download
        // per package.
        Assert.Equal(["tiles", "room"], fetched);

        // "tiles" has two users, its own request and "room"; "room" has two requests. The first
        // two calls leave one user on each, and the third releases "room" and with it "tiles".
        manager.UnloadBundle("tiles");
        manager.UnloadBundle("room");
        Assert.True(room.IsLoaded && tiles.IsLoaded);
        manager.UnloadBundle("room");
        Assert.False(room.IsLoaded || tiles.IsLoaded);
    }

    /// <summary>
    /// A 503 is tried again up to three times, so three of them still end in a package and four do
    /// not. A 500 ends the request at once. With status 200 the forged bytes do not match the
    /// manifest's hash, and a second forgery in a row is final.
    /// </summary>
    [Theory]
    [InlineData(503, 3, true)]
    [InlineData(503, 4, false)]
    [InlineData(500, 1, false)]
    [InlineData(200, 2, false)]
    public void A_failed_package_leaves_nothing_behind_and_can_be_asked_for_again(int status, int times, bool arrives)
    {
        var manager = StartManager();
        var tiles = Get(manager, "tiles")!;
        for (var i = 0; i < times; i++)
            mishaps.Enqueue(new Response(Package("room", "forged"), "application/zip", (HttpStatusCode)status));

        Assert.Equal(arrives, Get(manager, "room") is not null);
        manager.UnloadBundle("tiles");

        // If "room" arrived it still holds "tiles"; if it failed it must have let go, so that the
        // unload above was the last.
        Assert.Equal((arrives, arrives), (manager.IsVersionCached("room"), tiles.IsLoaded));
        Assert.NotNull(Get(manager, "room"));
    }

    [Theory]
    [InlineData(true, DownloadSettings.UseCacheIfAvailable)]
    [InlineData(false, DownloadSettings.DoNotUseCache)]
    public void A_package_passes_the_cache_by_after_a_forged_answer_or_when_told_to(bool isForged, DownloadSettings settings)
    {
        var manager = StartManager();
        if (isForged)
            mishaps.Enqueue(Response.File(Package("room", "forged"), "application/zip"));

        // One forged answer is followed by a good one, so the package does load; what is checked
        // is that no copy of it is kept.
        manager.GetBundle("room", _ => { }, settings: settings);
        device.Game.RunUntil(() => manager.IsLoaded("room"));

        Assert.False(manager.IsVersionCached("room"));
    }

    /// <summary>What "room" and "tiles" depend on, each a list of names.</summary>
    [Theory]
    [InlineData("room", "")]
    [InlineData("tiles", "room")]
    [InlineData("tiles", "tiles")]
    public void A_package_whose_dependencies_go_round_fails_at_once_and_others_still_load(string roomNeeds, string tilesNeeds)
    {
        // The rows are "room" needing itself, the two needing each other, and "room" needing a
        // "tiles" that needs itself. In the first, "tiles" needs nothing and still loads.
        ServeManifest(new("room", $"{Hash128.Of(served["room"])}", [roomNeeds]), new("tiles", $"{Hash128.Of(served["tiles"])}", tilesNeeds.Split(',', StringSplitOptions.RemoveEmptyEntries)));
        var manager = StartManager();

        // No step of the game runs between the request and this check, so the failure has to be
        // there on return.
        Assert.True(manager.GetBundleAsync("room") is { IsDone: true, Failed: true });
        Assert.Equal(tilesNeeds == "", Get(manager, "tiles") is not null);
        Assert.DoesNotContain("room", fetched);
    }

    [Fact]
    public void Four_downloads_run_at_once_and_the_rest_follow_in_order()
    {
        string[] names = ["a", "b", "c", "d", "e", "f"];
        Array.ForEach(names, name => served[name] = Package(name, "{}"));
        ServeManifest([.. names.Select(name => new ManifestEntry(name, $"{Hash128.Of(served[name])}", []))]);
        var manager = StartManager();

        // ToList makes the requests here, in the order of the names; a lazy sequence would put
        // them off.
        var requests = names.Select(manager.GetBundleAsync).ToList();
        device.Game.RunUntil(() => fetched.Count > 0);
        // By the step in which the first fetch shows, a to d have been asked for, and e and f wait
        // for a free place.
        Assert.Equal(names[..4], fetched);

        device.Game.RunUntil(() => requests.TrueForAll(request => request.AssetBundle is not null));
        Assert.Equal(names, fetched);
    }

    [Fact]
    public void The_next_address_serves_when_the_first_has_no_manifest()
    {
        // Starts the game, whose ServerDataTable the next line reads; the manager it returns is
        // not used.
        StartManager();
        var manager = new AssetBundleManager().SetBaseUri([ServerAddress.BuiltIn + "gone", ServerDataTable.Instance.EpisodeBundleFilePath]);

        manager.Initialize();
        device.Game.RunUntil(() => !manager.IsInitializing);

        Assert.Equal(PrimaryManifestType.Remote, manager.PrimaryManifest);
        Assert.NotNull(Get(manager, "room"));
    }

    [Fact]
    public void With_the_server_gone_the_last_manifest_and_the_cache_serve()
    {
        Get(StartManager(), "room");
        // This takes away the manifest as well as the packages, so the next run has nothing but
        // what the first one stored.
        served.Clear();

        var manager = StartManager();

        Assert.Equal(PrimaryManifestType.RemoteCached, manager.PrimaryManifest);
        Assert.NotNull(Get(manager, "room"));
        Assert.Empty(fetched);
    }

    [Fact]
    public void A_damaged_copy_in_the_cache_is_downloaded_again()
    {
        Get(StartManager(), "room");
        // Single also shows that one copy of "room" is kept. The forged package opens well enough
        // but has another hash.
        device.Ports.Files.Write(device.Ports.Files.List("packages/room").Single(), Package("room", "forged"));

        Assert.NotNull(Get(StartManager(), "room"));
        // "tiles" is not in the list, as its copy in the cache is still good.
        Assert.Equal(["room"], fetched);
    }

    [Fact]
    public void A_cached_package_reads_a_picture_from_the_cache_each_time_it_is_decoded()
    {
        var picture = Encoding.UTF8.GetBytes("pixels");
        const string Index = """[{ "key": "door", "texture": "door.png", "rect": [0, 0, 2, 2], "size": [1, 1] }]""";
        served["room"] = AssetBundle.Pack([(AssetBundle.SpriteIndexName, Encoding.UTF8.GetBytes(Index)), ("door.png", picture)]);
        // Replaces the whole manifest, so "room" has its new hash and no dependencies here.
        ServeManifest(new ManifestEntry("room", $"{Hash128.Of(served["room"])}", []));
        Get(StartManager(), "room");

        // The run before downloaded the package; this one takes it from the cache, which the empty
        // fetched confirms.
        var room = Get(StartManager(), "room")!;
        var door = room.LoadSprite("door")!.Texture;
        room.Unload();

        Assert.Empty(fetched);
        // The texture can still load after its bundle is unloaded, as long as the cached file
        // exists; with the file deleted it gives null.
        Assert.Equal(picture, door.Load!());
        device.Ports.Files.Delete(device.Ports.Files.List("packages/room").Single());
        Assert.Null(door.Load!());
    }

    [Fact]
    public void Names_that_could_leave_their_folder_are_refused_and_the_shipped_packages_still_load()
    {
        Assert.Null(AssetBundle.Open("room", Package("../room", "{}")));
        // One bad dependency name makes the whole manifest refused, and the manager falls back to
        // the one shipped with the game.
        ServeManifest(new ManifestEntry("room", $"{Hash128.Of(served["room"])}", ["../../save"]));

        var manager = StartManager();

        Assert.Equal(PrimaryManifestType.StreamingAssets, manager.PrimaryManifest);
        Assert.NotNull(Get(manager, "ep-015"));
        Assert.Empty(fetched);
    }

    [Fact]
    public void With_no_manifest_at_all_the_wait_ends_and_requests_fail_at_once()
    {
        // Neither a server nor shipped content is there, so no source can give a manifest.
        using var game = new WorldDriver(new Ports { Content = new ContentLibrary("no such folder") });
        var manager = new AssetBundleManager().SetBaseUri(ServerAddress.BuiltIn);

        manager.Initialize();
        game.RunUntil(() => !manager.IsInitializing);

        Assert.Equal((false, PrimaryManifestType.None), (manager.Initialized, manager.PrimaryManifest));
        Assert.True(manager.GetBundleAsync("room") is { IsDone: true, Failed: true });
    }

    private static byte[] Package(string entry, string text) => AssetBundle.Pack([(entry, Encoding.UTF8.GetBytes(text))]);

    private void ServeManifest(params ManifestEntry[] entries) =>
        served[Utility.GetPlatformName()] = Package(AssetBundleManifest.AssetName, Json.Write(new AssetBundleManifest(entries)));

    private AssetBundleManager StartManager()
    {
        device.Start();
        var manager = new AssetBundleManager().SetBaseUri(ServerDataTable.Instance.EpisodeBundleFilePath);
        manager.Initialize();
        device.Game.RunUntil(() => !manager.IsInitializing);
        // Forgets the request for the manifest, so that fetched lists what the test itself causes.
        fetched.Clear();
        return manager;
    }

    /// <summary>
    /// Adds a user to the package on every successful call, which UnloadBundle has to balance. Null
    /// means that the request failed.
    /// </summary>
    private AssetBundle? Get(AssetBundleManager manager, string name)
    {
        var request = manager.GetBundleAsync(name);
        device.Game.RunUntil(() => request.IsDone);
        return request.AssetBundle;
    }
}

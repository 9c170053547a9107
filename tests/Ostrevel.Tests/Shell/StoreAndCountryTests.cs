/*
 * Checks three places where outside text enters the shell: the version on the store page, the
 * answer of the country look-up and the addresses that are to be opened. The first two tests put a
 * canned answer on the built-in server's route, start the request and then run the app so that the
 * answer can arrive, before they read the singletons. The last needs no server, because the
 * headless device records what reaches it.
 */
using static Ostrevel.Game.MarketVersionChecker;

namespace Ostrevel.Tests;

public sealed class StoreAndCountryTests
{
    /// <summary>
    /// OldVersion speaks of the running game: the store has a newer one. Since 1.0.0 compares as
    /// equal, 1. 5. 0 is newer in spite of its spaces, and 1.x.0 is no newer. The two-part 1.5
    /// gives None, though its numbers are higher.
    /// </summary>
    [Theory]
    [InlineData("1. 5. 0", VersionState.OldVersion)]
    [InlineData("1.0.0", VersionState.EqualMarketVersion)]
    [InlineData("1.x.0", VersionState.EqualMarketVersion)]
    [InlineData("0.9.9", VersionState.None)]
    [InlineData("1.5", VersionState.None)]
    public void Only_a_newer_version_in_the_store_opens_the_banner(string inStore, VersionState state)
    {
        var settings = new Dictionary<string, string> { [SettingNames.StoreHost] = "http://localhost" };
        using var app = new TestApp(new Ports { Settings = settings }.WithBuiltInServer(out var server));
        server.Routes.Map("/store/apps/details", _ => Response.Text($"<div>Current Version</div><span a><div b><span c>{inStore}</span></div>"));

        UIManager.Instance.UpdateStoreVersionCheck();
        app.Run(1);
        Assert.Equal(state, UIManager.Instance.VersionChecker?.CurrentVersionState);
        Assert.Equal(state == VersionState.OldVersion ? 1 : 0, BannerManager.Instance.OpenedBannerCount);

        // The banner goes away without a tap, within these two further seconds.
        app.Run(2);
        Assert.Equal(0, BannerManager.Instance.OpenedBannerCount);
    }

    [Theory]
    [InlineData("""{"countryCode":"JP"}""", "JP", true)]
    [InlineData("""{"countryCode":"jp"}""", "jp", false)]
    [InlineData("""{"status":"fail"}""", "", false)]
    [InlineData("<html>", "", false)]
    public void A_country_is_kept_only_from_a_proper_answer(string answer, string kept, bool isLowTier)
    {
        using var app = new TestApp(new Ports().WithBuiltInServer(out var server));
        server.Routes.Map("/json/", _ => Response.Text(answer));
        app.Player.Load();
        // The spaces around the names must not matter, but case does: JP matches, while jp is kept
        // as the country and still matches nothing.
        ServerDataTable.Instance.LowTierCountryList = "KR , JP , US";

        UIManager.Instance.CheckCountryCode();
        app.Run(1);

        Assert.Equal((kept, isLowTier), (SaveKeys.CountryCode.Get(), AdNetworkManager.Instance.LowTierInterstitialCountryAD));
    }

    [Fact]
    public void Only_web_addresses_reach_the_opener()
    {
        var device = new HeadlessDevice();
        using var app = new TestApp(new Ports { Device = device });

        // Five addresses go in and only the https one comes out.
        foreach (var address in new[] { UIManager.StoreURL, "file:///etc/hosts", "/bin/sh", "mailto:a@example.org", "https://example.org/" })
            WebLink.Open(address);

        Assert.Equal([new Uri("https://example.org/")], device.OpenedUrls);
    }
}

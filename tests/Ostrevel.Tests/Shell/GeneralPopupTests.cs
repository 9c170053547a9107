/*
 * Covers popups outside the level flow: settings, support, fan page and rewards. Each test starts
 * its own TestJourney, and InSettings takes one as far as the open settings popup. Web pages go to
 * a headless device, where the tests count and read the addresses instead of opening them.
 */
namespace Ostrevel.Tests;

public sealed class GeneralPopupTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so the list of opened pages starts empty.
    /// </summary>
    private readonly HeadlessDevice device = new();

    [Fact]
    public void Muted_sound_stays_muted_after_a_restart()
    {
        var store = new MemoryStore();
        // The first app is disposed before the second starts. Only the shared store can carry the
        // setting across.
        using (var first = InSettings(new Ports { Store = store }))
        {
            first.Tap("UI/Glyph/Sound");
            first.Step();
        }

        using var app = InSettings(new Ports { Store = store });
        // Muting the effects leaves the music at full volume.
        Assert.Equal((false, 1), (SoundManager.EffectsOn, SoundManager.MusicVolume));

        app.Tap("UI/Glyph/Sound");
        Assert.True(SoundManager.EffectsOn);
    }

    [Theory]
    [InlineData("https://help.example/", 1)]
    [InlineData("", 0)]
    [InlineData("file:///bin", 0)]
    public void Support_opens_only_a_web_address_and_encodes_each_value(string portal, int pages)
    {
        var settings = new Dictionary<string, string> { [SettingNames.SupportPortal] = portal, [SettingNames.SupportAccessKey] = "a b&c=#" };
        using var app = InSettings(new Ports { Device = device, Settings = settings });

        app.Tap("POPUP_SETTING_SUPPORT");

        // The count matters for the refused addresses, as the check on each page passes when there
        // are none.
        Assert.Equal(pages, device.OpenedUrls.Count);
        // Each reserved character in the key is escaped: "a b&c=#" becomes a%20b%26c%3D%23 and
        // can't add a parameter or cut the query short. The secret key isn't set here and is sent
        // empty.
        Assert.All(device.OpenedUrls, page => Assert.StartsWith("https://help.example/portals/finder?access_key=a%20b%26c%3D%23&secret_key=&", page.AbsoluteUri));
    }

    [Fact]
    public void The_fan_page_pays_for_the_first_visit_only()
    {
        using var app = new TestJourney(ports: new Ports { Device = device, Settings = new Dictionary<string, string> { [SettingNames.FanPage] = "https://fans.example" } });
        var sweets = app.Player.SoftCoin;

        foreach (var _ in Enumerable.Range(0, 2))
        {
            app.Tap("FanPage");
            app.Await(PopupType.PopupLikeFanPage);
            app.Tap("POPUP_FAN_PAGE_BUTTON");
            app.Run(3);
            app.DismissPopups();
        }

        // Both visits open the page, but the 200 sweets come once.
        Assert.Equal((sweets + 200, 2), (app.Player.SoftCoin, device.OpenedUrls.Count));
    }

    [Fact]
    public void A_reward_is_doubled_once_and_claiming_it_frees_every_counter()
    {
        using var app = new TestJourney();
        var hammers = Hammers();
        PopupManager.Instance.Create<PopupRewardItems>(PopupType.PopupRewardItems).Open(ServerItemIndex.BoosterHammer, 2, enalbeRewardVideoAD: true);
        app.Await(PopupType.PopupRewardItems);

        app.WatchAd("POPUP_REWARD_DOUBLE");
        app.Await(PopupType.PopupRewardItems);
        // The video adds 2 hammers to the count taken before the popup opened. The popup that
        // follows offers no second doubling.
        Assert.Equal(hammers + 2, Hammers());
        Assert.False(app.Shows("Double it"));

        // Holds all three counters by hand, though the reward was hammers, so claiming must
        // release every one whatever was won.
        UIManager.holdOnUpdateCoin = UIManager.holdOnUpdateSoftCoin = UIManager.holdOnUpdateSeasonEventCoin = true;
        app.Tap("POPUP_REWARD_CLAIM");
        Assert.False(UIManager.holdOnUpdateCoin || UIManager.holdOnUpdateSoftCoin || UIManager.holdOnUpdateSeasonEventCoin);

        int Hammers() => app.Player.BoosterCount[(int)Booster.BoosterType.Hammer];
    }

    /// <summary>
    /// The caller owns the returned app and must dispose it.
    /// </summary>
    private static TestJourney InSettings(Ports ports)
    {
        var app = new TestJourney(ports: ports);
        app.Tap("Options");
        app.Await(PopupType.PopupSetting);
        return app;
    }
}

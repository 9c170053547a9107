/*
 * Checks that stored saves agree with SaveCatalogue, the list of keys and key families with their
 * types. Some tests fill a MemoryStore, boot a TestApp on it and compare both the player and the
 * raw store afterwards, since a load must neither misread a value nor rewrite it. The others ask
 * the catalogue directly, through Find and Strangers, without a game.
 */
using System.Globalization;

namespace Ostrevel.Tests;

public sealed class SaveCatalogueTests
{
    /// <summary>Written at every start, whatever the save held.</summary>
    private static readonly string[] StampedAtStart =
        ["LastLoginDateTime", "LastLoginTime", "SessionStartDateTime", "SessionEndDateTime", "PrevDayOfYearAdViewByCoinShop", "__abm_manifest_version__"];

    /// <summary>
    /// Names of static fields, which the test looks up by reflection; nameof keeps them in step
    /// when one is renamed.
    /// </summary>
    public static TheoryData<string> OldSaves => [nameof(SavesBeforeTheCatalogue.AfterTheFirstLevel), nameof(SavesBeforeTheCatalogue.AfterTheFirstBuild)];

    [Theory]
    [MemberData(nameof(OldSaves))]
    public void A_save_written_before_the_catalogue_loads_unchanged(string name)
    {
        var old = (IReadOnlyDictionary<string, string>)typeof(SavesBeforeTheCatalogue).GetField(name)!.GetValue(null)!;
        var store = new MemoryStore();
        foreach (var (key, value) in old)
            store.Values[key] = value;
        // Checked before the boot, which could add or change keys, and again at the end.
        Assert.Empty(SaveCatalogue.Strangers(store));

        using var app = new TestApp(new Ports { Store = store }.WithBuiltInServer());
        app.BootToLobby();

        var player = app.Player;
        Assert.Equal(
            (int.Parse(old.GetValueOrDefault("LocalGid", "1")), int.Parse(old["SOFT_CCC"]), 100, old["Device"], false),
            (player.CurrentLevelNo, player.SoftCoin, player.Coin, PlayerDataManager.GetDeviceID(), player.IsFirstPlayer));
        Assert.Equal(int.Parse(old["001-0"]), BuildUpManager.GetSavedBuildIndex(1, 0));
        // DefaultIfEmpty turns an empty score list into a single 0, to match the "[0]" assumed for
        // a save without "LvS".
        Assert.Equal(old.GetValueOrDefault("LvS", "[0]"), Json.Write(player.dicPlayedLevelScore.Values.DefaultIfEmpty().ToArray()));
        // Any old key outside StampedAtStart must come through with the very same text.
        Assert.All(old.Where(pair => !StampedAtStart.Contains(pair.Key)), pair => Assert.Equal(pair, new(pair.Key, store.Values[pair.Key])));
        Assert.Equal(SaveSchema.Current.ToString(CultureInfo.InvariantCulture), store.Values["SaveVersion"]);
        Assert.Empty(SaveCatalogue.Strangers(store));
    }

    [Fact]
    public void A_day_spent_in_a_save_that_held_days_of_the_year_stays_spent()
    {
        // Stands for the app's today, as both begin from the default SteppedClock. The save is
        // marked version 1 and holds bare days of the year.
        var today = new SteppedClock().Now.DayOfYear.ToString(CultureInfo.InvariantCulture);
        var store = new MemoryStore { Values = { ["SaveVersion"] = "1", ["PrevDayOfYearAdViewByCoinShop"] = today, ["RemainCountAdViewByCoinShop"] = "0", ["HeartChargePackDayOfYear"] = today, ["LastFreeSeasonEventItemDayOfYear"] = today } };

        using var app = new TestApp(new Ports { Store = store }.WithBuiltInServer());
        app.BootToLobby();

        Assert.Equal((0, false, false), (app.Player.RemainAdViewByCoinShop, app.Player.CanBuyHeartCharge2HourProduct(), PopupSeasonEventShop.CanRecvFreeItem()));
    }

    [Fact]
    public void A_save_of_a_later_version_is_read_as_it_is()
    {
        // A version above the current one is neither lowered nor a reason to drop the rest.
        var store = new MemoryStore { Values = { ["SaveVersion"] = "99", ["SOFT_CCC"] = "1234" } };

        using var app = new TestApp(new Ports { Store = store }.WithBuiltInServer());
        app.BootToLobby();

        Assert.Equal(("99", 1234), (store.Values["SaveVersion"], app.Player.SoftCoin));
    }

    [Fact]
    public void Each_stored_key_belongs_to_one_entry()
    {
        var names = SaveCatalogue.Keys.Select(key => key.Name).ToList();

        Assert.Equal(names.Count, names.Distinct().Count());
        // A key listed by itself must not also match a family, or it would have two entries.
        Assert.DoesNotContain(names, name => SaveCatalogue.Families.Any(family => family.Names(name)));
        // A family takes the whole name and not just its beginning: "001-End" would not excuse
        // "001-Ended", and "Booster_" lacks its number.
        Assert.Equal(
            [true, true, true, false, false],
            new[] { "Booster_3", "001-12", "010-End", "001-Ended", "Booster_" }.Select(name => SaveCatalogue.Find(name) is not null));
    }

    [Fact]
    public void A_key_that_no_entry_names_or_a_value_of_another_type_is_a_stranger()
    {
        // "4102444800" exceeds the int limit of 2147483647, so it is refused for "LocalGid" yet
        // accepted for "HeartTick". Likewise "1.5" suits "P_Total", while "1e3" is no Int. The
        // expected messages follow the order of the keys here.
        var stored = new MemoryStore { Values = { ["CCC"] = "100", ["SOFT_CCC"] = "lots", ["Mystery"] = "1", ["P_Total"] = "1.5", ["SoundBGM"] = "2", ["P_Count"] = "1e3", ["HeartTick"] = "4102444800", ["LocalGid"] = "4102444800" } };

        Assert.Equal(
            [
                "\"SOFT_CCC\" of PlayerDataManager holds \"lots\", which is no Int", "\"Mystery\" is in no entry of the save's keys",
                "\"SoundBGM\" of PlayerDataManager holds \"2\", which is no Bool", "\"P_Count\" of PlayerDataManager holds \"1e3\", which is no Int",
                "\"LocalGid\" of PlayerDataManager holds \"4102444800\", which is no Int",
            ],
            SaveCatalogue.Strangers(stored));
    }
}

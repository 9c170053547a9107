/*
 * Boots the whole game on a store with one unreadable value and checks that the player is told,
 * that play goes on from a default, and that the stored text outlives the run's own writes. The
 * first test covers the two coin counts and the second the lists and records; both count log
 * entries to show that the fault is reported once.
 */
namespace Ostrevel.Tests;

public sealed class UnreadableValueTests
{
    /// <summary>Values that a later build, or a hand, may have written: no number that this build holds.</summary>
    [Theory]
    [InlineData("CCC", "abc")]
    [InlineData("CCC", "1e3")]
    [InlineData("SOFT_CCC", "99999999999")]
    public void A_saved_value_that_cannot_be_read_is_logged_and_told_once_and_no_write_of_the_run_replaces_it(string key, string stored)
    {
        // None of the texts is a 32-bit integer: one has letters, one an exponent, and 99999999999
        // is above 2147483647.
        var store = new MemoryStore { Values = { [key] = stored } };
        using var app = new TestApp(new Ports { Store = store }.WithBuiltInServer());

        app.BootToTitle();
        Assert.True(app.Shows(PopupParts.Localised(UIManager.SaveUnreadableText)));
        // The unreadable count starts at its default, and so does the other, which the store does
        // not have.
        Assert.Equal((100, 1000), (app.Player.Coin, app.Player.SoftCoin));

        app.Player.IncreaseCoin(5);
        app.Player.IncreaseSoftCoin(5);
        app.Step();

        Assert.Equal((105, 1005), (app.Player.Coin, app.Player.SoftCoin));
        Assert.Equal(stored, store.Values[key]);
        // The ban on writing holds for the one key; the other count is saved as usual.
        Assert.Equal(key == "CCC" ? "1005" : "105", store.Values[key == "CCC" ? "SOFT_CCC" : "CCC"]);
        Assert.Contains($"\"{key}\"", Assert.Single(app.Logs, entry => entry.Message.Contains("cannot read")).Message);
        // Gives the message time to appear again, since the popup seen above does not prove that
        // it came once.
        app.Run(20);
        Assert.Single(app.Logs, entry => entry.Message.Contains(UIManager.SaveUnreadableText));
    }

    /// <summary>A list or record in a form that this build does not know: a write of the run would have put its own in place.</summary>
    [Theory]
    [InlineData("LvS", "[1, 2,")]
    [InlineData("LvP", "{ \"stars\": [3, 3] }")]
    [InlineData("SpecialOfferSaveData", "[[[")]
    public void A_saved_list_that_cannot_be_read_is_logged_and_told_once_and_no_write_of_the_run_replaces_it(string key, string stored)
    {
        var store = new MemoryStore { Values = { [key] = stored } };
        using var app = new TestApp(new Ports { Store = store }.WithBuiltInServer());

        app.BootToTitle();
        Assert.True(app.Shows(PopupParts.Localised(UIManager.SaveUnreadableText)));
        // Both saves are called for each row, so whichever key is under test gets an attempted
        // write.
        app.Player.SaveLocalScoreAndStarPoint();
        app.Player.SaveSpecialOffer();
        app.Step();

        Assert.Equal(stored, store.Values[key]);
        Assert.Contains($"\"{key}\"", Assert.Single(app.Logs, entry => entry.Message.Contains("cannot read")).Message);
    }
}

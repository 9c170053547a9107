/*
 * Starts one Installation under one culture and again under another, and checks that the login
 * time left in its store as text comes back as the same DateTime.
 */
using System.Globalization;

namespace Ostrevel.Tests;

public sealed class SavedTimeTests : IDisposable
{
    private readonly Installation device = new();
    /// <summary>
    /// Read before a test body changes it, so that Dispose can give the thread back the culture it
    /// came with.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        device.Dispose();
    }

    [Theory]
    [InlineData("en-US", "en-GB")]
    [InlineData("en-GB", "en-US")]
    [InlineData("ar-SA", "ja-JP")]
    [InlineData("de-DE", "tr-TR")]
    [InlineData("", "en-US")]
    public void A_time_saved_as_text_reads_back_the_same_under_another_culture(string writer, string reader)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(writer);
        var loggedIn = device.Clock.Now.DateTime;
        device.Start();

        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(reader);
        device.Clock.Advance(TimeSpan.FromHours(1));
        var player = device.Start();

        Assert.Equal((false, loggedIn), (player.IsFirstAppInstall, player.lastLoginDateTime));
    }

    [Fact]
    public void Text_from_saves_before_one_form_is_read_in_the_culture_of_the_device()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-GB");
        // Under en-GB the day comes first, so this is 12 January; a month-first reading would give
        // 1 December.
        device.Store.Values["LastLoginDateTime"] = "12/01/2026 18:30:00";

        Assert.Equal(new DateTime(2026, 1, 12, 18, 30, 0), device.Start().lastLoginDateTime);
    }
}

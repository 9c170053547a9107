/*
 * Pins the forms in which Utils writes a countdown and its way of counting days.
 */
namespace Ostrevel.Tests;

public sealed class UtilsTests
{
    /// <summary>
    /// Negative time reads as zero; 198061 seconds are 2 days, 7 hours and 61 seconds, hence
    /// 2d:07:01:01.
    /// </summary>
    [Theory]
    [InlineData(-5, "00:00", "00:00:00", "00:00:00")]
    [InlineData(125, "02:05", "00:02:05", "00:02:05")]
    [InlineData(3725, "01:02:05", "01:02:05", "01:02:05")]
    [InlineData(86400, "1d:00:00:00", "1d:00:00:00", "1D 00H")]
    [InlineData(198061, "2d:07:01:01", "2d:07:01:01", "2D 07H")]
    public void Countdowns_take_the_form_that_their_length_needs(int seconds, string simple, string full, string coarse) => Assert.Equal(
        (simple, full, coarse),
        (Utils.ConvertToTimeFormatString(seconds, true), Utils.ConvertToTimeFormatString(seconds, false), Utils.ConvertToTimeFormatString2(seconds)));

    /// <summary>
    /// Two minutes lie between these moments, yet the date changes, so one day is counted.
    /// </summary>
    [Fact]
    public void A_day_has_passed_at_midnight() =>
        Assert.Equal(1, Utils.GetDurationDay(new DateTime(2025, 3, 1, 23, 59, 0), new DateTime(2025, 3, 2, 0, 1, 0)));
}

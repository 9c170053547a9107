/*
 * Checks which level ranges and time scales let the level test tool start. Each case boots a world
 * on the built-in server, fills the fields through the interface, taps Start, and compares two
 * signs of a running test with the expected result.
 */
using Ostrevel.Game.Editor;

namespace Ostrevel.Tests;

public sealed class LevelTestToolTests
{
    /// <summary>The fields are first level, last level and time scale; an empty entry keeps the field's own value.</summary>
    [Theory]
    [InlineData("", "", "", true)]
    [InlineData("0", "", "", false)]
    [InlineData("one", "", "", false)]
    [InlineData("7", "6", "", false)]
    [InlineData("7", "7", "", true)]
    [InlineData("", "", "0", false)]
    [InlineData("", "", "fast", false)]
    [InlineData("", "", "0.5", true)]
    public void The_run_starts_the_table_check_only_for_a_range_and_a_speed(string first, string last, string scale, bool starts)
    {
        using var driver = new WorldDriver(new Ports().WithBuiltInServer());
        Boot.Prepare();
        new Node("Level test").Add<SceneLevelTestToolStart>();
        driver.Step();

        // Empty entries are filtered out, so their fields are not even tapped.
        foreach (var (field, text) in new[] { ("First level", first), ("Last level", last), ("Time scale", scale) }.Where(entry => entry.Item2 != ""))
        {
            driver.Tap(field);
            driver.Type(text);
            driver.Press(Key.Enter);
        }

        driver.Tap("Start");

        // A refused range such as 7 to 6 must leave both signs unset.
        Assert.Equal(starts, UIManager.Instance.IsModalLoading);
        Assert.Equal(starts, SceneLevelTestToolStart.Test.TestStartUnixTime > 0);
    }
}

namespace Ostrevel.Tests;

public sealed class ConfigJsonTests
{
    /// <summary>The version is read past any other member, however nested; a resource that is not one whole object gives none.</summary>
    [Theory]
    [InlineData("""{"AppVersion":"2.3.4"}""", "2.3.4")]
    [InlineData("""{"Store":{"Markets":[1,{"AppVersion":"9.9.9"}]},"AppVersion":"2.3.4","Build":7}""", "2.3.4")]
    [InlineData("""{"appversion":"2.3.4"}""", "1.0.0")]
    [InlineData("""{"AppVersion":5}""", "1.0.0")]
    [InlineData("{}", "1.0.0")]
    [InlineData("""{"AppVersion":"2.3.4" """, null)]
    [InlineData("""["2.3.4"]""", null)]
    [InlineData("Ver 2.3.4", null)]
    [InlineData("", null)]
    public void Reads_the_version_of_a_whole_object(string text, string? version) =>
        Assert.Equal(version, ConfigJson.Read(text)?.AppVersion);
}

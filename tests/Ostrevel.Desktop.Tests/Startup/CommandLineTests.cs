namespace Ostrevel.Desktop.Tests;

public sealed class CommandLineTests
{
    private readonly StringWriter output = new();
    private readonly StringWriter errors = new();

    [Fact]
    public void Options_reach_the_launch()
    {
        var launched = new List<LaunchOptions>();

        Assert.Equal(0, Run("", launched.Add));
        Assert.Equal(0, Run("--editor --data-dir saves --server https://example.com", launched.Add));

        Assert.Equal([new LaunchOptions(), new LaunchOptions(true, "saves", "https://example.com")], launched);
    }

    [Theory]
    [InlineData("--help", "--data-dir <DIR>")]
    [InlineData("--version", ".")]
    public void Questions_are_answered_without_starting(string line, string answer)
    {
        Assert.Equal(0, Run(line, _ => Assert.Fail("It started.")));
        Assert.Contains(answer, output.ToString());
    }

    [Theory]
    [InlineData("--fullscreen --loud", CommandLine.BadUsage, "--fullscreen")]
    [InlineData("--data-dir", CommandLine.BadUsage, "--data-dir")]
    [InlineData("--editor", CommandLine.CannotStart, "No display here.")]
    public void A_failure_is_one_line_and_an_exit_code(string line, int code, string reason)
    {
        Assert.Equal(code, Run(line, _ => throw new StartupException("No display\nhere.")));
        Assert.Contains(reason, Assert.Single(errors.ToString().TrimEnd().Split('\n')));
        Assert.Empty(output.ToString());
    }

    private int Run(string line, Action<LaunchOptions> launch) =>
        CommandLine.Run(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), launch, output, errors);
}

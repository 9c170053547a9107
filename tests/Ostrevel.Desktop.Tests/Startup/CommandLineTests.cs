/*
 * Runs whole command lines through CommandLine.Run and checks the exit code, both outputs, the
 * shown messages and what reaches the launch. Run splits the line at spaces and passes the test's
 * own launch action, which records the options, fails the test or refuses to start.
 */
using System.Collections;

namespace Ostrevel.Desktop.Tests;

public sealed class CommandLineTests
{
    private readonly StringWriter output = new();
    private readonly StringWriter errors = new();
    private readonly ShownMessages shown;

    /// <summary>
    /// The method itself is passed, not its present text, so each message records what the errors
    /// held when it was shown.
    /// </summary>
    public CommandLineTests() => shown = new() { Errors = errors.ToString };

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
        Assert.Empty(shown);
    }

    /// <summary>A mistyped line comes from whoever typed it, in a terminal; a refusal is shown too, once its line is written.</summary>
    [Theory]
    [InlineData("--fullscreen --loud", CommandLine.BadUsage, "--fullscreen", false)]
    [InlineData("--data-dir", CommandLine.BadUsage, "--data-dir", false)]
    [InlineData("--editor", CommandLine.CannotStart, "No display here.", true)]
    public void A_failure_is_one_line_and_an_exit_code(string line, int code, string reason, bool isShown)
    {
        // The refusal has a line break inside it. It must come out as "No display here." on a
        // single line, because scripts and terminals get one line for each failure.
        Assert.Equal(code, Run(line, _ => throw new StartupException("No display\nhere.")));
        Assert.Contains(reason, Assert.Single(errors.ToString().TrimEnd().Split('\n')));
        Assert.Empty(output.ToString());
        Assert.Equal(isShown ? [errors.ToString()] : [], shown.ErrorsBefore);
    }

    private int Run(string line, Action<LaunchOptions> launch) => CommandLine.Run(
        line.Split(' ', StringSplitOptions.RemoveEmptyEntries), launch, output, errors, new RefusalNotice(shown, new Hashtable(), ContentLibrary.Shipped));
}

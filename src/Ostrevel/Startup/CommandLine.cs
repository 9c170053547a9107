using System.CommandLine;

namespace Ostrevel.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions(bool Editor = false, string? DataFolder = null, string? Server = null);

/// <summary>
/// Reads the program's options, and turns a failure to start into one line, a message window for a player who started
/// the program from a menu and sees no line, and an exit code once that window is closed.
/// </summary>
public static class CommandLine
{
    public const int CannotStart = 1;
    public const int BadUsage = 2;

    public static int Run(string[] args, Action<LaunchOptions> launch, TextWriter output, TextWriter errors, RefusalNotice notice)
    {
        var editor = new Option<bool>("--editor") { Description = "Open the level editor instead of the game." };
        var dataFolder = new Option<string>("--data-dir") { Description = "Keep progress, settings and the log in this folder.", HelpName = "DIR" };
        var server = new Option<string>("--server") { Description = "Use this game server instead of the built-in one.", HelpName = "URL" };
        var command = new RootCommand("Ostrevel: match sweets, and bring run-down places back to life.") { editor, dataFolder, server };
        LaunchOptions? launched = null;
        command.SetAction(line => launch(launched = new LaunchOptions(line.GetValue(editor), line.GetValue(dataFolder), line.GetValue(server))));

        var parsed = command.Parse(args);
        if (parsed.Errors is [var first, ..])
        {
            errors.WriteLine($"Ostrevel: {first.Message} See --help.");
            return BadUsage;
        }

        try
        {
            return parsed.Invoke(new InvocationConfiguration { Output = output, Error = errors, EnableDefaultExceptionHandler = false });
        }
        catch (StartupException refusal)
        {
            errors.WriteLine($"Ostrevel: {refusal.Message}");
            errors.Flush();
            notice.Tell(refusal, launched?.DataFolder);
            return CannotStart;
        }
    }
}

/*
 * Passes a data folder, a seed and an optional frame to CrashChild.Run, under a command hidden
 * from the help because another process starts it.
 */
using System.CommandLine;

namespace Ostrevel.Tools;

/// <summary>The process that "crash" starts on its data folder and kills.</summary>
public sealed class CrashChildVerb : IVerb
{
    public const string Name = "crash-process";

    private readonly Option<string> folder = new("--data-dir") { Required = true };
    private readonly Option<int> seed = new("--seed");
    private readonly Option<string> before = new("--before") { Description = "The line of the last frame that the save holds." };

    public Command Create()
    {
        var command = new Command(Name, "The game that crash kills.") { folder, seed, before };
        command.Hidden = true;
        // Without --before the value is null, and null goes on as the frame; CrashFrame.Parse sees
        // only a line that was given.
        command.SetAction(line => CrashChild.Run(line.GetRequiredValue(folder), line.GetValue(seed), line.GetValue(before) is { } frame ? CrashFrame.Parse(frame) : null));
        return command;
    }
}

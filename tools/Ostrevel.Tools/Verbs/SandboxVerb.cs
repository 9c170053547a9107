/*
 * Starts DesktopApp with Sandbox.BuildMetered as the builder of the scene. The launch options name
 * only the data folder, which the command line must give, and leave the rest at their defaults.
 */
using System.CommandLine;
using Ostrevel.Desktop;

namespace Ostrevel.Tools;

/// <summary>Opens the real window on the sandbox instead of the game.</summary>
public sealed class SandboxVerb : IVerb
{
    public Command Create()
    {
        var folder = new Option<string>("--data-dir") { Description = "Where its log and store go.", HelpName = "DIR", Required = true };
        var command = new Command("sandbox", "Open the window on a busy scene that logs its input, frame rate and allocations.") { folder };
        command.SetAction(line => DesktopApp.Run(new LaunchOptions(DataFolder: line.GetValue(folder)), Sandbox.BuildMetered));
        return command;
    }
}

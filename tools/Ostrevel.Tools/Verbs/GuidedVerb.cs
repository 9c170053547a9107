using System.CommandLine;
using Ostrevel.Desktop;

namespace Ostrevel.Tools;

/// <summary>Runs the game in the real window with a <see cref="Guide"/>, for scripts that play it from outside.</summary>
public sealed class GuidedVerb : IVerb
{
    public Command Create()
    {
        var folder = new Option<string>("--data-dir") { Description = "Where its log and store go.", HelpName = "DIR", Required = true };
        var command = new Command("guided", "Run the game, and log where its buttons are and which swipe is good.") { folder };
        command.SetAction(line => DesktopApp.Run(new LaunchOptions(DataFolder: line.GetValue(folder)), () =>
        {
            Boot.Game();
            new Node("Guide").Add<Guide>();
        }));
        return command;
    }
}

using System.CommandLine;
using Ostrevel.Desktop;
using Ostrevel.Game.Editor;

namespace Ostrevel.Tools;

/// <summary>Runs the game or the editor in the real window with a <see cref="Guide"/>, for scripts that play it from outside.</summary>
public sealed class GuidedVerb : IVerb
{
    public Command Create()
    {
        var folder = new Option<string>("--data-dir") { Description = "Where its log and store go.", HelpName = "DIR", Required = true };
        var editor = new Option<bool>("--editor") { Description = "Run the level editor instead." };
        var command = new Command("guided", "Run the game, and log where its controls are and which swipe is good.") { folder, editor };
        command.SetAction(line => DesktopApp.Run(new LaunchOptions(line.GetValue(editor), line.GetValue(folder)), () =>
        {
            if (line.GetValue(editor))
                SceneMapTool.Open();
            else
                Boot.Game();
            new Node("Guide").Add<Guide>();
        }));
        return command;
    }
}

/*
 * Runs the desktop app through the command line, whose result becomes the process's exit code.
 */
using Ostrevel.Desktop;
using Ostrevel.Game;
using Ostrevel.Game.Editor;

// Options.Editor decides two things together: the editor opens its map tool and gets no title
// rehearsal.
return CommandLine.Run(
    args,
    options => DesktopApp.Run(options, options.Editor ? SceneMapTool.Open : Boot.Game, ahead: options.Editor ? null : TitleRehearsal.Begin),
    Console.Out,
    Console.Error,
    new RefusalNotice(new SystemMessageWindow(), Environment.GetEnvironmentVariables(), ContentLibrary.Shipped));

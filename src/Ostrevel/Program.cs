using Ostrevel.Desktop;
using Ostrevel.Game;

return CommandLine.Run(args, options => DesktopApp.Run(options, options.Editor ? Boot.Editor : Boot.Game), Console.Out, Console.Error);

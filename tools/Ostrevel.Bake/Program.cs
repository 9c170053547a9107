/*
 * Parses the arguments into the bake or preview command and returns its exit code to the shell.
 */
using System.CommandLine;
using Ostrevel.Bake;

var bake = new Command("bake", "Bake content/ into artifacts/content. Run it from the repository's root.");
bake.SetAction(_ => Baker.Run(Environment.CurrentDirectory));

return new RootCommand("Turns Ostrevel's sources into what the game loads.") { bake, PreviewCommand.Create() }
    .Parse(args)
    .Invoke();

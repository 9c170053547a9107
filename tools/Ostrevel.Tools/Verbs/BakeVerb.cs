using System.CommandLine;
using Ostrevel.Bake;

namespace Ostrevel.Tools;

/// <summary>Runs the bake by hand, as every build does.</summary>
public sealed class BakeVerb : IVerb
{
    public Command Create()
    {
        var command = new Command("bake", "Bake content/ into artifacts/content. Run it from the repository's root.");
        command.SetAction(_ => Baker.Run(Environment.CurrentDirectory));
        return command;
    }
}

using System.CommandLine;

namespace Ostrevel.Tools;

/// <summary>One verb of the command line.</summary>
public interface IVerb
{
    Command Create();
}

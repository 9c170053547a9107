using System.Reflection;
using System.Reflection.PortableExecutable;

namespace Ostrevel.Tools;

/// <summary>How the game's code was built: in which configuration, and whether compiled ahead to machine code, as a published build of the game is.</summary>
public static class GameBuild
{
    public static bool IsPrecompiled { get; } = HasNativeCode(typeof(Boot).Assembly.Location);

    public static string Configuration { get; } = typeof(Boot).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "unknown";

    private static bool HasNativeCode(string assembly)
    {
        using var reader = new PEReader(File.OpenRead(assembly));
        return reader.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
    }
}

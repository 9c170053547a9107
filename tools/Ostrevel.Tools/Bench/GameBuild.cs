using System.Reflection;
using System.Reflection.PortableExecutable;

namespace Ostrevel.Tools;

/// <summary>How the game's code was built: in which configuration, and whether compiled ahead to machine code, as a published build of the game is.</summary>
public static class GameBuild
{
    public static bool IsPrecompiled { get; } = HasNativeCode(typeof(Boot).Assembly.Location);

    public static string Configuration { get; } = typeof(Boot).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "unknown";

    /// <summary>Whether this is a Release build, which is what a bench measures; if not, it says so.</summary>
    public static bool IsRelease()
    {
        if (Configuration == "Release")
            return true;
        Console.Error.WriteLine($"The bench measures a Release build, and this one is {Configuration}: run it with -c Release.");
        return false;
    }

    /// <summary>The machine's load averages, which are printed beside a bench's figures.</summary>
    public static string Load() => File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

    private static bool HasNativeCode(string assembly)
    {
        using var reader = new PEReader(File.OpenRead(assembly));
        return reader.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
    }
}

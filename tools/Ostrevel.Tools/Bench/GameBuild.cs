using System.Reflection.PortableExecutable;

namespace Ostrevel.Tools;

/// <summary>Whether the game's code was compiled ahead to machine code, as a published build of the game is.</summary>
public static class Precompiled
{
    public static bool Game { get; } = HasNativeCode(typeof(Boot).Assembly.Location);

    private static bool HasNativeCode(string assembly)
    {
        using var reader = new PEReader(File.OpenRead(assembly));
        return reader.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
    }
}

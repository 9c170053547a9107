using System.Runtime;

namespace Ostrevel.Desktop;

/// <summary>
/// Each start records which methods it compiled and in what order, and the next start compiles them on a worker of
/// the runtime's ahead of the main thread, which then finds most of the code it runs before the title's first frame
/// already made. A start with no record, or whose folder cannot be written, only compiles as it goes.
/// </summary>
public static class WarmStart
{
    /// <summary>
    /// Begins with the record called <paramref name="name"/> in the existing <paramref name="folder"/>, written anew
    /// when the program quits: only a program that holds the folder may begin, or a copy refused at the door would
    /// leave its short record for the next start.
    /// </summary>
    public static void Begin(string folder, string name)
    {
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile($"{name}.jit");
    }
}

using System.Runtime.CompilerServices;

namespace Ostrevel.Tests;

/// <summary>Tests that step worlds keep a pool thread each, and would leave none for the sockets that other tests wait on.</summary>
internal static class ThreadPoolRoom
{
    [ModuleInitializer]
    internal static void Make() => ThreadPool.SetMinThreads(4 * Environment.ProcessorCount, 4 * Environment.ProcessorCount);
}

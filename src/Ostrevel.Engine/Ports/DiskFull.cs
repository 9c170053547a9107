namespace Ostrevel.Engine;

/// <summary>Tells a write that failed for lack of room from other failures, and makes one like it.</summary>
public static class DiskFull
{
    private const int NoSpaceOnUnix = 28;
    private const int DiskFullOnWindows = unchecked((int)0x80070070);
    private const int HandleDiskFullOnWindows = unchecked((int)0x80070027);

    public static bool Means(Exception failure) =>
        failure is IOException { HResult: NoSpaceOnUnix or DiskFullOnWindows or HandleDiskFullOnWindows };

    public static IOException Failure(string what) =>
        new($"{what}: there is no room left on the disk.", OperatingSystem.IsWindows() ? DiskFullOnWindows : NoSpaceOnUnix);
}

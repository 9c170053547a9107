namespace Ostrevel.Engine;

/// <summary>Tells a write that failed for lack of room from other failures, and makes one like it.</summary>
public static class DiskFull
{
    private const int NoSpaceOnUnix = 28;
    private const int DiskFullOnWindows = unchecked((int)0x80070070);
    private const int HandleDiskFullOnWindows = unchecked((int)0x80070027);

    public static bool Means(Exception failure) =>
        failure is IOException { HResult: NoSpaceOnUnix or DiskFullOnWindows or HandleDiskFullOnWindows };

    /// <summary>The bytes free on the disk that holds the folder; as many as can be when the system cannot say, as for a network share.</summary>
    public static long RoomIn(string folder)
    {
        try
        {
            return new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace;
        }
        catch (Exception failure) when (failure is ArgumentException or IOException or UnauthorizedAccessException)
        {
            return long.MaxValue;
        }
    }

    public static IOException Failure(string what) =>
        new($"{what}: there is no room left on the disk.", OperatingSystem.IsWindows() ? DiskFullOnWindows : NoSpaceOnUnix);
}

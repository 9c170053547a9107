using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Ostrevel.Desktop;

/// <summary>
/// Whether the file at a path is the one that is open, and not only a file of the same name: a file removed while it is
/// open lives on unnamed, and another may take its name.
/// </summary>
internal static unsafe partial class FileIdentity
{
    /// <summary>Room for the system's file status on every Linux; the device and the file's number lead it on each of them.</summary>
    private const int StatusBytes = 256;

    /// <summary>
    /// The C library names its calls for a file's status only from glibc 2.33 on; an older one, as the systems that
    /// still ship 2.28 or 2.31, has other names for them, and calling those that it lacks would throw on every look.
    /// </summary>
    private static readonly bool CanCompare = OperatingSystem.IsLinux() && HasStatusCalls();

    public static bool IsAt(SafeFileHandle open, string path)
    {
        if (!CanCompare)
        {
            // Elsewhere an open file's name cannot be taken from it, or the system keeps no number to compare.
            return File.Exists(path);
        }

        var named = stackalloc ulong[StatusBytes / sizeof(ulong)];
        var held = stackalloc ulong[StatusBytes / sizeof(ulong)];
        var success = false;
        open.DangerousAddRef(ref success);
        try
        {
            return Status(path, named) == 0 && StatusOf((int)open.DangerousGetHandle(), held) == 0 && named[0] == held[0] && named[1] == held[1];
        }
        finally
        {
            if (success)
                open.DangerousRelease();
        }
    }

    private static bool HasStatusCalls()
    {
        // Each call is bound at its first use, so both are made once here, whatever they answer.
        var status = stackalloc ulong[StatusBytes / sizeof(ulong)];
        try
        {
            _ = Status("/", status);
            _ = StatusOf(0, status);
            return true;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Status(string path, ulong* status);

    [LibraryImport("libc", EntryPoint = "fstat")]
    private static partial int StatusOf(int descriptor, ulong* status);
}

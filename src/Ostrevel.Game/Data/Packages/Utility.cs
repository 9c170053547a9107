/*
 * Maps an operating system to its asset folder through one table, which also serves to detect the
 * running system.
 */
using System.Runtime.InteropServices;

namespace Ostrevel.Game.AssetBundles;

/// <summary>The names of the platforms' folders on the episode server.</summary>
public static class Utility
{
    private static readonly IReadOnlyList<(OSPlatform Platform, string Folder)> Folders =
    [
        (OSPlatform.OSX, "StandaloneOSX"),
        (OSPlatform.Windows, "StandaloneWindows"),
        (OSPlatform.Linux, "StandaloneLinux"),
        (OSPlatform.Create("IOS"), "iOS"),
        (OSPlatform.Create("ANDROID"), "Android"),
        (OSPlatform.Create("BROWSER"), "WebGL"),
        (OSPlatform.Create("TVOS"), "tvOS"),
    ];

    /// <summary>
    /// An unlisted platform yields a default row whose Folder is null, so its own name is returned.
    /// </summary>
    public static string GetPlatformForAssetBundles(OSPlatform platform) => Folders.FirstOrDefault(row => row.Platform == platform).Folder ?? platform.ToString();

    /// <summary>
    /// The first row matching the running system wins; with none, FreeBSD, absent from the table,
    /// gives "FREEBSD".
    /// </summary>
    public static string GetPlatformName() =>
        GetPlatformForAssetBundles(Folders.Select(row => row.Platform).FirstOrDefault(RuntimeInformation.IsOSPlatform, OSPlatform.FreeBSD));
}

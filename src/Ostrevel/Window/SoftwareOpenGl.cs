namespace Ostrevel.Desktop;

/// <summary>
/// Tells an OpenGL that draws on the CPU itself from one that a graphics card drives. On a software one every pixel
/// that Skia sends is filled by the CPU all the same, after its compiler has made a program of each of Skia's shaders:
/// the window's own drawing on the CPU keeps the same pace for less work, and holds about a hundred megabytes less.
/// </summary>
public static class SoftwareOpenGl
{
    /// <summary>How the software rasterisers of each system name themselves, as a part of the renderer's name.</summary>
    private static readonly string[] Names = ["llvmpipe", "softpipe", "Software Rasterizer", "GDI Generic", "Apple Software Renderer", "Basic Render Driver"];

    /// <summary>
    /// Where Linux's hardware OpenGL reaches its card: the kernel's display drivers, virtual machines' among them,
    /// NVIDIA's own driver, and the graphics of a Linux under Windows.
    /// </summary>
    private static readonly string[] DevicePatterns = ["dri", "nvidia*", "dxg"];

    public static bool IsSoftware(string renderer) => Names.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// False where the OpenGL could only be a software one, known without loading it: a library that is loaded is
    /// never quite given back, and this one's compiler holds some 40 MB once it has been set up.
    /// </summary>
    public static bool MayBeHardware(string devices = "/dev") =>
        !OperatingSystem.IsLinux() || (Directory.Exists(devices) && DevicePatterns.Any(pattern => Directory.EnumerateFileSystemEntries(devices, pattern).Any()));
}

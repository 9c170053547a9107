/*
 * Checks both ways of telling software rendering: by the renderer's name, and on Linux by the
 * entries of a device folder, before OpenGL is loaded.
 */
namespace Ostrevel.Desktop.Tests;

public sealed class SoftwareOpenGlTests
{
    /// <summary>
    /// Case must not matter, as SOFTPIPE shows. LLVM alone proves nothing, since the AMD row names
    /// it too, and D3D12 stands before both a software and a hardware renderer.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("zink Vulkan 1.3(llvmpipe (LLVM 19.1.7, 256 bits) (MESA_LLVMPIPE))", true)]
    [InlineData("Mesa Offscreen SOFTPIPE", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Apple Software Renderer", true)]
    [InlineData("D3D12 (Microsoft Basic Render Driver)", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49, 6.1.0-18-amd64)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("Apple M1", false)]
    [InlineData("D3D12 (NVIDIA GeForce RTX 3060)", false)]
    public void TellsSoftwareRenderersByTheirNames(string renderer, bool isSoftware) =>
        Assert.Equal(isSoftware, SoftwareOpenGl.IsSoftware(renderer));

    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "null", "shm/", "pts/", "input/" }, false)]
    [InlineData(new[] { "null", "dri/" }, true)]
    [InlineData(new[] { "nvidia0", "nvidiactl" }, true)]
    [InlineData(new[] { "dxg" }, true)]
    public void OnLinuxLooksForAGraphicsDeviceBeforeLoadingOpenGl(string[] entries, bool mayBeHardware)
    {
        // Skipped rather than passed on other systems, so the report doesn't claim a check that
        // never ran.
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Elsewhere only the renderer's name tells.");
        using var devices = new TemporaryFolder();
        foreach (var entry in entries)
        {
            // A trailing slash marks a folder, as dri is; other entries become empty files, so the
            // answer can rest only on names and kinds.
            if (entry.EndsWith('/'))
                Directory.CreateDirectory(devices[entry.TrimEnd('/')]);
            else
                File.WriteAllText(devices[entry], "");
        }

        Assert.Equal(mayBeHardware, SoftwareOpenGl.MayBeHardware(devices.Root));
    }
}

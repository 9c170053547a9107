using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Ostrevel.Desktop;

/// <summary>A window that Skia draws into through OpenGL.</summary>
internal sealed unsafe class OpenGlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext gpu) : WindowSurface(window)
{
    private const int StencilBits = 8;
    private const int ChannelBits = 8;
    private const uint Rgba8 = 0x8058;
    private const uint Renderer = 0x1F01;

    public override GRContext Gpu => gpu;

    /// <summary>
    /// Gives null when the machine has no OpenGL that Skia can use, or, unless <paramref name="evenSoftware"/>, only a
    /// software one, and then says why in <paramref name="declined"/>. A software one is told by its renderer's name
    /// before Skia compiles anything for it, and its library is given back.
    /// </summary>
    public static OpenGlSurface? TryOpen(bool evenSoftware, out string? declined)
    {
        declined = evenSoftware || SoftwareOpenGl.MayBeHardware() ? null : "this machine has no graphics device for OpenGL";
        if (declined is not null)
            return null;

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        foreach (var channel in (SDL_GLAttr[])[SDL_GLAttr.SDL_GL_RED_SIZE, SDL_GLAttr.SDL_GL_GREEN_SIZE, SDL_GLAttr.SDL_GL_BLUE_SIZE])
            SDL_GL_SetAttribute(channel, ChannelBits);

        var window = CreateWindow(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is null)
            return null;

        var context = SDL_GL_CreateContext(window);
        if (context is not null && !evenSoftware && RendererName() is { } renderer && SoftwareOpenGl.IsSoftware(renderer))
        {
            declined = $"OpenGL here is a software one ({renderer})";
            SDL_GL_DestroyContext(context);
            SDL_DestroyWindow(window);
            SDL_GL_UnloadLibrary();
            return null;
        }

        using var functions = context is null ? null : GRGlInterface.Create(FindFunction);
        if (functions is not null && GRContext.CreateGl(functions) is { } gpu)
        {
            SDL_GL_SetSwapInterval(1);
            return new OpenGlSurface(window, context, gpu);
        }

        if (context is not null)
            SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        return null;
    }

    public override void Present(in Parts<SKRectI>? only)
    {
        gpu.Flush();
        SDL_GL_SwapWindow(Handle);
    }

    protected override SKSurface CreateSurface(SKSizeI pixels)
    {
        using var target = new GRBackendRenderTarget(pixels.Width, pixels.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        return SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    protected override void Release()
    {
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
    }

    /// <summary>The name of the current context's renderer, as the driver gives it.</summary>
    private static string? RendererName()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return getString is null ? null : Marshal.PtrToStringUTF8((IntPtr)getString(Renderer));
    }

    /// <summary>X11's loader makes up an address for any name, and Skia would call the EGL ones.</summary>
    private static IntPtr FindFunction(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}

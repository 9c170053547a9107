using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Ostrevel.Desktop;

/// <summary>A window and the Skia surface that is shown in it.</summary>
internal abstract unsafe class WindowSurface(SDL_Window* handle) : IDisposable
{
    private SKSurface? surface;
    private SKSizeI size;

    public SDL_Window* Handle { get; } = handle;

    /// <summary>Absent when drawing is done on the CPU.</summary>
    public virtual GRContext? Gpu => null;

    /// <summary>The surface for the next frame, as large as the window now is.</summary>
    /// <param name="isKept">The surface still holds the last frame that was presented, to draw only a part of it again.</param>
    public SKSurface BeginFrame(out SKSizeI pixels, out bool isKept)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        pixels = new SKSizeI(Math.Max(width, 1), Math.Max(height, 1));
        isKept = KeepsPixels && surface is not null && pixels == size && !IsStale;
        if (surface is null || pixels != size || IsStale)
        {
            surface?.Dispose();
            (surface, size) = (CreateSurface(pixels), pixels);
        }

        return surface;
    }

    /// <summary>Shows the frame: only the pixels in the parts of <paramref name="only"/> changed, where it is given.</summary>
    public abstract void Present(in Parts<SKRectI>? only);

    /// <summary>The surface's pixels stay as they were drawn from one frame to the next.</summary>
    protected virtual bool KeepsPixels => false;

    /// <summary>True once the pixels that the surface draws into are gone, though the window's size is the same.</summary>
    protected virtual bool IsStale => false;

    public void Dispose()
    {
        surface?.Dispose();
        Release();
        SDL_DestroyWindow(Handle);
    }

    /// <summary>Makes the window hidden, to be shown once it has a picture.</summary>
    protected static SDL_Window* CreateWindow(SDL_WindowFlags flags) => SDL_CreateWindow(
        GameWindow.Title,
        Viewport.DesignWidth,
        Viewport.DesignHeight,
        flags | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);

    protected abstract SKSurface CreateSurface(SKSizeI pixels);

    protected abstract void Release();
}

using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Ostrevel.Desktop;

/// <summary>A window whose picture Skia draws in memory, for machines with no OpenGL.</summary>
internal sealed unsafe class CpuSurface(SDL_Window* window) : WindowSurface(window)
{
    private SKBitmap? bitmap;
    private SDL_Surface* picture;

    public static CpuSurface? TryOpen()
    {
        // Otherwise the desktop's window surface would be shown through OpenGL where there is one, which is the very
        // library that a software OpenGL is left for, loaded once more for one texture.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        var window = CreateWindow(0);
        return window is null ? null : new CpuSurface(window);
    }

    public override void Present()
    {
        SDL_BlitSurface(picture, null, SDL_GetWindowSurface(Handle), null);
        SDL_UpdateWindowSurface(Handle);
    }

    protected override SKSurface CreateSurface(SKSizeI pixels)
    {
        Release();
        bitmap = new SKBitmap(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        picture = SDL_CreateSurfaceFrom(pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        return SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
    }

    protected override void Release()
    {
        SDL_DestroySurface(picture);
        bitmap?.Dispose();
    }
}

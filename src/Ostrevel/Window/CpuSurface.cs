using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Ostrevel.Desktop;

/// <summary>
/// A window whose picture Skia draws in memory: straight into the pixels that the desktop shows where they are laid out
/// as Skia's own, and otherwise into a picture of its own that is copied there.
/// </summary>
internal sealed unsafe class CpuSurface(SDL_Window* window) : WindowSurface(window)
{
    private SDL_Surface* shown;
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

    /// <summary>The window's surface is made anew when the window is resized, and sometimes when it is shown.</summary>
    protected override bool IsStale => SDL_GetWindowSurface(Handle) != shown;

    /// <summary>The pixels stay in memory, the desktop's or this surface's own, and nothing else draws there.</summary>
    protected override bool KeepsPixels => true;

    public override void Present(in Parts<SKRectI>? only)
    {
        if (only is not { } part)
        {
            if (picture is not null)
                SDL_BlitSurface(picture, null, shown, null);
            SDL_UpdateWindowSurface(Handle);
            return;
        }

        var rects = stackalloc SDL_Rect[Parts<SKRectI>.Most];
        var count = 0;
        for (var i = 0; i < part.Count; i++)
        {
            if (part[i].IsEmpty)
                continue;
            rects[count] = new SDL_Rect { x = part[i].Left, y = part[i].Top, w = part[i].Width, h = part[i].Height };
            if (picture is not null)
                SDL_BlitSurface(picture, &rects[count], shown, &rects[count]);
            count++;
        }

        if (count > 0)
            SDL_UpdateWindowSurfaceRects(Handle, rects, count);
    }

    protected override SKSurface CreateSurface(SKSizeI pixels)
    {
        Release();
        shown = SDL_GetWindowSurface(Handle);
        if (shown is not null && shown->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888)
            return SKSurface.Create(new SKImageInfo(shown->w, shown->h, SKColorType.Bgra8888, SKAlphaType.Premul), shown->pixels, shown->pitch);

        bitmap = new SKBitmap(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        picture = SDL_CreateSurfaceFrom(pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        return SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
    }

    protected override void Release()
    {
        SDL_DestroySurface(picture);
        picture = null;
        bitmap?.Dispose();
        bitmap = null;
    }
}

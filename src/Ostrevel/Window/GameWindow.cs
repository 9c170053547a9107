using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Ostrevel.Desktop;

/// <summary>The program's one window.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Ostrevel";

    private const string IconKey = "App/icon";
    private const int SmallestWidth = 640;
    private const int SmallestHeight = 360;
    private const float LargestShareOfDesktop = 0.9f;

    private bool isShown;

    /// <param name="evenSoftwareOpenGl">Draws with OpenGL where it is a software one too, as it does where a graphics card drives it.</param>
    public GameWindow(Action<LogEntry> log, bool evenSoftwareOpenGl)
    {
        SDL_SetAppMetadata(Title, typeof(GameWindow).Assembly.GetName().Version!.ToString(3), "ostrevel");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Through XInput2, a very quick click arrives twice under a window manager that watches for clicks.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || FellBackToNoDisplay)
            throw new StartupException("There is no display to open a window on.");

        Surface = OpenGlSurface.TryOpen(evenSoftwareOpenGl, out var declined) ?? (WindowSurface?)CpuSurface.TryOpen() ?? throw new StartupException($"Cannot open a window: {SDL_GetError()}");
        var how = Surface.Gpu is not null ? "with OpenGL" : declined is null ? "on the CPU" : $"on the CPU, as {declined}";
        log(new LogEntry(LogLevel.Info, $"Drawing {how} ({SDL_GetCurrentVideoDriver()})."));
        SDL_SetWindowMinimumSize(Handle, SmallestWidth, SmallestHeight);
        SizeForDisplay();
        SetIcon();
        SDL_StartTextInput(Handle);
    }

    public WindowSurface Surface { get; }

    public bool IsMinimised => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    private static bool FellBackToNoDisplay => SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null;

    private SDL_Window* Handle => Surface.Handle;

    /// <summary>A point of the window, as its events give it, in screen space.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        var (width, height) = Pixels;
        return Viewport.Fit(width, height).ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(Handle));
    }

    /// <summary>The window's size in pixels, which may be more than its size on the desktop.</summary>
    public (int Width, int Height) Pixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    /// <param name="area">The parts of the screen, in screen points, that differs from the frame before; null for all of it.</param>
    public void Draw(SkiaRenderer renderer, Action draw, in Parts<Rect>? area)
    {
        var surface = Surface.BeginFrame(out var pixels, out var isKept);
        var only = isShown && isKept && area is { } changed ? Viewport.Fit(pixels.Width, pixels.Height).Covering(changed) : (Parts<SKRectI>?)null;
        renderer.DrawFrame(surface, pixels.Width, pixels.Height, draw, only);
        if (!isShown)
            isShown = SDL_ShowWindow(Handle);
        Surface.Present(only);
    }

    public void Dispose()
    {
        Surface.Dispose();
        SDL_Quit();
    }

    /// <summary>Some desktops measure windows in pixels however dense those are, and some are smaller than the design.</summary>
    private void SizeForDisplay()
    {
        SDL_Rect desktop;
        var display = SDL_GetDisplayForWindow(Handle);
        if (!SDL_GetDisplayUsableBounds(display, &desktop))
            return;

        var room = Viewport.Fit(desktop.w, desktop.h).Scale * LargestShareOfDesktop;
        var scale = Math.Min(room, Math.Max(1, SDL_GetDisplayContentScale(display)));
        SDL_SetWindowSize(Handle, (int)(Viewport.DesignWidth * scale), (int)(Viewport.DesignHeight * scale));
        SDL_SetWindowPosition(Handle, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
    }

    private void SetIcon()
    {
        if (ContentLibrary.Shipped.Sprites.GetValueOrDefault(IconKey) is not { Source: var source } sprite)
            return;

        var format = new SKImageInfo((int)source.Width, (int)source.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var pixels = SKBitmap.Decode(sprite.Texture.Load!(), format);
        var icon = SDL_CreateSurfaceFrom(pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }
}

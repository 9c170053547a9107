using static SDL.SDL3;

namespace Ostrevel.Desktop;

/// <summary>The system's own message window, which SDL opens before it has started and with no window of the program's.</summary>
public sealed unsafe class SystemMessageWindow : IMessageWindow
{
    public bool Show(string title, string text) => SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, text, null);
}

using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Ostrevel.Desktop;

/// <summary>Lets Ctrl+C or the system's shutdown close the window as the player would, so that the game saves. A second signal ends it at once.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private bool hasAsked;

    public QuitSignals() =>
        registrations = [PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToQuit), PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToQuit)];

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    private unsafe void AskToQuit(PosixSignalContext signal)
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        signal.Cancel = !Interlocked.Exchange(ref hasAsked, true) && SDL_PushEvent(&quit);
    }
}

/*
 * Plays the mixer's sound by pull: SDL calls Feed when the stream wants data, and Feed has the
 * mixer fill it. Open starts the stream, which SDL opens paused, or logs and cleans up. A GCHandle
 * carries the managed mixer through SDL's untyped pointer, so it has to outlive the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Ostrevel.Desktop;

/// <summary>The system's sound device, fed by the mixer.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int BlockFrames = 512;

    private readonly SDL_AudioStream* stream;
    private GCHandle<Mixer> mixer;

    private Speaker(Mixer source)
    {
        mixer = new GCHandle<Mixer>(source);
        // Two 32-bit floats a frame match the Vector2 layout that Feed hands over as raw bytes.
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Mixer.Rate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(mixer));
    }

    /// <summary>Gives null when there is no device to play on.</summary>
    public static Speaker? Open(Mixer mixer, Action<LogEntry> log)
    {
        var speaker = new Speaker(mixer);
        if (speaker.stream is not null && SDL_ResumeAudioStreamDevice(speaker.stream))
            return speaker;

        log(new LogEntry(LogLevel.Warning, $"Running without sound: {SDL_GetError()}"));
        speaker.Dispose();
        return null;
    }

    public void SetPaused(bool paused) => _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);

    public void Dispose()
    {
        // The stream goes first, since Feed resolves the handle for as long as SDL can call it.
        SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(IntPtr mixer, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var block = stackalloc Vector2[BlockFrames];
        // Whole blocks only, of 512 frames at 8 bytes: a request for 5000 bytes gets two, 8192
        // bytes, and the surplus stays queued in the stream.
        for (; bytesNeeded > 0; bytesNeeded -= BlockFrames * sizeof(Vector2))
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Fill(new Span<Vector2>(block, BlockFrames));
            SDL_PutAudioStreamData(stream, (IntPtr)block, BlockFrames * sizeof(Vector2));
        }
    }
}

namespace Ostrevel.Desktop;

/// <summary>Mixes the playing clips to stereo. The game's thread starts and stops voices; the sound device's thread calls <see cref="Fill"/>.</summary>
public sealed class Mixer(Func<string, Stream?> openContent) : IAudio
{
    public const int Rate = 44100;

    private readonly Dictionary<string, Clip?> clips = [];
    private readonly List<Voice> voices = [];
    private readonly Stack<Voice> endedVoices = new();
    private readonly Limiter limiter = new();
    private readonly Lock gate = new();
    private int lastNumber;

    public int Play(string clip, float volume, float pitch, bool loop)
    {
        if (Load(clip) is not { } samples)
            return 0;
        lock (gate)
        {
            voices.Add((endedVoices.TryPop(out var ended) ? ended : new Voice()).Start(++lastNumber, samples, volume, pitch, loop));
            return lastNumber;
        }
    }

    public void SetVolume(int voice, float volume)
    {
        lock (gate)
            Find(voice)?.Volume = volume;
    }

    public void Stop(int voice)
    {
        lock (gate)
            Find(voice)?.IsStopping = true;
    }

    /// <summary>Writes the next frames, each a left and a right value.</summary>
    public void Fill(Span<Vector2> frames)
    {
        frames.Clear();
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (voices[i].MixInto(frames))
                    continue;
                endedVoices.Push(voices[i].Release());
                voices.RemoveAt(i);
            }
        }

        limiter.Apply(frames);
    }

    private Voice? Find(int number)
    {
        foreach (var voice in voices)
        {
            if (voice.Number == number)
                return voice;
        }

        return null;
    }

    private Clip? Load(string name)
    {
        if (clips.TryGetValue(name, out var clip))
            return clip;

        clip = Clip.Open(openContent($"sound/{name}.wav"));
        if (clip is null)
            Log.Warning($"The sound \"{name}\" is missing or cannot be read.");

        // Music plays from a file of its own for each voice, which closes when the voice ends.
        if (clip?.IsStreamed != true)
            clips[name] = clip;
        return clip;
    }
}

namespace Ostrevel.Engine;

/// <summary>
/// One playing of a clip, safe to keep: once the sound has ended and its place in the player has gone to another,
/// the handle reads as not playing and its <see cref="Stop"/> and <see cref="Volume"/> change nothing.
/// </summary>
public readonly struct AudioSource
{
    private readonly SoundSlot slot;
    private readonly int playing;

    internal AudioSource(SoundSlot slot) => (this.slot, playing, Clip, Loop) = (slot, slot.Playing, slot.Clip, slot.Loop);

    public string Clip { get; }

    public bool Loop { get; }

    public bool IsPlaying => IsCurrent && slot.IsPlaying;

    /// <summary>The volume it plays at; nothing once its place has gone to another sound.</summary>
    public float Volume
    {
        get => IsCurrent ? slot.Volume : 0;
        set
        {
            if (IsCurrent)
                slot.Volume = value;
        }
    }

    private bool IsCurrent => slot is not null && slot.Playing == playing;

    /// <summary>Silences it; its end callback is not called.</summary>
    public void Stop()
    {
        if (IsCurrent)
            slot.Stop();
    }
}

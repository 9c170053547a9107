namespace Ostrevel.Bake.Sound;

/// <summary>White noise that is the same for the same note, so that every bake gives the same bytes.</summary>
public sealed class Noise(Note note)
{
    private uint state = (uint)(note.From * 7919 + note.Seconds * 104729) * 2654435761u | 1;

    /// <summary>The next sample, between -1 and 1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (float)(int)state / int.MaxValue;
    }
}

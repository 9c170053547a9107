namespace Ostrevel.Bake.Sound;

/// <summary>A chord such as <c>Dm7</c>: its root, and its tones in semitones above the root.</summary>
public sealed record Chord(int Root, int[] Intervals)
{
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["sus"] = [0, 5, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
    };

    public static Chord Parse(string name, RecipeLine line)
    {
        var rootLength = name is [_, '#' or 'b', ..] ? 2 : 1;
        return Qualities.TryGetValue(name[rootLength..], out var intervals)
            ? new Chord(Pitch.Parse(name[..rootLength] + "0", line), intervals)
            : throw line.Error($"'{name}' is not a chord");
    }

    /// <summary>All tones, as close above <paramref name="lowest"/> as they go, so that one chord leads smoothly to the next.</summary>
    public IEnumerable<int> VoicedFrom(int lowest) => Intervals.Select(interval => Lift(Root + interval, lowest));

    /// <summary>One tone, counted from the first root at or above <paramref name="lowest"/>.</summary>
    public int Tone(int degree, int lowest, RecipeLine line) => degree switch
    {
        1 or 3 or 5 => Lift(Root, lowest) + Intervals[degree / 2],
        -5 => Tone(5, lowest, line) - Pitch.Octave,
        > 7 => Tone(degree - 7, lowest, line) + Pitch.Octave,
        _ => throw line.Error("a chord tone is -5, 1, 3, 5, 8, 10, 12 or 15"),
    };

    private static int Lift(int pitch, int lowest) => lowest + ((pitch - lowest) % Pitch.Octave + Pitch.Octave) % Pitch.Octave;
}

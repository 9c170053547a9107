using System.Text.RegularExpressions;

namespace Ostrevel.Bake.Sound;

/// <summary>Note names and their pitches, counted in semitones with A4 at 69.</summary>
public static partial class Pitch
{
    public const int Octave = 12;

    private const string Letters = "CDEFGAB";

    private static ReadOnlySpan<int> MajorScale => [0, 2, 4, 5, 7, 9, 11];

    public static double Hertz(double pitch) => 440 * Math.Pow(2, (pitch - 69) / Octave);

    /// <summary>Reads a name such as <c>F#4</c>, moved by <paramref name="shift"/> steps of the C major scale.</summary>
    public static int Parse(string name, RecipeLine line, int shift = 0)
    {
        if (!NoteName().IsMatch(name))
            throw line.Error($"'{name}' is not a note");

        var octaveFromLowest = name[^1] - '0' + 1;
        var (octaves, degree) = Math.DivRem(octaveFromLowest * Letters.Length + Letters.IndexOf(name[0]) + shift, Letters.Length);
        var accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return octaves * Octave + MajorScale[degree] + accidental;
    }

    [GeneratedRegex("^[A-G][#b]?[0-9]$")]
    private static partial Regex NoteName();
}

/*
 * Steps come from Evenly for effects or from a section for other clips, pass through JoinTies, and
 * are then read by Notes into the notes they sound. Ties must be joined first, since the length of
 * a note is taken from the start and end of its step.
 */
namespace Ostrevel.Bake.Sound;

/// <summary>One word of a track, such as <c>C5+E5!</c> or <c>C4>G4/wau</c>, with its time and the chord under it.</summary>
public sealed record Step(string Word, double Start, double End, Chord? Chord = null)
{
    private const string Rest = ".";
    private const string Tie = "-";
    private const string WholeChord = "X";

    /// <summary>
    /// The mark stands at the end of the word and so weighs on all notes joined by a plus.
    /// </summary>
    public double Accent => Word[^1] switch { '!' => 1.35, '?' => 0.55, _ => 1 };

    public static IEnumerable<Step> Evenly(RecipeLine track, double seconds) =>
        RecipeLine.Words(track.Notes).Select((word, i) => new Step(word, i * seconds, (i + 1) * seconds));

    /// <summary>The steps that sound, each lengthened by the ties after it.</summary>
    public static IEnumerable<Step> JoinTies(IEnumerable<Step> steps)
    {
        List<Step> joined = [];
        foreach (var step in steps)
        {
            // A tie after a rest lengthens the rest, which is why rests are kept until the end. A
            // tie with nothing before it is dropped.
            if (step.Word != Tie)
                joined.Add(step);
            else if (joined.Count > 0)
                joined[^1] = joined[^1] with { End = step.End };
        }

        return joined.Where(step => step.Word != Rest);
    }

    public IEnumerable<Note> Notes(RecipeLine track, int shift)
    {
        var halves = Word.TrimEnd('!', '?').Split('/', 2);
        var syllable = halves.Length > 1 ? halves[1] : "a";
        if (syllable == "" || !syllable.All(Phoneme.Letters.ContainsKey))
            throw track.Error($"the voice cannot sing '{syllable}'");

        // Rounded so that equal notes are equal wherever they stand, and are synthesised once.
        var seconds = Math.Round(End - Start, 3);
        var lowest = Pitch.Parse(track.Text("from") ?? "C4", track);
        if (halves[0] == WholeChord)
            return ChordUnder(track).VoicedFrom(lowest).Select(pitch => new Note(pitch, pitch, pitch, seconds, syllable));

        // A glide between two notes gets their midpoint as its middle: C4>G4 becomes 60, 63.5, 67.
        return halves[0].Split('+').Select(glide => glide.Split('>').Select(Read).ToArray() switch
        {
            [var pitch] => new Note(pitch, pitch, pitch, seconds, syllable),
            [var from, var to] => new Note(from, (from + to) / 2, to, seconds, syllable),
            [var from, var via, var to] => new Note(from, via, to, seconds, syllable),
            _ => throw track.Error($"'{glide}' glides through more than three notes"),
        });

        // A bare number is a tone of the current chord, placed from the lowest pitch on; the shift
        // moves only notes written by name.
        double Read(string name) =>
            int.TryParse(name, out var degree) ? ChordUnder(track).Tone(degree, lowest, track) : Pitch.Parse(name, track, shift);
    }

    private Chord ChordUnder(RecipeLine track) => Chord ?? throw track.Error($"'{Word}' needs a section with chords");
}

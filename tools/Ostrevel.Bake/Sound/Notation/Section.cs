/*
 * The heading's bars are parsed into chords at construction, and Fill then lays a track over them,
 * giving each word its time from the meter and the chord under it. Fill is an iterator, so its
 * checks run only as the steps are read.
 */
namespace Ostrevel.Bake.Sound;

/// <summary>A run of bars with their chords. The tracks under it repeat until it is full.</summary>
public sealed class Section(RecipeLine heading, int firstBar)
{
    private readonly Chord[][] chords =
        [.. Bars(heading).Select(bar => bar.Select(name => Chord.Parse(name, heading)).ToArray())];

    public int EndBar => firstBar + chords.Length;

    public IEnumerable<Step> Fill(RecipeLine track, Meter meter)
    {
        var bars = Bars(track);
        // Two bars in a section of four play as 1, 2, 1, 2; three bars, or eight, are refused.
        if (chords.Length % bars.Length != 0)
            throw track.Error($"{bars.Length} bars do not fill a section of {chords.Length}");

        for (var bar = 0; bar < chords.Length; bar++)
        {
            var words = bars[bar % bars.Length];
            if (!meter.Fits(words.Length))
                throw track.Error($"bar {bar + 1} has {words.Length} steps, which do not fit {meter.Beats} beats");

            for (var i = 0; i < words.Length; i++)
            {
                // Chords share the words of a bar by integer division: with two chords and four
                // words, words 0 and 1 get the first and words 2 and 3 the second.
                yield return new Step(
                    words[i],
                    meter.SecondsAt(firstBar + bar + (double)i / words.Length),
                    meter.SecondsAt(firstBar + bar + (i + 1.0) / words.Length),
                    chords[bar][i * chords[bar].Length / words.Length]);
            }
        }
    }

    private static string[][] Bars(RecipeLine line) =>
    [
        .. line.Notes.Split('|').Select(RecipeLine.Words).Select(bar => bar.Length > 0 ? bar : throw line.Error("a bar is empty")),
    ];
}

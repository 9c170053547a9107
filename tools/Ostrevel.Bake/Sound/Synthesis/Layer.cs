/*
 * Play drives a layer: the envelope fixes the length, Fill writes the raw source, the envelope
 * shapes it, and the result is scaled to its level. Sources supply Fill and take their pitch from
 * HertzAt. The fields hold settings only; anything that changes during a note belongs in locals,
 * since several clips may play one layer at the same time.
 */
namespace Ostrevel.Bake.Sound;

/// <summary>One source of sound in an instrument, with the pitch and envelope handling that all sources share.</summary>
public abstract class Layer
{
    /// <summary>Pitches, filters and envelopes are worked out once in so many samples.</summary>
    protected const int ControlPeriod = 16;

    private const double VibratoOnset = 0.25;

    private readonly Envelope envelope;
    private readonly double level;
    private readonly double ratio;
    private readonly double bend;
    private readonly double bendTime;
    private readonly double vibrato;
    private readonly double vibratoRate;

    protected Layer(RecipeLine line, params string[] ownOptions)
    {
        // Sources pass their own option names in, because a name missing from this list is refused
        // as misspelt.
        line.Allow(["level", "ratio", "bend", "bendtime", "vibrato", "rate", .. Envelope.Options, .. ownOptions]);
        envelope = new Envelope(line);
        level = line.Number("level", 1);
        ratio = line.Number("ratio", 1);
        bend = line.Number("bend");
        bendTime = line.Number("bendtime", 0.02);
        vibrato = line.Number("vibrato");
        vibratoRate = line.Number("rate", 5.5);
    }

    /// <summary>The note, peaking at the layer's level whatever the source, so that recipes are easy to balance.</summary>
    public float[] Play(Note note)
    {
        var samples = new float[Signal.Samples(envelope.Length(note))];
        Fill(samples, note);
        ApplyEnvelope(samples, note);

        var levelled = new float[samples.Length];
        // The peak is taken after the envelope, which may have softened the loudest part of the
        // source. A silent layer stays at zero and is not divided by its peak.
        if (Signal.Peak(samples) is > 0 and var peak)
            Signal.Add(samples, level / peak, levelled);
        return levelled;
    }

    protected abstract void Fill(float[] samples, Note note);

    /// <summary>
    /// The bend is strongest at time 0 and then dies away, so an upward one raises this figure and
    /// a downward one does not.
    /// </summary>
    protected double HighestHertz(Note note) => ratio * Pitch.Hertz(note.Highest + Math.Max(bend, 0));

    protected double HertzAt(int sample, Note note)
    {
        var time = Signal.Seconds(sample);
        var wobble = vibrato * Signal.Ease(time / VibratoOnset) * Math.Sin(Math.Tau * vibratoRate * time);
        // Bend and wobble are added in semitones, before the ratio multiplies the frequency. A
        // bend of 12 with a bendtime of 0.02 has about 4.4 semitones left after 0.02 seconds.
        return ratio * Pitch.Hertz(note.PitchAt(time) + bend * Math.Exp(-time / bendTime) + wobble);
    }

    private void ApplyEnvelope(float[] samples, Note note)
    {
        var gain = 0.0;
        for (var start = 0; start < samples.Length; start += ControlPeriod)
        {
            var end = Math.Min(start + ControlPeriod, samples.Length);
            // The gain moves in a straight line to the envelope's value at the end of the block,
            // as jumps every 16 samples would be heard. From 0 to 0.8 over a full block it rises
            // by 0.05 a sample.
            var change = (envelope.At(Signal.Seconds(end), note) - gain) / (end - start);
            for (var i = start; i < end; i++, gain += change)
                samples[i] *= (float)gain;
        }
    }
}

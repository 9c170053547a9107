/*
 * Drives a chain of four resonant low-pass filters with a harmonic buzz and a little noise, then
 * adds hiss that bypasses the chain. Fill makes every sample, but pitch, mouth shape and filter
 * tuning change only once per ControlPeriod. Both noise draws of a sample come from one Noise, so
 * their order affects the baked bytes.
 */
namespace Ostrevel.Bake.Sound;

/// <summary>Sings the note's syllable: a buzz through the moving resonances of a mouth.</summary>
public sealed class VoiceLayer(RecipeLine line) : Layer(line, "formants")
{
    private const double Breathiness = 0.05;
    private const double HissQ = 2.5;
    private const double HissGain = 4;
    private const double FourthFormant = 3500;

    /// <summary>
    /// The mouth moves once per ControlPeriod samples, so the 6 Hz corner is multiplied by that
    /// period to give the share covered in one step.
    /// </summary>
    private static readonly double TongueSpeed = Signal.Smoothing(6 * ControlPeriod);
    private static readonly double BreathSpeed = Signal.Smoothing(22 * ControlPeriod);
    private static readonly double[] Buzz = [.. Enumerable.Range(1, 40).Select(harmonic => Math.Pow(harmonic, -0.75))];

    /// <summary>Above 1 for a smaller mouth.</summary>
    private readonly double formants = line.Number("formants", 1);

    protected override void Fill(float[] samples, Note note)
    {
        var cords = new Oscillator(Buzz, HighestHertz(note));
        var noise = new Noise(note);
        Filter[] tract = [new(), new(), new(), new()];
        var teeth = new Filter();
        var mouth = Phoneme.At(note.Syllable, 0);
        var hertz = 0.0;

        for (var i = 0; i < samples.Length; i++)
        {
            if (i % ControlPeriod == 0)
            {
                hertz = HertzAt(i, note);
                // Starts from the mouth reached so far, which smooths the change of letter;
                // HissHertz is not blended and jumps to the target's.
                mouth = mouth.Towards(Phoneme.At(note.Syllable, Signal.Seconds(i) / note.Seconds), TongueSpeed, BreathSpeed);
                Shape(tract, mouth);
                teeth.Tune(mouth.HissHertz * formants, HissQ);
            }

            var voiced = (cords.Next(hertz) + Breathiness * noise.Next()) * mouth.Voice;
            foreach (var resonance in tract)
                voiced = resonance.Run(voiced).Low;
            samples[i] = (float)(voiced + teeth.Run(noise.Next()).Band * mouth.Hiss * HissGain);
        }
    }

    private void Shape(Filter[] tract, Phoneme mouth)
    {
        ReadOnlySpan<double> centres = [mouth.F1, mouth.F2, mouth.F3, FourthFormant];
        ReadOnlySpan<double> bandwidths = [110, 130, 190, 280];
        // Q is centre over bandwidth, so 730 / 110 gives about 6.6 for an a. Scaling only the
        // tuned centre by formants leaves Q unchanged.
        for (var i = 0; i < tract.Length; i++)
            tract[i].Tune(centres[i] * formants, centres[i] / bandwidths[i]);
    }
}

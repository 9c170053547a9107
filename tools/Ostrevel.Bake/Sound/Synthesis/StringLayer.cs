namespace Ostrevel.Bake.Sound;

/// <summary>A plucked string: the higher a harmonic, the sooner it dies, so the note mellows as it rings.</summary>
public sealed class StringLayer(RecipeLine line) : Layer(line, "damping", "position")
{
    private const int MostHarmonics = 14;
    private const double HighestHarmonicHertz = 9000;
    private const double Inaudible = 1e-4;

    private readonly double damping = line.Number("damping", 4);
    private readonly double position = line.Number("position", 0.2);

    protected override void Fill(float[] samples, Note note)
    {
        var hertz = HertzAt(0, note);
        for (var harmonic = 1; harmonic <= MostHarmonics && harmonic * hertz < HighestHarmonicHertz; harmonic++)
        {
            // Harmonics with a node under the finger are not set ringing.
            var level = Math.Sin(Math.PI * harmonic * position) / Math.Pow(harmonic, 1.5);
            var lossPerSecond = damping * (harmonic - 1);
            AddHarmonic(samples, harmonic * hertz, level, lossPerSecond);
        }
    }

    private static void AddHarmonic(float[] samples, double hertz, double level, double lossPerSecond)
    {
        var turn = Complex.FromPolarCoordinates(Math.Exp(-lossPerSecond / Signal.Rate), Math.Tau * hertz / Signal.Rate);
        Complex phasor = level;
        for (var i = 0; i < samples.Length && Math.Abs(phasor.Real) + Math.Abs(phasor.Imaginary) > Inaudible; i++)
        {
            samples[i] += (float)phasor.Imaginary;
            phasor *= turn;
        }
    }
}

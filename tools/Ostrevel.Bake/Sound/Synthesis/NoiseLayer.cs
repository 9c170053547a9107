namespace Ostrevel.Bake.Sound;

/// <summary>A band of noise around the note's pitch: air, rumble or, broken into grains, crumbs and paper.</summary>
public sealed class NoiseLayer(RecipeLine line) : Layer(line, "q", "grains")
{
    private const float GrainFade = 0.992f;

    private readonly double q = line.Number("q", 1);
    private readonly double grainsPerSecond = line.Number("grains");

    protected override void Fill(float[] samples, Note note)
    {
        var noise = new Noise(note);
        var band = new Filter();

        // A band-pass alone lets much hiss through above its pitch.
        var roof = new Filter();
        var grain = 1f;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % ControlPeriod == 0)
            {
                var hertz = HertzAt(i, note);
                band.Tune(hertz, q);
                roof.Tune(2 * hertz, Math.Sqrt(0.5));
            }

            if (grainsPerSecond > 0)
                grain = Math.Abs(noise.Next()) < grainsPerSecond / Signal.Rate ? Math.Abs(noise.Next()) : grain * GrainFade;
            samples[i] = (float)roof.Run(band.Run(noise.Next() * grain).Band).Low;
        }
    }
}

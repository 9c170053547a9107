namespace Ostrevel.Bake.Sound;

/// <summary>A sine or a sum of harmonics: one partial of a mallet or bell, or the body of a flute, horn or pad.</summary>
public sealed class ToneLayer(RecipeLine line) : Layer(line, "harmonics")
{
    private readonly double[] harmonics = line.Numbers("harmonics", 1);

    protected override void Fill(float[] samples, Note note)
    {
        var oscillator = new Oscillator(harmonics, HighestHertz(note));
        var hertz = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % ControlPeriod == 0)
                hertz = HertzAt(i, note);
            samples[i] = oscillator.Next(hertz);
        }
    }
}

namespace Ostrevel.Bake.Sound;

/// <summary>Plays one cycle of summed harmonics over and over.</summary>
public sealed class Oscillator
{
    private const int TableSize = 2048;

    /// <summary>Harmonics above this are left out; past half the sample rate they would fold back as whistles.</summary>
    private const double HighestHertz = 15000;

    private static readonly float[] Sine = [.. Enumerable.Range(0, TableSize).Select(i => (float)Math.Sin(Math.Tau * i / TableSize))];

    private readonly float[] cycle = new float[TableSize + 1];
    private double position;

    public Oscillator(IEnumerable<double> harmonics, double highestFundamental)
    {
        foreach (var (index, level) in harmonics.Take((int)(HighestHertz / highestFundamental)).Index())
        {
            for (var i = 0; i < cycle.Length; i++)
                cycle[i] += (float)level * Sine[i * (index + 1) % TableSize];
        }
    }

    public float Next(double hertz)
    {
        var whole = (int)position;
        var sample = float.Lerp(cycle[whole], cycle[whole + 1], (float)(position - whole));
        position += hertz * TableSize / Signal.Rate;
        while (position >= TableSize)
            position -= TableSize;
        return sample;
    }
}

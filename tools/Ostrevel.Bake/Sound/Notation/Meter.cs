namespace Ostrevel.Bake.Sound;

/// <summary>The clock of a piece of music.</summary>
/// <param name="Swing">How much longer the first half of each beat is: 0 is straight, a third is triplets.</param>
public sealed record Meter(double Tempo, int Beats, double Swing)
{
    /// <summary>Whether so many steps fall in with the beats of a bar.</summary>
    public bool Fits(int steps) => steps > 0 && (steps % Beats == 0 || Beats % steps == 0);

    public double SecondsAt(double bars)
    {
        var beat = bars * Beats;
        var part = beat - Math.Floor(beat);
        return (beat + Swing * Math.Min(part, 1 - part)) * 60 / Tempo;
    }
}

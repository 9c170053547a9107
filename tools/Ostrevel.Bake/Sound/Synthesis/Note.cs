namespace Ostrevel.Bake.Sound;

/// <summary>A note held for some seconds, gliding through three pitches (equal ones for a plain note).</summary>
public sealed record Note(double From, double Via, double To, double Seconds, string Syllable)
{
    public double Highest => Math.Max(Via, Math.Max(From, To));

    public double PitchAt(double time)
    {
        var halves = 2 * Math.Min(time / Seconds, 1);
        return halves < 1 ? double.Lerp(From, Via, halves) : double.Lerp(Via, To, halves - 1);
    }
}

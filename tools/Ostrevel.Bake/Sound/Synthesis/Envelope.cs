namespace Ostrevel.Bake.Sound;

/// <summary>How the loudness of a layer rises and falls. It always begins and ends at nothing, so no note clicks.</summary>
public sealed class Envelope(RecipeLine line)
{
    private const double SixtyDecibels = 6.9;
    private const double LastFade = 0.01;

    private readonly double attack = line.Number("attack", 0.003);
    private readonly double decay = line.Number("decay", double.PositiveInfinity);
    private readonly double swell = line.Number("swell");

    // A struck thing rings out unless it is told to stop with its note.
    private readonly double release = line.Number("release", line.Text("decay") is null ? 0.04 : double.PositiveInfinity);

    public static string[] Options => ["attack", "decay", "release", "swell"];

    public double Length(Note note) => swell > 0 ? note.Seconds : Math.Min(attack + decay, note.Seconds + release);

    public double At(double time, Note note)
    {
        if (swell > 0)
        {
            var progress = time / note.Seconds;
            return Signal.Ease(progress / swell) * Signal.Ease((1 - progress) / (1 - swell));
        }

        return Signal.Ease(time / attack)
            * Math.Exp(-SixtyDecibels * time / decay)
            * Signal.Ease(1 - (time - note.Seconds) / release)
            * Signal.Ease((Length(note) - time) / LastFade);
    }
}

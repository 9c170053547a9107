namespace Ostrevel.Desktop;

/// <summary>Turns the mix down while it is too loud, so that a long cascade never clips.</summary>
internal sealed class Limiter
{
    private const float Knee = 0.8f;
    private const float Headroom = 0.99f - Knee;
    private const float ReleaseSeconds = 0.15f;
    private const float Release = 1 - 1 / (ReleaseSeconds * Mixer.Rate);

    private float peak;

    public void Apply(Span<Vector2> mix)
    {
        foreach (ref var frame in mix)
        {
            peak = Math.Max(Math.Max(peak * Release, Knee), Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y)));
            if (peak > Knee)
                frame *= (Knee + Headroom * MathF.Tanh((peak - Knee) / Headroom)) / peak;
        }
    }
}

namespace Ostrevel.Bake.Sound;

/// <summary>A small, soft room: eight delay lines that feed each other and lose their treble first.</summary>
public static class Reverb
{
    private const double DampingHertz = 5000;
    private const double LowCutHertz = 220;
    private const float Diffusion = 0.6f;

    /// <summary>Keeps a dying tail away from the tiny numbers on which processors crawl.</summary>
    private const float Floor = 1e-12f;

    // Prime lengths, so that no two echoes keep falling together.
    private static readonly int[] LineLengths = [887, 1117, 1361, 1583, 1811, 2087, 2371, 2683];
    private static readonly int[] DiffuserLengths = [113, 241, 379];

    public static void Apply(float[][] channels, double share, double seconds)
    {
        var input = Feed(channels);
        var lines = LineLengths.Select(length => new float[length]).ToArray();
        var losses = LineLengths.Select(length => (float)Signal.FromDecibels(-60 * Signal.Seconds(length) / seconds)).ToArray();
        var heads = new int[lines.Length];
        var echoes = new float[lines.Length];
        var damping = Signal.Smoothing(DampingHertz);
        var wet = (float)(share / Math.Sqrt(lines.Length / channels.Length));

        for (var i = 0; i < input.Length; i++)
        {
            var sum = 0f;
            for (var line = 0; line < lines.Length; line++)
                sum += echoes[line] += damping * (lines[line][heads[line]] * losses[line] - echoes[line]);

            // Reflecting the echoes about their mean scatters them and keeps their energy.
            var scatter = 2 * sum / lines.Length;
            for (var line = 0; line < lines.Length; line++)
            {
                lines[line][heads[line]] = echoes[line] - scatter + ((line & 2) == 0 ? input[i] : -input[i]) + Floor;
                if (++heads[line] == lines[line].Length)
                    heads[line] = 0;
                channels[line & (channels.Length - 1)][i] += wet * echoes[line];
            }
        }
    }

    /// <summary>What goes into the room: mono, without the bass that would turn to mud, and smeared so that taps do not flutter.</summary>
    private static float[] Feed(float[][] channels)
    {
        var feed = new float[channels[0].Length];
        foreach (var channel in channels)
            Signal.Add(channel, 1.0 / channels.Length, feed);

        var lowCut = Signal.Smoothing(LowCutHertz);
        var bass = 0f;
        for (var i = 0; i < feed.Length; i++)
        {
            bass += lowCut * (feed[i] + Floor - bass);
            feed[i] -= bass;
        }

        foreach (var length in DiffuserLengths)
            Diffuse(feed, length);
        return feed;
    }

    private static void Diffuse(float[] samples, int delay)
    {
        var memory = new float[delay];
        for (int i = 0, head = 0; i < samples.Length; i++, head = head + 1 < delay ? head + 1 : 0)
        {
            var delayed = memory[head];
            memory[head] = samples[i] + Diffusion * delayed + Floor;
            samples[i] = delayed - Diffusion * memory[head];
        }
    }
}
